namespace Oskaree.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It counts as playing from its creation, takes its start value after its delay, eases out quadratically
/// unless told otherwise, runs on hidden objects, and ends quietly when its target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Endless = -1;

    private const float Tolerance = 1e-5f;

    private LoopType loopType;
    private int loops = 1;
    private float delay;
    private double elapsed;
    private long cycle;
    private bool begun;
    private bool listed;
    private bool autoKill = true;
    private Action? updated, completed, killed;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration;
        Enlist();
    }

    /// <summary>What the tween changes. It names the tween for <see cref="TweenRunner.Kill"/> and bounds its life.</summary>
    public object? Target { get; private set; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; protected set; }

    /// <summary>
    /// False once it has been killed, which completion does too unless <see cref="SetAutoKill"/> says otherwise.
    /// </summary>
    public bool IsActive => !IsKilled && Target is not IDestroyable { IsDestroyed: true };

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    internal bool IsNested { get; set; }

    /// <summary>Its whole length inside a sequence, where an endless tween plays once.</summary>
    internal float NestedLength => delay + Duration * Math.Max(loops, 1);

    protected bool IsKilled { get; private set; }
    protected bool IsSpeedBased { get; private set; }
    protected Ease Ease { get; set; } = Ease.OutQuad;
    protected Curve? EaseCurve { get; private set; }

    /// <summary>Tweens a number that the caller reads and writes.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        ValueTween.Of(target, get, set, end, duration, float.Lerp, ValueTween.Gap);

    /// <summary>Tweens a vector that the caller reads and writes.</summary>
    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        ValueTween.Of(target, get, set, end, duration, Vector3.Lerp, Vector3.Distance);

    /// <inheritdoc cref="To(object?, Func{Vector3}, Action{Vector3}, Vector3, float)"/>
    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        ValueTween.Of(target, get, set, end, duration, Vector2.Lerp, Vector2.Distance);

    /// <summary>Calls an action every frame with the eased progress, from 0 to 1.</summary>
    public static Tween Progress(object? target, float duration, Action<float> apply) =>
        To(target, static () => 0, apply, 1, duration);

    public Tween SetEase(Ease ease)
    {
        (Ease, EaseCurve) = (ease, null);
        return this;
    }

    /// <summary>Eases along a curve, whose whole time range is spread over the duration.</summary>
    public Tween SetEase(Curve curve)
    {
        EaseCurve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="count">How often it plays, each way of a yoyo counting once; or <see cref="Endless"/>.</param>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    /// <summary>Takes the duration given as a speed, in units a second.</summary>
    public Tween SetSpeedBased()
    {
        IsSpeedBased = true;
        return this;
    }

    /// <summary>With false, the completed tween stays for <see cref="Restart"/> until it is killed.</summary>
    public Tween SetAutoKill(bool kill)
    {
        autoKill = kill;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Adds an action for a kill, the one that follows completion included.</summary>
    public Tween OnKill(Action action)
    {
        killed += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays it again from its first start value, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;

        Rewind();
        IsPaused = false;
        if (begun)
            Apply(0, backward: false);
    }

    /// <summary>Ends the tween where it stands and runs its kill action, not its completion.</summary>
    public void Kill()
    {
        var wasActive = IsActive;
        IsKilled = true;
        if (wasActive)
            Guard.Run(killed);
    }

    /// <summary>Jumps to the end and completes. An endless tween has no end, and plays on.</summary>
    public void Complete()
    {
        if (IsActive && loops > 0)
            Seek(double.PositiveInfinity);
    }

    /// <returns>Whether the runner should keep it.</returns>
    internal bool StaysListed() => listed = IsActive && !IsNested && !IsComplete;

    internal void Advance(float seconds)
    {
        if (IsPlaying && !IsNested)
            Seek(elapsed + seconds);
    }

    internal void Rewind()
    {
        (elapsed, cycle, IsComplete) = (0, 0, false);
        BeginLoop();
        Enlist();
    }

    /// <summary>Moves forward to a time since its creation, running the actions that fall due on the way.</summary>
    internal void Seek(double time)
    {
        elapsed = time;
        if (IsComplete || !IsActive || time + Tolerance < delay)
            return;

        try
        {
            PlayTo(Math.Max(0, time - delay));
        }
        catch (Exception exception)
        {
            IsKilled = true;
            Log.Exception(exception);
        }
    }

    /// <summary>Shows an earlier time without running any action, for a sequence that turns back or starts again.</summary>
    internal void ShowEarlier(float time)
    {
        if (begun && IsActive)
            Apply(Math.Clamp(time - delay, 0, Duration), backward: true);
    }

    /// <summary>Takes the start value, once, when the delay is over.</summary>
    protected virtual void Begin()
    {
    }

    protected virtual void BeginLoop()
    {
    }

    /// <summary>Shows the tween at a time from 0 to <see cref="Duration"/>.</summary>
    protected abstract void Apply(float time, bool backward);

    protected float EasedProgress(float time)
    {
        var progress = Duration <= 0 ? 1 : time / Duration;
        return EaseCurve?.Evaluate(progress * EaseCurve.EndTime) ?? Ease.Apply(progress);
    }

    private void PlayTo(double time)
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }

        // An endless tween of no length would never leave this frame, so it makes one loop a frame.
        var dueLoops = Duration > 0 ? Math.Floor((time + Tolerance) / Duration) : loops < 0 ? cycle + 1 : loops;
        while (cycle < dueLoops && IsActive)
        {
            Show(Duration);
            if (++cycle == loops)
            {
                Finish();
                return;
            }

            if (!IsBackward)
                BeginLoop();
        }

        if (Duration > 0 && IsActive)
            Show((float)Math.Max(0, time - cycle * (double)Duration));
        Guard.Run(updated);
    }

    private bool IsBackward => loopType == LoopType.Yoyo && cycle % 2 == 1;

    private void Show(float time) => Apply(IsBackward ? Duration - time : time, IsBackward);

    private void Finish()
    {
        if (!IsActive)
            return;

        IsComplete = true;
        Guard.Run(updated);
        Guard.Run(completed);

        // The completion action may have restarted it.
        if (IsComplete && autoKill && !IsNested)
            Kill();
    }

    private void Enlist()
    {
        if (!listed && !IsNested)
            World.Current.Tweens.Add(this);
        listed = true;
    }
}
