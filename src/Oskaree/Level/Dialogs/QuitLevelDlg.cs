/*
 * Warns the player about leaving a level and carries out the choice. Build lays out the window and
 * connects the buttons, and Show fits the picture and text to the player's lives at each opening.
 * Staying only closes the dialog; quitting closes it, reports the loss, opens EnterGameDlg and
 * gives up the life, in that order.
 */
using Oskaree.Core.Services;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>
/// Asks before leaving a level that is under way. Leaving counts as a loss, and leads to a retry; it costs the life taken at
/// the start, unless lives are unlimited and none was.
/// </summary>
public sealed class QuitLevelDlg : LevelDialog<QuitLevelDlg>
{
    private const string BrokenHeart = LevelFrame.Art + "BrokenHeart";

    public required StreakBadge Combo;

    public required Image heart;

    public required LocalizationRichText text;

    public override void Show(object? obj)
    {
        base.Show(obj);
        Frame.DressForPlay();
        Combo.Refresh();
        // One flag picks both picture and text, so they agree; they replace the defaults set in
        // Build.
        var unlimited = Player.unlimitedLife;
        heart.Sprite = Sprite.Load(unlimited ? Icons.HeartUnlimited : BrokenHeart);
        text.SetKeyString(unlimited ? "GetLifeDlg_UnlimitedLives" : "QuitLevelDlg_Text");
    }

    public void CloseBtnClick() => Close(true);

    public void QuitBtnClick()
    {
        // The manager refuses to close a dialog that is still moving, so without this test a press
        // during the opening would cost the life and leave the dialog up.
        if (!IsSettled)
            return;

        // Closed without animation, so it is not still moving out when EnterGameDlg is shown
        // below.
        Manager.CloseDialog(type, isAnim: false);
        // Only the reports depend on this test; the retry dialog and the lost life follow either
        // way.
        if (Analytics.HasPlausibleWealth)
        {
            Analytics.FailLevel(Player.level);
            GameLogic.Instance.StartAnalyticsIEnumerator((int)LevelResult.Lose);
            GameLogic.ReportLastLife();
        }

        Manager.ShowDialog(DialogType.EnterGameDlg, EnterGameDlg.AfterQuitting);
        ForfeitLife();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(QuitLevelDlg))]
    private static Node Build()
    {
        var frame = new LevelFrame("QuitLevelDlg_Title", 700, 480);
        var window = frame.Window;
        frame.AddOnlooker("Deza_Surprised", -1, 310);
        frame.AddInset(0, 38, 570, 230);
        var warning = window.AddReadingRow();
        warning.AddImage(KitArt.Glow, -165, 40, 260);
        var heart = warning.AddImage(BrokenHeart, -165, 38, 180);
        heart.Node.Pulse();
        var dialog = frame.Attach(new QuitLevelDlg
        {
            Frame = frame,
            Combo = StreakBadge.AddTo(window, 470, 30),
            heart = heart,
            text = warning.AddParagraph("QuitLevelDlg_Text", 105, 38, 320, 200, 31),
        });
        window.AddButton("Quit", "QuitLevelDlg_Quit", -135, -140, ButtonColor.Red, 250).Clicked += dialog.QuitBtnClick;
        window.AddButton("Stay", "GameLoseDlg_Continue", 135, -140, width: 250).Clicked += dialog.CloseBtnClick;
        frame.AddClose(dialog.CloseBtnClick);
        return frame.Root;
    }
}
