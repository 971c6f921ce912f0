namespace Oskaree.Story.Figures;

/// <summary>The states that every figure shares, and the ways between them.</summary>
public static class FigureStates
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string SitDown = "SitDown";
    public const string Sit = "Sit";
    public const string StandUp = "StandUp";
    public const string LieDown = "LieDown";
    public const string GotoBed = "GotoBed";
    public const string Sleep = "Sleep";
    public const string GetUp = "GetUp";

    /// <summary>The flag that brings a resting character to its feet for a cut-scene.</summary>
    private const string Plot = "Plot";

    private const float BlendSeconds = 0.16f;
    private const float SyllablesPerSecond = 7;

    private static readonly string[] Rests = [Sit, LieDown, Sleep];

    internal static bool IsResting(string state) => state is SitDown or Sit or LieDown or GotoBed or Sleep;

    /// <summary>
    /// Wires clips together, the first being the idle one. A flag of a clip's name starts it, and the idle trigger ends it;
    /// but one who sits or lies stays so until asked for something else.
    /// </summary>
    internal static StateMachine Wire(IReadOnlyList<AnimationClip> clips)
    {
        var machine = new StateMachine { BlendSeconds = BlendSeconds };
        var names = clips.Select(clip => clip.Name).ToList();
        foreach (var clip in clips)
            machine.State(clip);

        foreach (var name in names.Except(Rests).Except([SitDown, GotoBed]))
            machine.OnTrigger(Idle, Idle, from: name);
        foreach (var rest in Rests)
            machine.OnFlag(Plot, true, Idle, from: rest);

        foreach (var name in names.Except([Idle, Sit, Sleep]))
        {
            foreach (var from in Rests.Prepend(Idle).Where(from => (from, name) is not ((Sit, SitDown) or (Sleep, GotoBed))))
                machine.OnFlag(name, true, name, from);
            if (!IsResting(name))
                machine.OnFlag(name, false, Idle, from: name);
        }

        return machine.OnEnd(SitDown, Sit).OnEnd(GotoBed, Sleep);
    }

    internal static Expression FaceOf(string state, float time) => state switch
    {
        "Happy" or "Laugh" or "Wave" or "Dance" or "Clap" or "Magic" or "ShortMagic" => Expression.Happy,
        "Sad" => Expression.Sad,
        "Surprised" or "Scared" => Expression.Surprised,
        "Angry" => Expression.Angry,
        "Think" or "Look" or "Shrug" => Expression.Thinking,
        "Talk" or "Point" or "Meow" => (int)(time * SyllablesPerSecond) % 2 == 0 ? Expression.Talk : Expression.Normal,
        "Stretch" or "Bow" or "Wash" or GotoBed or Sleep => Expression.Asleep,
        _ => Expression.Normal,
    };
}
