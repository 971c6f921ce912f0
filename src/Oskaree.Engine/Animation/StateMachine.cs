namespace Oskaree.Engine.Animation;

/// <summary>
/// The states of an <see cref="Animator"/> and the ways between them. The first state added is the one it starts in.
/// </summary>
public sealed class StateMachine
{
    /// <summary>As the origin of a transition: every state.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, AnimationClip?> states = [];
    private readonly List<Transition> transitions = [];

    public string InitialState { get; private set; } = "";

    /// <summary>The seconds over which one state's pose melts into the next.</summary>
    public float BlendSeconds { get; init; }

    public IReadOnlyDictionary<string, AnimationClip?> States => states;

    internal List<Transition> Transitions => transitions;

    /// <summary>Adds a state that bears its clip's name.</summary>
    public StateMachine State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>Adds a state. Without a clip it shows the rest pose.</summary>
    public StateMachine State(string name, AnimationClip? clip = null)
    {
        if (states.Count == 0)
            InitialState = name;
        states.Add(name, clip);
        return this;
    }

    /// <summary>Goes to a state when a trigger is set, and uses the trigger up.</summary>
    public StateMachine OnTrigger(string trigger, string to, string from = AnyState) =>
        Add(new Transition(from, to, Trigger: trigger));

    /// <summary>Goes to a state while a flag has a value.</summary>
    public StateMachine OnFlag(string flag, bool value, string to, string from = AnyState) =>
        Add(new Transition(from, to, null, flag, value));

    /// <summary>Goes to a state when another's clip has played through.</summary>
    public StateMachine OnEnd(string from, string to) => Add(new Transition(from, to));

    private StateMachine Add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }
}

internal sealed record Transition(string From, string To, string? Trigger = null, string? Flag = null, bool FlagValue = false);
