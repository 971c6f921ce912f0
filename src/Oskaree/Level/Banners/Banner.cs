using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Banners;

/// <summary>A dialog that is one band across the screen. It drops in, and leaves by itself or at a tap.</summary>
public abstract class Banner<TSelf> : BaseDialog<TSelf> where TSelf : Banner<TSelf>
{
    private const float SlideSeconds = 0.7f;
    private const float RestingY = 520;

    private Routine? selfHide;
    private Vector3 pos;

    /// <summary>The band, which waits above the screen.</summary>
    public required Node BG { get; init; }

    /// <summary>Whether a tap closes the banner now.</summary>
    public bool isCanCheck { get; protected set; }

    public override void PressEsc(uint iMessageType, object? arg)
    {
        if (isCanCheck)
            Close(true);
    }

    public override void Close(bool isAnim)
    {
        isCanCheck = false;
        selfHide?.Stop();
        BG.KillTweens();
        if (isAnim)
        {
            WhenLeaving();
            BG.TweenLocalMove(pos, SlideSeconds).SetEase(Ease.InBack).OnComplete(() => Finish(isAnim));
            return;
        }

        BG.LocalPosition = pos;
        Finish(isAnim);
    }

    protected static Node AddBand(Node root, string picture) => root.AddImage(LevelScreen.Pictures + picture, 0, RestingY).Node;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        pos = BG.LocalPosition;
    }

    protected override void Tick(float frameTime)
    {
        if (isCanCheck && Pointer.Pressed)
            Close(true);
    }

    // A banner that is covered, or cut off by a change of scene, must not go on to act from behind the scenes.
    protected override void WhenDisabled()
    {
        isCanCheck = false;
        BG.KillTweens();
        BG.LocalPosition = pos;
    }

    protected virtual void WhenLeaving()
    {
    }

    protected abstract void WhenGone(bool wasAnimated);

    protected Tween SlideIn()
    {
        Node.Active = true;
        (isAniming, isCanClose, isCanOpen, isCanCheck) = (false, true, false, false);
        Post.PlayerControl(false);
        return BG.TweenLocalMove(Vector3.Zero, SlideSeconds).SetEase(Ease.OutBack);
    }

    protected void CloseAfter(float seconds) => selfHide = StartRoutine(WaitAndClose(seconds));

    private IEnumerable<Wait> WaitAndClose(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close(true);
    }

    private void Finish(bool wasAnimated)
    {
        CloseThroughManager();
        WhenGone(wasAnimated);
    }
}
