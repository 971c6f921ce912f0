namespace Oskaree.Castle.Items.Scripts;

/// <param name="Kind">S scales, M moves, R turns and D pauses.</param>
public readonly record struct ScriptAction(char Kind, Vector3 Value, float Seconds)
{
    public bool IsPause => Kind == 'D';
}

/// <summary>
/// Actions that start together, but for the pauses between them; and the rules for how long to wait after them.
/// </summary>
public sealed record ScriptStep(IReadOnlyList<ScriptAction> Actions)
{
    public static float LongestMotion(ScriptStep step) =>
        step.Actions.Aggregate(0f, (wait, action) => action.IsPause ? wait : MathF.Max(wait, action.Seconds));

    /// <summary>The longest motion so far, with every pause added.</summary>
    public static float WholeLength(ScriptStep step) =>
        step.Actions.Aggregate(0f, (wait, action) => action.IsPause ? wait + action.Seconds : MathF.Max(wait, action.Seconds));

    /// <summary>The longest motion so far, with the pauses added that are longer than it.</summary>
    public static float WithLongPauses(ScriptStep step) => step.Actions.Aggregate(
        0f, (wait, action) => action.Seconds <= wait ? wait : action.Seconds + (action.IsPause ? wait : 0));
}

/// <summary>
/// A motion written as text, such as "S(2,2,1)1|M(0,1,0)0.5;D0.3": steps between ";", actions between "|", each a letter, a
/// vector and its seconds.
/// </summary>
public sealed record AnimScript(IReadOnlyList<ScriptStep> Steps)
{
    /// <summary>Empty steps, empty actions and actions of an unknown letter are left out.</summary>
    /// <exception cref="FormatException">An action lacks a number.</exception>
    public static AnimScript Parse(string text) => new([.. Split(text, ';').Select(ParseStep)]);

    /// <summary>Plays the script on a node.</summary>
    /// <param name="startPosition">The world point from which the moves of the script count.</param>
    /// <param name="unitScale">What the scales of the script are factors of.</param>
    /// <param name="closingWait">How long to wait once a step's actions have started.</param>
    public IEnumerable<Wait> Run(Node node, Vector3 startPosition, Vector3 unitScale, Func<ScriptStep, float> closingWait)
    {
        yield return Wait.NextFrame;
        foreach (var step in Steps)
        {
            foreach (var (kind, value, seconds) in step.Actions)
            {
                if (kind == 'D')
                    yield return Wait.Seconds(seconds);
                else if (kind == 'S')
                    node.TweenScale(unitScale * value, seconds);
                else if (kind == 'M')
                    node.TweenMove(startPosition + value, seconds);
                else
                    TweenTurn(node, Euler.ToRotation(value), seconds);
            }

            yield return Wait.Seconds(closingWait(step));
        }
    }

    private static void TweenTurn(Node node, Quaternion end, float seconds)
    {
        var start = node.Rotation;
        Tween.Progress(node, seconds, progress => node.Rotation = Quaternion.Slerp(start, end, progress));
    }

    private static string[] Split(string text, char mark) => text.Split(mark, StringSplitOptions.RemoveEmptyEntries);

    private static ScriptStep ParseStep(string text) =>
        new([.. Split(text, '|').Where(action => action[0] is 'S' or 'M' or 'R' or 'D').Select(ParseAction)]);

    private static ScriptAction ParseAction(string text)
    {
        if (text[0] == 'D')
            return new ScriptAction('D', Vector3.Zero, Number(text[1..], text));

        if (text.Split('(', ')') is not [_, var vector, var seconds, ..] || vector.Split(',') is not [var x, var y, var z, ..])
            throw new FormatException($"The action \"{text}\" lacks its three numbers.");

        var value = new Vector3(Number(x, text), Number(y, text), Number(z, text));
        return new ScriptAction(text[0], value, Number(seconds, text));
    }

    private static float Number(string text, string action) => Invariant.TryParse(text, out float number)
        ? number
        : throw new FormatException($"\"{text.Trim()}\" in the action \"{action}\" is not a number.");
}
