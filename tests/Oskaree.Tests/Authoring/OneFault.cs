namespace Oskaree.Tests.Authoring;

/// <summary>
/// What the content check must say of data broken in one place: that one line. The tests that break shipped files are kept
/// in classes by what they break, so that their checks, each over the whole game, run side by side.
/// </summary>
internal static class OneFault
{
    /// <summary>
    /// In a row's line, stands for the line of the file on which the fault begins, where rows come and go above it.
    /// </summary>
    public const string FaultLine = "{line}";

    /// <summary>
    /// Breaks one shipped file as an author might: the first occurrence of the sound text becomes the faulty one. The line
    /// is the start of the fault that the check must give.
    /// </summary>
    public static void InBrokenCopy(string file, string sound, string faulty, string line)
    {
        using var copy = new BrokenCopy(file, sound, faulty);
        Is(copy.Start, line.Replace(FaultLine, copy.Line.ToText(), StringComparison.Ordinal));
    }

    /// <summary>The check of a game started so gives one fault, which begins with the line.</summary>
    public static void Is(GameStart start, string line) =>
        Assert.StartsWith(line, Assert.Single(ContentChecking.FindFaults(start).Except([ContentChecking.StuckFault])), StringComparison.Ordinal);
}
