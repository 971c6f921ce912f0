/*
 * Slides in like the other rating dialogs and offers to open the store page or wait. Both buttons
 * and Escape end in BtnCloseClick, which closes the dialog and restores the castle, but only the
 * rate button records that the player has rated.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.UI.Rating;

/// <summary>Asks for a rating in the store. Once the player has gone there, this version asks no more.</summary>
public sealed class RateDlg() : SpeakerDialog<RateDlg>("Happy", "RateDlg_Text")
{
    private const int StarCount = 5;

    public override void Show(object? obj)
    {
        base.Show(obj);
        HideContent();
        StartRoutine(SlideIn());
    }

    public void BtnRateClick()
    {
        // The mark is saved before the link opens, so it is already stored when the player leaves
        // for the store.
        UserDataManager.Instance.MarkRated();
        UserDataManager.Instance.Save();
        LinkNotice.Open(Links.StorePage);
        BtnCloseClick();
    }

    public void BtnCloseClick()
    {
        Close(true);
        RestoreCastle();
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClick();

    [Template(DialogManagerTemp.DialogFolder + nameof(RateDlg))]
    private static Node Build()
    {
        var dialog = new RateDlg();
        Node starImage = dialog.detail.AddGrid(180, 140, 76, 76);
        // The last argument runs from 1.2 for the first star to 1.6 for the fifth, so they don't
        // pulse in step.
        for (int star = 0; star < StarCount; star++)
            starImage.AddIcon(Icons.Star, 0, 0, 76).Node.Pulse(1.12f, 1.2f + star * 0.1f);
        dialog.detail.AddButton("Later", "Dlg_Later", -140, ButtonsY, ButtonColor.Blue, 250).Clicked += dialog.BtnCloseClick;
        dialog.detail.AddButton("Rate", "SettingDlg_Login", 140, ButtonsY, width: 250).Clicked += dialog.BtnRateClick;
        return dialog.Assemble();
    }
}
