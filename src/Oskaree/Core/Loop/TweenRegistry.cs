namespace Oskaree.Core.Loop;

/// <summary>Tweens that pause and resume with the level.</summary>
internal sealed class TweenRegistry
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween, bool isPaused)
    {
        if (tweens.Contains(tween))
            return;

        tweens.Add(tween);
        if (isPaused)
            tween.Pause();
    }

    public void Pause() => tweens.ForEach(static tween => tween.Pause());

    public void Play() => tweens.ForEach(static tween => tween.Play());

    public void Clear() => tweens.Clear();

    /// <summary>Forgets the tweens that have ended, or that somebody else has paused.</summary>
    public void DropStill() => tweens.RemoveAll(static tween => !tween.IsPlaying);
}
