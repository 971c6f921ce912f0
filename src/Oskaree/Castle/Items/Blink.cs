namespace Oskaree.Castle.Items;

/// <summary>The slow pulse of a design that is being previewed.</summary>
public sealed class Blink
{
    private const float Seconds = 0.6f;

    private static readonly Color Dimmed = Color.Grey(0.8f);

    private readonly List<(Renderer Target, Tween Pulse)> running = [];

    public void Start(IEnumerable<Renderer> targets, Ease ease = Ease.OutQuad)
    {
        Stop();
        foreach (var target in targets)
        {
            target.Color = Color.White;
            running.Add((target, target.TweenColor(Dimmed, Seconds).SetEase(ease).SetLoops(Tween.Endless, LoopType.Yoyo)));
        }
    }

    /// <summary>Leaves whatever was blinking in full colour.</summary>
    public void Stop()
    {
        foreach (var (target, pulse) in running)
        {
            pulse.Kill();
            target.Color = Color.White;
        }

        running.Clear();
    }
}
