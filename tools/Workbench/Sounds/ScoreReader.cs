/*
 * Turns lines of text into Scores full of Notes. Read strips comments, feeds the lines to ReadLine
 * in order and adds the file and line number to a format error. A [title] line starts a score and
 * sets the header, a $phrase line stores steps under a name, and an instrument's line adds notes
 * to the newest score through ReadMelody. So a title comes before its instruments and a phrase
 * before its first use. Phrases last for the whole file, the header until the next title.
 */
using System.Text.RegularExpressions;

namespace Oskaree.Workbench.Sounds;

/// <summary>Reads score files. See Scores/README.md for the notation.</summary>
internal sealed partial class ScoreReader
{
    private const float RollStrokeSeconds = 0.068f;

    private readonly List<Score> scores = [];
    private readonly Dictionary<string, string> phrases = [];
    private Options header = new("");

    /// <exception cref="FormatException">A line cannot be read; the message names it.</exception>
    public static List<Score> Read(string file)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            try
            {
                reader.ReadLine(line.Split("//")[0].Trim());
            }
            catch (FormatException exception)
            {
                throw new FormatException($"{file}({(index + 1).ToText()}): {exception.Message}");
            }
        }

        return reader.scores;
    }

    /// <summary>
    /// A letter, an optional accidental and one octave digit, such as A4, Bb3 or Ek5.
    /// </summary>
    [GeneratedRegex(@"^([A-G])([#bk]?)(\d)$")]
    private static partial Regex NoteName();

    /// <summary>
    /// $verse plays a phrase once and $verse*3 plays it three times.
    /// </summary>
    [GeneratedRegex(@"\$(\w+)(?:\*(\d+))?")]
    private static partial Regex PhraseCall();

    private static float Hertz(string pitch)
    {
        if (Invariant.TryParse(pitch, out float hertz))
            return hertz;
        if (NoteName().Match(pitch) is not { Success: true, Groups: var parts })
            throw new FormatException($"\"{pitch}\" is not a pitch.");

        // A k lowers the note by half a semitone.
        var accidental = parts[2].Value switch { "#" => 1, "b" => -1, "k" => -0.5f, _ => 0 };
        // A letter's place in the string is its semitone above C, with blanks for the notes
        // between: C is 0, F is 5 and A is 9.
        var semitone = "C D EF G A B".IndexOf(parts[1].Value, StringComparison.Ordinal) + accidental;
        // A4 gives exactly 440; C4 lies nine semitones lower, at about 261.6.
        return 440 * MathF.Pow(2, Invariant.ParseInt(parts[3].Value) - 4 + (semitone - 9) / 12);
    }

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private void ReadLine(string line)
    {
        if (line.StartsWith('[') && line.Split(']', 2) is [var path, var options])
        {
            header = new Options(options);
            var loops = path.StartsWith("[Music/", StringComparison.Ordinal);
            scores.Add(new Score(path[1..], header.Get("peak", 0.45f), header.Get("room", 0.12f), loops));
        }
        else if (line.StartsWith('$') && line.Split('=', 2) is [var name, var notes])
        {
            CheckBars(notes);
            // Stored already expanded, so a phrase can call only those defined above it, and one
            // pass of Expand is enough.
            phrases[name[1..].Trim()] = Expand(notes);
        }
        else if (scores.Count > 0 && line.Split(':', 2) is [var player, var melody])
        {
            var instrument = Words(player).FirstOrDefault() ?? "";
            if (!Instruments.Has(instrument))
                throw new FormatException($"There is no instrument \"{instrument}\".");
            ReadMelody(instrument, new Options(player[instrument.Length..]), Words(Expand(melody)));
        }
        else if (line.Length > 0)
        {
            throw new FormatException("Expected a [title], a $phrase or an instrument's line.");
        }
    }

    private void CheckBars(string notes)
    {
        var steps = (int)header.Get("bar", 0);
        // Calls are expanded before counting. With bar=4, a bar of 8 steps passes and one of 6
        // does not; the empty piece before a leading | counts 0 and passes.
        if (steps > 0 && notes.Split('|').FirstOrDefault(bar => Words(Expand(bar)).Length % steps != 0) is { } uneven)
            throw new FormatException($"The bar \"{uneven.Trim()}\" does not have {steps.ToText()} steps.");
    }

    private string Expand(string notes) => PhraseCall().Replace(notes, call =>
    {
        var phrase = phrases.GetValueOrDefault(call.Groups[1].Value)
            ?? throw new FormatException($"{call.Value} is not defined.");
        return string.Join(' ', Enumerable.Repeat(phrase, call.Groups[2].Success ? Invariant.ParseInt(call.Groups[2].Value) : 1));
    });

    private void ReadMelody(string instrument, Options options, string[] steps)
    {
        var score = scores[^1];
        // The line's own step wins over the title's, and 0.07 s serves when neither gives one.
        var (at, step) = (options.Get("at", 0), options.Get("step", header.Get("step", 0.07f)));
        // octave=1 doubles the pitch and octave=-1 halves it.
        var shift = MathF.Pow(2, options.Get("octave", 0));
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;

            // With a step of 0.1, "C4 - -" is held for 0.3 s. The loop skips the dashes when it
            // reaches them, as they are counted here.
            var held = step * (1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count());
            // The line's ring comes first, then the instrument's own; the held time counts only
            // when there is neither.
            var length = options.Get("ring", Instruments.Ring(instrument) ?? held);
            // A roll held for 0.3 s gets 4 strokes, as 0.3 / 0.068 is cut to a whole number.
            var strokes = steps[i].EndsWith('~') ? Math.Max(1, (int)(held / RollStrokeSeconds)) : 1;
            // A + stacks pitches into a chord and a > makes a glide, so "C4>E4+G4" glides from C4
            // to E4 beside a steady G4. Without a >, the first and last pitch are the same one.
            foreach (var glide in steps[i].TrimEnd('~').Split('+').Select(pitch => pitch.Split('>')))
            {
                var note = new Note(instrument, at + i * step, length, Hertz(glide[0]) * shift, Hertz(glide[^1]) * shift,
                    options.Get("gain", 1), options.Get("pan", 0));
                score.Notes.Add(note);
                for (var stroke = 1; stroke < strokes; stroke++)
                {
                    // The later strokes are spread evenly over the held time, 0.075 s apart in a
                    // 0.3 s roll of 4.
                    score.Notes.Add(
                        note with { Start = note.Start + held * stroke / strokes, Length = length / 2, Gain = note.Gain / 3 });
                }
            }
        }

        // Trailing rests count, so a line can be padded with them to set the length at which Mixer
        // wraps a loop.
        score.Length = MathF.Max(score.Length, at + steps.Length * step);
    }

    private sealed class Options(string text)
    {
        private static readonly string[] Known = ["peak", "room", "step", "bar", "at", "ring", "gain", "pan", "octave"];

        /// <summary>
        /// A name given twice makes ToDictionary throw.
        /// </summary>
        private readonly Dictionary<string, float> values = Words(text).Select(Parse).ToDictionary();

        public float Get(string name, float fallback) => values.GetValueOrDefault(name, fallback);

        private static (string, float) Parse(string option) => option.Split('=') is [var name, var value] && Known.Contains(name)
            ? (name, Invariant.ParseFloat(value))
            : throw new FormatException($"\"{option}\" is not an option.");
    }
}
