using Oskaree.Castle;
using Oskaree.Core.Config;
using Oskaree.Story.Tasks;
using Oskaree.Tests.Castle;

namespace Oskaree.Tests.Story;

public sealed class CutScenePicturesTests
{
    private const float SettleSeconds = 1;

    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, GeneralConfig.MaxStage)];

    /// <summary>
    /// A picture never painted before keeps its first frame waiting for the painters: every picture that a chapter's
    /// cut-scenes show, their talk, their conversation box, their designs to choose from and their effects, has been named
    /// to the renderer in a frame before it first shows, unless it is the rooms' art, which the castle reads ahead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryPictureThatAChaptersCutScenesShowIsNamedToThePaintersAhead(int chapter)
    {
        using var game = GameDriver.InChapter(chapter);
        var shown = new ShownPictures(game);
        game.Wait(SettleSeconds);
        shown.MarkAsBefore();
        HashSet<Sprite?> rooms = RoomArt.Of(CastleManager.Instance.Node);

        game.FinishCutScene();
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            game.StartTask(task.ID);
            game.FinishCutScene(design: task.ID % 3);
            game.LeaveTutorial();
        }

        rooms.UnionWith(RoomArt.Of(CastleManager.Instance.Node));
        Assert.Empty(shown.ShownUnnamedAhead(rooms.Contains));
    }
}
