using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Scenes;

/// <summary>The two halves of a carpet that are drawn over a scene change, and the tip that shows on them.</summary>
/// <remarks>It is moved by clips, since the clearing of a level kills every tween.</remarks>
public sealed class Curtain : Component
{
    private const string Closing = "lianzi_off";
    private const string Opening = "lianzi_on";
    private const string TipAppearing = "Tip";
    private const string TipLeaving = "HideTip";
    private const int TipCount = 6;
    private const float TipLeavingSeconds = 0.25f;
    private const float OpeningSeconds = 1;
    private const float OpeningSoundDelay = 0.3f;

    // Open, each half is gathered to this share of its width and hangs just off the screen.
    private const float Gathered = 0.3f;
    private const float OffScreen = -200;
    private const float ValanceRaised = 125;

    /// <summary>How the two halves close and open, as the curtain's look animates them.</summary>
    internal static readonly StateMachine ClothMotion = new StateMachine()
        .State(Halves(new AnimationClip(Closing, 0.8f).MoveY("Valance", (0, ValanceRaised), (0.3f, 0)),
            shift: [(0, OffScreen), (0.3f, 0)],
            width: [(0, Gathered), (0.5f, 1.03f), (0.65f, 0.995f), (0.8f, 1)]))
        .State(Halves(new AnimationClip(Opening, OpeningSeconds).MoveY("Valance", (0.55f, 0), (OpeningSeconds, ValanceRaised)),
            shift: [(0.45f, 0), (OpeningSeconds, OffScreen)],
            width: [(0, 1), (0.15f, 1.012f), (0.85f, Gathered)]));

    /// <summary>How the tip comes and goes.</summary>
    internal static readonly StateMachine TipMotion = new StateMachine()
        .State(new AnimationClip(TipAppearing, 0.3f).Fade("", (0, 0), (0.2f, 1)).MoveY("", (0, -40), (0.2f, 5), (0.3f, 0)))
        .State(new AnimationClip(TipLeaving, TipLeavingSeconds).Fade("", (0, 1), (TipLeavingSeconds, 0)));

    public required Animator Cloth { get; init; }

    public required Animator Tip { get; init; }

    /// <summary>It is closed or closing.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Raised as it begins to open, while it still hides the whole scene.</summary>
    public event Action? BeginsToOpen;

    /// <summary>Some of it is on the screen.</summary>
    public bool IsShowing => Cloth.Node.Active;

    public void Close()
    {
        StopAllRoutines();
        IsClosed = Cloth.Node.Active = true;
        Cloth.Play(Closing);
        AudioManager.Instance.PlayAudioEffect("curtain_close");
    }

    public void Open()
    {
        BeginsToOpen?.Invoke();
        IsClosed = false;
        Cloth.Play(Opening);
        Timer.Schedule(this, OpeningSoundDelay, () => AudioManager.Instance.PlayAudioEffect("curtain_open"));
        Timer.Schedule(this, OpeningSeconds, () => Cloth.Node.Active = Tip.Node.Active = false);
    }

    public void ShowTip()
    {
        Tip.Node.Active = true;
        Tip.Node.Require<LocalizationRichText>().SetKeyString("CurtainTip" + Rng.Visual.Range(1, TipCount + 1).ToText());
        Tip.Play(TipAppearing);
    }

    public void HideTip()
    {
        Tip.Play(TipLeaving);
        Timer.Schedule(this, TipLeavingSeconds, () => Tip.Node.Active = false);
    }

    private static AnimationClip Halves(AnimationClip clip, (float, float)[] shift, (float, float)[] width) => clip
        .MoveX("Left/Carpet", shift).ScaleX("Left/Carpet", width)
        .MoveX("Right/Carpet", shift).ScaleX("Right/Carpet", width);
}
