namespace Oskaree.Engine.Animation;

/// <summary>
/// Plays clips on its node's tree, under a state machine. Disabling it freezes the pose; once its node has been inactive, it
/// starts again from the initial state.
/// </summary>
public sealed class Animator(StateMachine machine) : Component
{
    private readonly Dictionary<(string Path, AnimatedProperty Property), Channel> channels = [];
    private readonly Dictionary<string, AnimationClip> swappedClips = [];
    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private AnimationClip? boundClip;
    private float blendLeft;
    private bool settled;

    /// <summary>An animator that plays one clip.</summary>
    public Animator(AnimationClip clip) : this(new StateMachine().State(clip))
    {
    }

    public StateMachine Machine { get; } = machine;

    public string State { get; private set; } = machine.InitialState;

    /// <summary>The seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    public float StateLength => ClipOf(State)?.Length ?? 0;

    /// <summary>The time in the current state, in clip lengths. It runs on past 1.</summary>
    public float NormalizedTime => StateLength > 0 ? StateTime / StateLength : 1;

    public float Speed { get; set; } = 1;

    public bool HasState(string state) => Machine.States.ContainsKey(state);

    public AnimationClip? ClipOf(string state) =>
        swappedClips.GetValueOrDefault(state) ?? Machine.States.GetValueOrDefault(state);

    /// <summary>Has a state play another clip, on this animator only.</summary>
    public void SwapClip(string state, AnimationClip clip) => swappedClips[state] = clip;

    /// <summary>Sets a trigger, which stays set until a transition uses it up. One that can be used now is.</summary>
    public void SetTrigger(string trigger)
    {
        triggers.Add(trigger);
        if (IsRunning)
            FollowTransition();
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>Sets a flag, which transitions test from the next tick on.</summary>
    public void SetFlag(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    public bool GetFlag(string flag) => flags.Contains(flag);

    /// <summary>Enters a state at once; without a name, the initial one.</summary>
    public void Play(string? state = null, float normalizedTime = 0)
    {
        state ??= Machine.InitialState;
        if (!HasState(state))
            throw new KeyNotFoundException($"The animator of \"{Node.FullName}\" has no state \"{state}\".");

        foreach (var channel in channels.Values)
            channel.BeginBlend();
        State = state;
        StateTime = normalizedTime * StateLength;
        blendLeft = Machine.BlendSeconds;
        settled = false;
        if (IsRunning)
            Pose();
    }

    protected override void WhenEnabled()
    {
        settled = false;
        if (!FollowTransition())
            Pose();
    }

    private protected override void WhenNodeDeactivated()
    {
        (State, StateTime, blendLeft) = (Machine.InitialState, 0, 0);
        triggers.Clear();
        flags.Clear();
    }

    protected override void Tick(float frameTime)
    {
        StateTime += frameTime * Speed;
        blendLeft -= frameTime;
        if (!FollowTransition())
            Pose();
    }

    private bool FollowTransition()
    {
        foreach (var way in Machine.Transitions)
        {
            if ((way.From == State || way.From == StateMachine.AnyState) && IsOpen(way))
            {
                Play(way.To);
                return true;
            }
        }

        return false;
    }

    private bool IsOpen(Transition way) => way switch
    {
        { Trigger: { } trigger } => triggers.Count > 0 && triggers.Remove(trigger),
        { Flag: { } flag } => way.To != State && flags.Contains(flag) == way.FlagValue,
        _ => NormalizedTime >= 1,
    };

    private void Pose()
    {
        var clip = ClipOf(State);
        if (clip != boundClip)
            Bind(clip);
        if (settled)
            return;

        var time = clip is { Loop: true } ? Mathx.Repeat(StateTime, clip.Length) : MathF.Min(StateTime, StateLength);
        var blend = blendLeft > 0 ? 1 - blendLeft / Machine.BlendSeconds : 1;
        settled = blend >= 1 && clip is not { Loop: true } && StateTime >= StateLength;
        foreach (var channel in channels.Values)
            channel.Apply(time, blend);
    }

    private void Bind(AnimationClip? clip)
    {
        boundClip = clip;
        settled = false;
        foreach (var channel in channels.Values)
            channel.Curve = null;

        for (var i = 0; i < clip?.Tracks.Count; i++)
        {
            var (path, property, curve) = clip.Tracks[i];
            if (!channels.TryGetValue((path, property), out var channel))
            {
                var node = (path.Length == 0 ? Node : Node.Find(path))
                    ?? throw new KeyNotFoundException(
                        $"The clip \"{clip.Name}\" moves \"{path}\", which \"{Node.FullName}\" lacks.");
                channels.Add((path, property), channel = new Channel(node, property));
            }

            channel.Curve = curve;
        }
    }
}
