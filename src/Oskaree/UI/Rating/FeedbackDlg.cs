/*
 * Opens with its content hidden and slides it in, then offers to write a mail or leave it for
 * later. Every way out goes through BtnCloseClick, which also puts the castle back.
 */
using Oskaree.Core.Net;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.UI.Rating;

/// <summary>Invites a mail about what could be better.</summary>
public sealed class FeedbackDlg() : SpeakerDialog<FeedbackDlg>("Sad", "FeedbackDlg_Text")
{
    public override void Show(object? obj)
    {
        base.Show(obj);
        HideContent();
        StartRoutine(SlideIn());
    }

    public void BtnCloseClick()
    {
        Manager.CloseDialog(type, isAnim: false);
        // HavingFunDlg gives way without undoing its raised sorting order and mask, so that falls
        // to this dialog.
        RestoreCastle();
    }

    public void BtnSendClick()
    {
        // Closes first, so the notice about the mail comes up after the castle is restored.
        BtnCloseClick();
        LinkNotice.Show(Function.Instance.SendMail());
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClick();

    [Template(DialogManagerTemp.DialogFolder + nameof(FeedbackDlg))]
    private static Node Build()
    {
        var dialog = new FeedbackDlg();
        dialog.detail.AddIcon(Icons.Mail, 300, 146, 124).Node.Bob();
        dialog.detail.AddButton("Later", "Dlg_Later", -140, ButtonsY, ButtonColor.Blue, 250).Clicked += dialog.BtnCloseClick;
        dialog.detail.AddButton("Send", "FeedbackDlg_Send", 140, ButtonsY, width: 250).Clicked += dialog.BtnSendClick;
        return dialog.Assemble();
    }
}
