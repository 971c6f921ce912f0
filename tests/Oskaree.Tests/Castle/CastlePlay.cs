using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;

namespace Oskaree.Tests.Castle;

/// <summary>What a player does in the castle, and what they see of an item.</summary>
internal static class CastlePlay
{
    /// <summary>A task that no chapter has, so that the end of its cut-scene starts nothing else.</summary>
    private const int SpareTask = 999;

    public static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    /// <summary>Puts a player at the first view, with the opening behind them.</summary>
    public static void Settled(UserData player) =>
        (player.cameraSavePositioin, player.finishTaskString) = (PositionInfo.From(CastleGeometry.CameraStart), "0;");

    public static GameDriver Enter(Action<UserData>? player = null, GameStart? start = null)
    {
        var game = GameDriver.InCastle(Settled + player, start);
        game.Wait(2);
        return game;
    }

    public static CDAction Step(ItemAnim item, int stageID = 0) =>
        new() { buildConfig = new() { isSet = true, roomID = item.roomID - 1, itemID = item.itemID - 1, stageID = stageID } };

    public static void StartCutScene(params CDAction[] steps)
    {
        PlotManager.Instance.currTaskID = SpareTask;
        PlotManager.Instance.StartNewPlot(new Task { actions = [.. steps] });
    }

    /// <summary>Plays a cut-scene that builds an item, choosing a design if asked, until the item has come to rest.</summary>
    public static void Build(this GameDriver game, ItemAnim item, int design = 0, int stageID = 0)
    {
        StartCutScene(Step(item, stageID));
        if (item is ChoosableItem && stageID <= 1)
            game.ConfirmDesign(design);
        game.WaitUntil(() => PlotManager.Instance.isPlotFinish && !item.IsAppearing, what: $"the build of {item.Node.FullName}");
    }

    public static void TapDesign(this GameDriver game, int design)
    {
        game.WaitUntil(() => Screen.SelectItemUI is { IsRunning: true, selectItem: not null });
        game.Wait(0.4f);
        game.Click($"Design{design}");
    }

    public static void ConfirmDesign(this GameDriver game, int design)
    {
        game.TapDesign(design);
        game.Click("Confirm");
    }

    public static Vector2 ScreenPoint(this ItemAnim item) => Camera.Main!.WorldToScreen(item.Node.Position).XY();

    public static void Hold(this GameDriver game, Vector2 point, float seconds = 0.75f)
    {
        game.Press(point);
        game.Wait(seconds);
        game.Release(point);
    }

    /// <summary>Every picture that an item shows, with its place, size and colour.</summary>
    public static List<string> Look(this ItemAnim item)
    {
        var sprites = item.Node.ShownSprites().Select(sprite =>
            $"{sprite.Sprite!.Name} {Rounded(sprite.Node.Position)} {Rounded(sprite.Node.WorldScale)} "
            + $"{sprite.Color} {sprite.MaskInteraction}");
        var tiles = item is ItemTileChange floor
            ? floor.tileChangeArray.SelectMany(set => set.tiles).SelectMany(
                tile => floor.tileMap.CellsOf(tile).Select(cell => $"{tile.Name} {cell} {floor.tileMap.Color}"))
            : [];
        return [.. sprites.Concat(tiles).Order()];
    }

    public static List<string> Pictures(this ItemAnim item) => [.. item.Look().Select(line => line.Split(' ')[0]).Distinct()];

    private static string Rounded(Vector3 vector) => (Vector3.Round(vector * 50 + new Vector3(0.123f)) + Vector3.Zero).ToText();
}
