namespace Oskaree.Workbench.Sounds;

/// <summary>One sound as it is written down. See Scores/README.md for the notation.</summary>
/// <param name="Path">Its resource path, such as "Sound/button".</param>
/// <param name="Peak">The level of its loudest sample, below 1.</param>
/// <param name="Room">How much of the hall's echo is mixed in.</param>
/// <param name="Loops">Whether it is stereo music whose echo runs over from its end into its start.</param>
internal sealed record Score(string Path, float Peak, float Room, bool Loops)
{
    public List<Note> Notes { get; } = [];

    /// <summary>The seconds of its longest line, rests included.</summary>
    public float Length { get; set; }
}

/// <summary>One stroke of an instrument. Times are seconds, and the pitch glides from one frequency to the other.</summary>
internal sealed record Note(string Instrument, float Start, float Length, float FromHertz, float ToHertz, float Gain, float Pan);
