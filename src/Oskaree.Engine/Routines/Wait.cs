namespace Oskaree.Engine.Routines;

/// <summary>
/// What a step routine yields: the thing it waits for. Every wait but <see cref="For(IEnumerable{Wait})"/> costs at least a
/// frame.
/// </summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    internal float Delay { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    public static Wait Seconds(float seconds) => new() { Delay = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Waits until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs other steps as a part of this routine, starting at once.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };
}
