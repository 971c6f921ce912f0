namespace Oskaree.Engine.Tweens;

/// <summary>Advances a world's tweens once a frame, oldest first.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public static TweenRunner Current => World.Current.Tweens;

    public int Count => tweens.Count(tween => tween.IsActive && !tween.IsNested);

    /// <summary>Kills the tweens of a target.</summary>
    /// <param name="complete">Whether each first jumps to its end and completes.</param>
    public void Kill(object target, bool complete = false)
    {
        // Only the tweens listed now: a completion may make new ones, which the list takes at its end. Nothing leaves the
        // list outside a frame's advance, so the indices hold.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Target != target || tween.IsNested)
                continue;
            if (complete)
                tween.Complete();
            tween.Kill();
        }
    }

    public void KillAll()
    {
        foreach (var tween in tweens.ToArray())
            tween.Kill();
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Advance(float seconds)
    {
        // Tweens made by the actions of this pass start in the next.
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(seconds);
        tweens.RemoveAll(static tween => !tween.StaysListed());
    }
}
