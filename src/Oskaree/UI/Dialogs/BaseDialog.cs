using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Scenes;

namespace Oskaree.UI.Dialogs;

/// <summary>
/// The base of every dialog: its opening and closing, and the flags by which <see cref="DialogManagerTemp"/> knows whether it
/// may do either. Dialogs are opened and closed through the manager only.
/// </summary>
public class BaseDialog : BaseUI
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    /// <summary>As an opening's argument: leaves the castle screen's upper buttons in place.</summary>
    public const string HideDown = "HideDown";

    /// <summary>Without one the dialog opens and closes at once.</summary>
    public Animator? anim;

    /// <summary>Its length times both the opening and the closing. Needed wherever there is an animator.</summary>
    public AnimationClip? hidingAnimation;
    public Action? closeAction;
    public bool isAniming;
    public DialogLevel level;
    public DialogType type;

    /// <summary>True while the manager counts the dialog as open.</summary>
    public bool isOpenning;
    public bool isCanClose = true;
    public bool isCanOpen = true;

    /// <summary>The kind to open when this one is closed with return handling.</summary>
    public DialogType returnType;

    /// <summary>Has the manager destroy the dialog when it closes.</summary>
    public bool isDestroy;
    public bool isHide;

    /// <summary>
    /// A notice about the player's progress: nothing covers or closes it but the player, and a dialog that opens while it
    /// shows opens behind it.
    /// </summary>
    public virtual bool StaysUntilRead => false;

    /// <summary>
    /// Shows in the very frame that opens it, with no fading in from nothing behind which its pictures could be painted: they
    /// are named to the renderer as each scene opens.
    /// </summary>
    public virtual bool ShowsAtOnce => anim is null;

    protected static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    protected static bool IsInCastle => SceneDirector.Current.ActiveScene == nameof(SceneType.CastleScene);

    /// <summary>The castle behind the dialogs, while there is one.</summary>
    protected static IDialogStage? Stage => PerGame<IDialogStage>.Live;

    /// <summary>Takes the castle screen's buttons and the characters away, for a dialog that needs the whole stage.</summary>
    protected static void ClearStage()
    {
        Stage?.HideAllButtons();
        Stage?.HideCast();
    }

    /// <summary>Shows the dialog again after it was covered.</summary>
    public virtual void Show() => Open();

    /// <summary>Shows the dialog for an opener. In the castle the screen's buttons make way first.</summary>
    public virtual void Show(object? obj)
    {
        if (IsInCastle)
        {
            if (obj?.ToString() == HideDown)
                Stage?.HideLowerButtons();
            else
                Stage?.HideAllButtons();
        }

        Open();
    }

    /// <summary>
    /// Closes the dialog as its own <see cref="Close(bool)"/> does. No screen passes the back key on to a dialog, so while one
    /// is open the key does nothing.
    /// </summary>
    public virtual void PressEsc(uint iMessageType, object? arg) => Close();

    /// <summary>Closes the dialog through the manager, which plays the closing.</summary>
    public virtual void Close(bool isAnim = true) => CloseThroughManager();

    /// <summary>For the manager: plays the closing, or hides at once.</summary>
    public virtual void Close(bool isAnim, bool isShowAllBtn)
    {
        SetFlags(animating: true, canClose: false, canOpen: false);
        if (anim is not null && isAnim)
        {
            PlayClosing();
            return;
        }

        DebugUtils.Log(DebugType.UI, "close instantly");
        Hide();
    }

    public virtual void Hide()
    {
        SetFlags(animating: false, canClose: true, canOpen: true);
        Node.Active = false;
        anim?.Node.LocalScale = Vector3.One;
    }

    /// <summary>A dialog of the given kind opens over this one.</summary>
    public virtual void BeCover(DialogType type) => Hide();

    public void Recover() => Show();

    /// <summary>Every picture that the dialog holds, shown or hidden, as its template and its opener have set them.</summary>
    public IEnumerable<Sprite> Pictures() => Node.Pictures();

    /// <summary>
    /// Asks the manager to close this dialog with animation and return handling. It refuses during an animation.
    /// </summary>
    public void CloseThroughManager() => Manager.CloseDialog(type);

    protected override void SetUpOnCreate()
    {
        anim ??= Node.Get<Animator>();
        ProcessTexts();
    }

    protected void PlayClosing()
    {
        DebugUtils.Log(DebugType.UI, "close with anim");
        anim?.SetTrigger(HideTrigger);
        AudioManager.Instance.PlayAudioEffect("window_close");
        isAniming = true;
        AfterAnimation(Hide);
    }

    private void Open()
    {
        DebugUtils.Log(DebugType.UI, "show dialog");
        Milestone.Dialog(type);
        Node.Active = true;
        Node.SiblingIndex = int.MaxValue;
        AudioManager.Instance.PlayAudioEffect("window_open");
        SetFlags(animating: anim is not null, canClose: anim is null, canOpen: false);
        if (anim is not null)
        {
            anim.SetTrigger(ShowTrigger);
            AfterAnimation(() => SetFlags(animating: false, canClose: true, canOpen: false));
        }

        MessageDispatcher.Instance.SendMessage(BusMessage.PlayerControl, false);
    }

    private void AfterAnimation(Action step) => Timer.Schedule(this, hidingAnimation?.Length ?? 0, step);

    private void SetFlags(bool animating, bool canClose, bool canOpen) =>
        (isAniming, isCanClose, isCanOpen) = (animating, canClose, canOpen);
}

/// <summary>A dialog that is its class's <see cref="Instance"/> from its creation on.</summary>
public abstract class BaseDialog<TSelf> : BaseDialog where TSelf : BaseDialog<TSelf>
{
    public static TSelf Instance => PerGame<TSelf>.Value;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        PerGame<TSelf>.Value = (TSelf)this;
    }
}
