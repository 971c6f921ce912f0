namespace Oskaree.Story;

/// <summary>
/// A step waits on one condition for each part it started. Only the number of reports counts, not who sent them.
/// </summary>
internal static class FinishConditions
{
    /// <summary>Meets the first open condition and answers whether none is left open.</summary>
    public static bool MeetOne(this List<bool> conditions)
    {
        var open = conditions.IndexOf(false);
        if (open >= 0)
            conditions[open] = true;
        return !conditions.Contains(false);
    }

    public static void Open(this List<bool> conditions, int count)
    {
        conditions.Clear();
        conditions.AddRange(Enumerable.Repeat(false, count));
    }
}
