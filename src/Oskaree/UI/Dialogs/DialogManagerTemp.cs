namespace Oskaree.UI.Dialogs;

// PENDING
public sealed class DialogManagerTemp : Component
{
    public static DialogManagerTemp Instance => PerGame<DialogManagerTemp>.Value;

    public bool IsDialogShowing() => false;
    public void CreateDialog(DialogType type) { }
    public void ShowDialog(DialogType type, object? obj = null, DialogType closeType = DialogType.None) { }
    public void MaskAllDlg() { }
    public void CancelMaskAllDlg() { }
    public void OpenBankDlg(float delay, bool isShowTip, DialogType closeType) { }
    public void OpenGetRewardDlg(float delay, object? obj, DialogType closeType) { }
    protected override void SetUpOnCreate() => PerGame<DialogManagerTemp>.Value = this;
    [Template("Prefabs/UI/DialogCanvas")]
    private static Node Build() => new Node("DialogCanvas").Add<DialogManagerTemp>().Node;
}
