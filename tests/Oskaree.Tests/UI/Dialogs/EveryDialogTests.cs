using Oskaree.Castle.Layout;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.UI.Dialogs;

public sealed class EveryDialogTests
{
    private static readonly DialogType[] OfALevel =
    [
        DialogType.GameWinDlg, DialogType.GameLoseDlg, DialogType.QuitLevelDlg,
        DialogType.TargetNoticeDlg, DialogType.CongratulationDlg,
    ];

    public static TheoryData<DialogType> Kinds => [.. Enum.GetValues<DialogType>().Except([DialogType.None])];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OpensWithItsTextsInOrderAndCloses(DialogType type)
    {
        using var game = OfALevel.Contains(type)
            ? GameDriver.Playing(new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 6))))
            : GameDriver.InChapter(1);
        var manager = DialogManagerTemp.Instance;
        manager.CreateDialog(type);
        var dialog = manager.GetDialog(type)!;

        manager.ShowDialog(type, ArgumentFor(type, game));
        game.Wait(0.5f);
        Assert.True(dialog.Node.Active);
        Assert.Empty(game.FindTextFaults());

        manager.CloseAllDialogs();
        game.WaitUntil(() => !dialog.Node.Active);
        Assert.False(manager.IsOpen(type));
    }

    private static object? ArgumentFor(DialogType type, GameDriver game) => type switch
    {
        DialogType.BuyInGameDlg or DialogType.GetRewardDlg => DropType.AreaBomb,
        DialogType.TargetNoticeDlg => game.Level.tarIDArray,
        DialogType.CompareDataDlg => game.Saved,
        DialogType.ShopDlg => "BuyInCastleScene",
        _ => null,
    };
}
