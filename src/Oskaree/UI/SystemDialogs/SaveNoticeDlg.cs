using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Tells the player what became of their progress: a save set aside or mended, or saves that fail or work again.</summary>
public sealed class SaveNoticeDlg : BaseDialog<SaveNoticeDlg>
{
    private const string KeyPrefix = "SaveNoticeDlg_";

    public required LocalizationText title { get; init; }

    public required LocalizationRichText message { get; init; }

    public required Button okButton { get; init; }

    /// <summary>The notice on show.</summary>
    public SaveNotice notice { get; private set; }

    /// <summary>The keys of a notice's title and text.</summary>
    public static (string Title, string Text) KeysOf(SaveNotice notice) =>
        ($"{KeyPrefix}{notice}_Title", $"{KeyPrefix}{notice}_Text");

    /// <summary>Shows the notice that the argument names; without one, the last shown.</summary>
    public override void Show(object? obj)
    {
        notice = obj as SaveNotice? ?? notice;
        var (titleKey, textKey) = KeysOf(notice);
        title.SetKeyString(titleKey);
        message.SetKeyString(textKey);
        base.Show(obj);
    }

    public override bool StaysUntilRead => true;

    public void BtnCloseClicked() => Close(false);

    public override void Close(bool isAnim) => CloseThroughManager();

    [Template(DialogManagerTemp.DialogFolder + nameof(SaveNoticeDlg))]
    private static Node Build()
    {
        var (titleKey, textKey) = KeysOf(default);
        var frame = DialogFrame.ForMessage(titleKey, Icons.Info, textKey);
        var ok = frame.Window.AddButton("OKButton", "Dlg_OK", 0, DialogFrame.MessageButtonsY);
        var dialog = frame.Attach(new SaveNoticeDlg
        {
            title = frame.Title!,
            message = frame.Message.Find(textKey)!.Require<LocalizationRichText>(),
            okButton = ok,
        });
        ok.Clicked += dialog.BtnCloseClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
