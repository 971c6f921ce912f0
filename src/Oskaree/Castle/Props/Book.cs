namespace Oskaree.Castle.Props;

/// <summary>A picture of an open book, which can fold shut about its pivot and open again.</summary>
public sealed class Book : Component
{
    private const float Seconds = 0.5f;
    private const float ShutWidth = 0.2f;

    private static readonly AnimationClip Opening = new AnimationClip("shu", Seconds).ScaleX("", (0, ShutWidth), (Seconds, 1));
    private static readonly AnimationClip Closing = new AnimationClip("shu 2", Seconds).ScaleX("", (0, 1), (Seconds, ShutWidth));

    public Animator BookAnimation { get; } = new(new StateMachine().State("rest").State(Opening).State(Closing));

    public void PlayOpen() => BookAnimation.Play(Opening.Name);

    public void PlayClose() => BookAnimation.Play(Closing.Name);

    protected override void SetUpOnCreate() => Node.Add(BookAnimation);
}
