using Oskaree.Core.Bus;
using Oskaree.Core.Logging;

namespace Oskaree.UI.Dialogs;

public sealed partial class DialogManagerTemp
{
    private const string NotCreated = "is not be create !";
    private const string NotOpenable = "is Anim Openning , so cant be Open!";

    /// <summary>Opens a dialog in front of the others.</summary>
    /// <param name="type">The kind.</param>
    /// <param name="obj">The argument of its <see cref="BaseDialog.Show(object)"/>.</param>
    /// <param name="closeType">A dialog to close instead of covering the front one. It still comes back afterwards.</param>
    public void ShowDialog(DialogType type, object? obj = null, DialogType closeType = DialogType.None)
    {
        DebugUtils.Log(DebugType.Other, $"ShowDialog {type}");
        DebugUtils.Assert(type != DialogType.None, "type is null !");
        Report($"show dialog {type}");
        if (Admit(type, dialog => !dialog.isCanOpen ? NotOpenable : dialog.isOpenning ? "is Openning , so cant be Open!" : null)
            is not { } opened)
        {
            return;
        }

        ReturnDialogStack.TryPeek(out BaseDialog? front);
        if (closeType == DialogType.None && front is { StaysUntilRead: false })
            Cover(front, type);
        if (opened.level == DialogLevel.window && front?.type != type)
        {
            ReturnDialogStack.Push(opened);
            Report($"{type} be push in returnList!");
        }

        if (closeType != DialogType.None)
            CloseDialog(closeType, false, false);

        CountOpen(opened);
        opened.Show(obj);

        // Behind its opening, which fades it in from nothing, the renderer paints what it shows.
        SceneDirector.Current.ShowSoon(opened.Pictures());
        KeepNoticesInFront(opened);
        MessageDispatcher.Instance.SendMessage(BusMessage.DialogShown, type);
        Report($"{type} has been opened !");
    }

    /// <summary>Closes an open dialog, unless it is in the middle of an animation.</summary>
    /// <param name="type">The kind.</param>
    /// <param name="isAnim">Asks for the closing animation, which plays only when no other dialog follows.</param>
    /// <param name="isCheckReturnList">Opens the dialog's return kind, or brings back the dialog beneath.</param>
    public void CloseDialog(DialogType type, bool isAnim = true, bool isCheckReturnList = true)
    {
        Report($"Try to Close UI : {type}");
        if (Admit(type, WhyNotClosable) is not { } closed)
            return;

        closed.isOpenning = false;
        var isFront = ReturnDialogStack.TryPeek(out BaseDialog? front) && front.type == type;
        if (isFront)
            CloseFront(closed, isAnim && !(isCheckReturnList && (closed.returnType > 0 || ReturnDialogStack.Count > 1)));
        else
            closed.Close(false, true);

        // A notice in front of dialogs that opened after it leaves them as they are.
        if (closed.StaysUntilRead && !isFront)
        {
            RemoveFromOpenList(type);
            RemoveFromReturnStack(closed);
            return;
        }

        RemoveFromOpenList(type);
        if (isCheckReturnList)
            Return(closed);
        if (closed.isDestroy)
        {
            Report($"{type} Destroy !");
            DestroyDialog(type);
        }

        Report($"{type} Close Success!");
    }

    /// <summary>Shows a covered dialog again.</summary>
    public void RecoveryDialog(DialogType type)
    {
        Report($"Try to Recovery UI : {type}");
        if (Admit(type, dialog => dialog.isCanOpen ? null : NotOpenable) is not { } recovered)
            return;

        CountOpen(recovered);
        recovered.Recover();
        MessageDispatcher.Instance.SendMessage(BusMessage.DialogRecovered, type);
        Report($"{type} has been Recovery !");
    }

    public void ShowDialogAndPopAll(DialogType type, object? obj = null)
    {
        Report($"show dialog {type}");
        CloseAllDialogs();
        ShowDialog(type, obj);
    }

    /// <summary>Closes every open dialog at once, even one that is still opening. Player control is left as it is.</summary>
    public void CloseAllDialogs()
    {
        Report("Close All Dialog !");
        ReturnDialogStack.Clear();
        foreach (BaseDialog dialog in dialogRegisterDic.Values.ToArray().Where(dialog => dialog is { isOpenning: true, StaysUntilRead: false }))
        {
            dialog.isCanClose = true;
            CloseDialog(dialog.type, false, true);
        }

        MessageDispatcher.Instance.SendMessage(BusMessage.AllDialogsClosed, null);
        OpenningDialog.RemoveAll(dialog => !dialog.StaysUntilRead);
    }

    /// <summary>Puts the notices on show back in front of a dialog that has just opened.</summary>
    private void KeepNoticesInFront(BaseDialog opened)
    {
        foreach (BaseDialog notice in OpenningDialog.Where(dialog => dialog.StaysUntilRead && dialog != opened).Distinct())
            notice.Node.SiblingIndex = int.MaxValue;
    }

    private void RemoveFromReturnStack(BaseDialog dialog)
    {
        BaseDialog[] others = [.. ReturnDialogStack.Where(entry => entry != dialog).Reverse()];
        ReturnDialogStack.Clear();
        foreach (BaseDialog entry in others)
            ReturnDialogStack.Push(entry);
        if (ReturnDialogStack.Count == 0)
            MessageDispatcher.Instance.SendMessage(BusMessage.PlayerControl, true);
    }

    private static string? WhyNotClosable(BaseDialog dialog) => dialog switch
    {
        { isCanClose: false } => "is Anim Closing , so cant be close!",
        { isOpenning: false } => "is not Openning , so cant be close!",
        _ => null,
    };

    /// <summary>The dialog of a kind; or null, with the reason logged, when it is not created or there is an objection.</summary>
    private BaseDialog? Admit(DialogType type, Func<BaseDialog, string?> objection)
    {
        BaseDialog? dialog = GetDialog(type);
        if ((dialog is null ? NotCreated : objection(dialog)) is not { } refusal)
            return dialog;

        Report($"{type} {refusal}");
        return null;
    }

    private void Cover(BaseDialog front, DialogType coveredBy)
    {
        front.isOpenning = false;
        RemoveFromOpenList(coveredBy);
        front.BeCover(coveredBy);
        Report($"{front.Node.Name} be Cover !");
    }

    private void CloseFront(BaseDialog front, bool animated)
    {
        front.Close(animated, true);
        ReturnDialogStack.TryPop(out _);
        Report($"{front.type} be removed from ReturnList!");
        if (ReturnDialogStack.Count > 0)
            return;

        DebugUtils.Log(DebugType.Other, "ReturnDialogStack.Count == 0");
        MessageDispatcher.Instance.SendMessage(BusMessage.AllDialogsClosed, null);
        MessageDispatcher.Instance.SendMessage(BusMessage.PlayerControl, true);
    }

    private void Return(BaseDialog closed)
    {
        if (closed.returnType > 0)
        {
            Report($"Close Dialog -{closed.type}- and Open Dialog -{closed.returnType}-");
            ShowDialog(closed.returnType);
        }
        else if (closed.returnType == DialogType.None && ReturnDialogStack.TryPeek(out BaseDialog? beneath))
        {
            RecoveryDialog(beneath.type);
        }
    }

    private void CountOpen(BaseDialog dialog)
    {
        dialog.isOpenning = true;
        OpenningDialog.Add(dialog);
    }

    private void RemoveFromOpenList(DialogType type)
    {
        for (int removed = OpenningDialog.RemoveAll(dialog => dialog.type == type); removed > 0; removed--)
            Report($"{type} be Removed From OpenningList !");
    }
}
