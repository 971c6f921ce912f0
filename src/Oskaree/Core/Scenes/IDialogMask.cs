namespace Oskaree.Core.Scenes;

/// <summary>Blocks input over the dialogs while the curtain hides a switch of scene. The dialog manager fills it.</summary>
public interface IDialogMask
{
    void MaskAllDlg();

    void CancelMaskAllDlg();
}
