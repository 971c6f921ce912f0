using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;

namespace Oskaree.Driver;

public sealed partial class GameDriver
{
    private static readonly DialogType[] DialogsOfALevel =
    [
        DialogType.GameWinDlg, DialogType.GameLoseDlg, DialogType.QuitLevelDlg,
        DialogType.TargetNoticeDlg, DialogType.CongratulationDlg,
    ];

    public static IEnumerable<DialogType> DialogKinds => Enum.GetValues<DialogType>().Except([DialogType.None]);

    /// <summary>
    /// A game in which a dialog of any kind has just been opened, in its own scene and with a fitting argument. The level of
    /// a level's dialogs has three targets, more than some of them show.
    /// </summary>
    public static GameDriver Showing(DialogType type, GameStart? start = null)
    {
        var game = InSceneOf(type, start);
        game.Show(type);
        return game;
    }

    /// <summary>A game in the scene that a dialog of the kind belongs to, with no dialog open yet.</summary>
    public static GameDriver InSceneOf(DialogType type, GameStart? start = null) => DialogsOfALevel.Contains(type)
        ? Playing(new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 6))).Target(0, 9).Target(1, 9).Target(2, 9), start: start)
        : InChapter(1, start);

    /// <summary>Opens a dialog of any kind in the scene it belongs to, with a fitting argument.</summary>
    public void Show(DialogType type)
    {
        DialogManagerTemp.Instance.CreateDialog(type);
        DialogManagerTemp.Instance.ShowDialog(type, type switch
        {
            DialogType.BuyInGameDlg or DialogType.GetRewardDlg => DropType.AreaBomb,
            DialogType.TargetNoticeDlg => Level.tarIDArray,
            DialogType.CompareDataDlg => Saved,
            DialogType.ShopDlg => "BuyInCastleScene",
            DialogType.BlankScreenDlg => "1",
            _ => null,
        });
    }
}
