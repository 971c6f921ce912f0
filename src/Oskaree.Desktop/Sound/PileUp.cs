namespace Oskaree.Desktop.Sound;

/// <summary>
/// Keeps a one-shot effect from piling up on itself. Copies of a clip begun in the same moment are heard as one louder copy,
/// and the end bonus, which sets off a dozen blasts and their coins at once, would carry the mix past full scale.
/// </summary>
internal sealed class PileUp
{
    /// <summary>Copies begun within this many frames of each other are not told apart: the tenth of a second by which the game
    /// itself spaces its frequent effects.</summary>
    public const int TogetherFrames = 6;

    /// <summary>More copies than this at once are no longer told apart, only louder.</summary>
    public const int MostCopies = 3;

    private readonly Dictionary<string, List<(long Start, long End)>> sounding = [];

    /// <summary>
    /// Whether a one-shot of a clip that would begin now is to be heard. If it is, it is counted until its end.
    /// </summary>
    /// <param name="seconds">How long it sounds.</param>
    public bool Admit(string clip, long frame, float seconds)
    {
        if (!sounding.TryGetValue(clip, out var copies))
            sounding[clip] = copies = [];

        // Plain loops, where predicates would capture the frame for every effect heard.
        bool together = false;
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (copies[i].End <= frame)
                copies.RemoveAt(i);
            else
                together |= frame - copies[i].Start < TogetherFrames;
        }

        if (copies.Count >= MostCopies || together)
            return false;

        copies.Add((frame, frame + (long)MathF.Ceiling(seconds * Time.FramesPerSecond)));
        return true;
    }
}
