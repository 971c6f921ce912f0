using Oskaree.Boards.Levels;
using Oskaree.Core.Pools;
using Oskaree.Level.Guides;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Level;

/// <summary>
/// A notice or a dialog that opens over the level stands in front of whatever the level sets flying or bursting, and the
/// notices' own little boards keep their pieces inside their frames.
/// </summary>
public sealed class FlightsUnderDialogsTests
{
    private const int NewElementLevel = 8;

    [Fact]
    public void EveryEffectOfTheLevelIsDrawnBehindANoticeAndADialogThatOpenOverIt()
    {
        using var game = GameDriver.InLevel(NewElementLevel);
        game.WaitUntil(() => game.Guide.skillTip.ActiveInHierarchy, what: "the level's notice");
        game.Wait(1);
        List<string> faults = [.. Covering(game, game.Guide.skillTip, "the notice")];

        game.Click("GotIt");
        game.WaitForTurn();
        DialogManagerTemp.Instance.ShowDialog(DialogType.QuitLevelDlg);
        game.WaitUntil(() => !QuitLevelDlg.Instance.isAniming, what: "the quit dialog to open");
        faults.AddRange(Covering(game, QuitLevelDlg.Instance.Node, "the quit dialog"));

        Assert.Empty(faults);
    }

    /// <summary>Spawns each pooled effect in the middle of the board in turn, and names those drawn over the panel.</summary>
    private static IEnumerable<string> Covering(GameDriver game, Node panel, string what)
    {
        var board = game.Board;
        var middle = board.container.Position;
        // The panel's own pictures come and go as it plays, and are not the level's.
        var before = Drawn().Select(command => command.Picture)
            .Concat(panel.GetAllInChildren<Image>().Select(image => image.Sprite).OfType<Picture>())
            .ToHashSet();
        var back = PanelPicture(panel);
        foreach (var pool in EffectCatalog.Pools)
        {
            var effect = PoolManager.Ins.SpawnEffect(pool.Number, board.container);
            effect.Position = middle;
            game.Step(3);
            var drawn = Drawn();
            var panelAt = drawn.FindIndex(command => command.Picture == back);
            var over = drawn.Index().Where(command => command.Index > panelAt && !before.Contains(command.Item.Picture));
            if (over.Any())
                yield return $"{pool.Key} is drawn over {what}";
            PoolManager.Ins.DeSpawnEffect(effect);
            game.Step();
        }
    }

    /// <summary>
    /// Plays each new-element notice through once: a piece that enters its little board falls in from inside its frame,
    /// rather than over the notice's card above it.
    /// </summary>
    [Fact]
    public void TheNoticesPiecesStayInsideTheFrameOfTheirBoard()
    {
        using var game = GameDriver.InLevel(NewElementLevel);
        game.WaitUntil(() => game.Guide.skillTip.ActiveInHierarchy, what: "the level's notice");
        var root = game.Guide.SkillRoot;
        var scale = root.Children[0].LocalScale.X;
        List<string> faults = [];
        foreach (var path in Enumerable.Range(1, LevelFiles.LastLevel()!.Value).Select(ElementNotices.PathFor).OfType<string>())
        {
            root.DestroyChildren();
            game.Step();
            var notice = Template.Load(path).Instantiate(root).At(0, 0).Scaled(scale);
            var stage = notice.Find("Stage")!;
            // The board's floor and its pieces lie in one plane, so their local places compare. Fittings on the cells'
            // edges stand still, and may overhang the frame as the board's own do.
            var frame = notice.Find("Floor")!.GetAllInChildren<Image>().Single(image => image.Sprite?.Name == "Frame");
            var top = frame.Node.LocalPosition.Y + frame.Size.Y / 2;
            var pieces = stage.GetAllInChildren<Image>().Where(image => image.Sprite?.Name != "Hand").ToList();
            game.Step();
            var still = pieces.ToDictionary(piece => piece, piece => piece.Node.LocalPosition);
            var loop = stage.Require<Animator>().StateLength;
            for (var seconds = 0f; seconds < loop; seconds += 1f / Time.FramesPerSecond)
            {
                game.Step();
                var high = pieces.Where(piece => piece.Node.LocalPosition != still[piece])
                    .Select(piece => piece.Node.LocalPosition.Y + piece.Size.Y * piece.Node.LocalScale.Y / 2)
                    .DefaultIfEmpty(top).Max();
                if (high > top + 1)
                {
                    faults.Add($"{path}: a piece shows {high - top:F0} pixels above its board's frame, {seconds:F2} s in");
                    break;
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>The panel's own picture: its largest one that is not a plain colour.</summary>
    private static Picture PanelPicture(Node panel) => panel.GetAllInChildren<Image>(includeInactive: false)
        .Where(image => image.Sprite is { } sprite && sprite != Sprite.White)
        .MaxBy(image => image.Size.X * image.Size.Y)!.Sprite!;

    private static List<DrawCommand> Drawn()
    {
        var list = new DrawList();
        list.Build();
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index])];
    }
}
