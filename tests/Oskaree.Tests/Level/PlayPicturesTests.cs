using Oskaree.Core.Scenes;

namespace Oskaree.Tests.Level;

public sealed class PlayPicturesTests
{
    private const int Moves = 10;
    private const int BonusMoves = 15;
    private const float DialogSeconds = 6;

    /// <summary>
    /// A picture first read in play leaves its garbage to the frames of play, whose collections then stop the game. What the
    /// opening shows is read behind the curtain; what the moves, the bonus and the win may show any time later is kept read
    /// from the launch on.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(136)]
    public void EveryPictureThatALevelsPlayShowsIsReadBehindTheCurtain(int level)
    {
        SpritePreloader? fromLaunch = null;
        using var game = GameDriver.InCastle(start: new GameStart { WorldMade = () => fromLaunch = SpritePreloader.Noting() });
        var behindCurtain = SpritePreloader.Noting();
        var list = new DrawList();
        HashSet<Sprite> shown = [];
        game.RunFrame = world =>
        {
            world.Step();
            list.Build();
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Picture is Sprite sprite)
                    shown.Add(sprite);
            }
        };
        game.Player.level = level;
        var scenes = SceneTransManager.Instance;
        scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(SceneType.GameScene));
        game.WaitUntil(() => game.Scene == nameof(SceneType.GameScene) && !scenes.BuLian.IsClosed);
        HashSet<Sprite> atOpening = [.. shown];
        SpritePreloader.Noting();

        game.WaitForPlay();
        List<string> unreadInOpening = Unread(behindCurtain.IsReading);
        atOpening.UnionWith(shown);
        for (int move = 0; move < Moves && !game.Level.isFinish && game.Level.MovesLeft > 1; move++)
            game.PlayMove();
        if (game.Level.isFinish)
            game.WaitForWin();
        else
            game.WinLevel(BonusMoves);
        game.Wait(DialogSeconds);

        Assert.Empty(unreadInOpening.Concat(Unread(_ => false)));

        List<string> Unread(Func<Sprite, bool> named) =>
        [
            .. shown.Where(sprite => !atOpening.Contains(sprite) && !named(sprite) && !fromLaunch!.IsKept(sprite))
                .Select(sprite => sprite.Path).Order(),
        ];
    }
}
