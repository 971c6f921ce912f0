/*
 * Synthesises the instruments that scores can name. Band maps each name to a ring time and a
 * function, and Play looks the name up and runs it. The functions build on three generators:
 * Struck for decaying modes, Sustained for a wave under an envelope, and Noise for filtered noise;
 * Mix lays an attack or a breath over the body. A note's gain and pan are not applied here. Noise
 * draws on the caller's Random, so the order of calls shapes the samples.
 */
namespace Oskaree.Workbench.Sounds;

/// <summary>The band. Each instrument turns a note into mono samples.</summary>
internal static class Instruments
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Struck takes each mode as pitch ratio, level and damping; Harmonics takes the levels of the
    /// pitch's multiples 1, 2, 3 and up. The crackle's source gives a pulse about once in 260
    /// samples, some 170 a second, and zero in between.
    /// </summary>
    private static readonly Dictionary<string, (float? Ring, Func<Note, Random, float[]> Play)> Band = new()
    {
        ["santur"] = (1.8f, Santur),
        ["setar"] = (1.3f, Setar),
        ["bell"] = (0.7f, (note, _) => Struck(note, [(1, 1, 1), (2.01f, 0.3f, 1.5f), (2.76f, 0.25f, 2), (5.4f, 0.1f, 4)])),
        ["wood"] = (0.14f, (note, _) => Struck(note, [(1, 1, 1), (2.57f, 0.55f, 1.6f), (4.2f, 0.35f, 2.4f), (6.9f, 0.2f, 3)])),
        ["tombak"] = (0.4f, Tombak),
        ["daf"] = (0.5f, Daf),
        ["ney"] = (null, Ney),
        ["drone"] = (null, (note, _) =>
            Sustained(note, Swell(note, 0.5f), 0.001f, Harmonics(1, 0.45f, 0.22f, 0.1f, 0.05f))),
        ["horn"] = (null, (note, _) =>
            Sustained(note, Swell(note, 0.04f), 0.004f, Harmonics(0.7f, 0.9f, 0.7f, 0.4f, 0.25f, 0.1f))),
        ["buzz"] = (null, (note, _) =>
            Sustained(note, Arch, 0.03f, Harmonics(0.5f, 0.6f, 0.7f, 0.6f, 0.5f, 0.3f, 0.25f, 0.15f, 0.1f))),
        ["whistle"] = (null, (note, _) => Sustained(note, Arch, 0.008f, Harmonics(1, 0.08f))),
        ["pop"] = (0.12f, (note, _) => Sustained(note, Strike, 0, Harmonics(1, 0.12f))),
        ["swish"] = (null, (note, random) => Noise(note, Arch, 1.4f, () => White(random))),
        ["puff"] = (0.3f, (note, random) => Noise(note, Strike, 0.9f, () => White(random))),
        ["crackle"] = (0.3f, (note, random) => Noise(note, t => 1 - t, 3, () => random.Next(260) == 0 ? 14 * White(random) : 0)),
    };

    public static bool Has(string instrument) => Band.ContainsKey(instrument);

    /// <summary>How long a stroke rings, or null for an instrument that sounds for as long as its note is held.</summary>
    public static float? Ring(string instrument) => Band[instrument].Ring;

    /// <summary>
    /// The name must be in Band or the lookup throws, so callers check it with Has.
    /// </summary>
    public static float[] Play(Note note, Random random) => Band[note.Instrument].Play(note, random);

    // Three strings to a note, never quite in tune with each other, and a light hammer.
    private static float[] Santur(Note note, Random random)
    {
        // Each tuning brings 14 modes, 42 in all. At 440 Hz the strings lie near 439.3, 440 and
        // 440.8 Hz, and so beat slowly against each other.
        var modes = new[] { 0.9984f, 1, 1.0019f }.SelectMany(tuning => StringModes(tuning, 0.13f, 0.95f, 0.3f, 0.22f));
        var hammer = Noise(note with { Length = 0.02f, FromHertz = 3200, ToHertz = 2400 }, Strike, 1, () => White(random));
        return Mix(Struck(note, modes), hammer, 0.15f);
    }

    private static float[] Setar(Note note, Random random)
    {
        var nail = Noise(note with { Length = 0.015f, FromHertz = 2200, ToHertz = 1800 }, Strike, 1, () => White(random));
        // For mode 1 the sine ratio and the power in StringModes are both 1, so the last argument,
        // 0.55, is that mode's level.
        return Mix(Struck(note, StringModes(1, 0.19f, 0.85f, 0.45f, 0.55f)), nail, 0.12f);
    }

    // Low pitches are the deep stroke at the centre of the skin; high ones, fingers at its rim.
    private static float[] Tombak(Note note, Random random)
    {
        var deep = note.FromHertz < 200;
        // A deep stroke starts a quarter above its pitch and glides down, so a steady 80 Hz note
        // starts at 100. A rim stroke lasts 0.11 s whatever the note's length.
        var skin = deep
            ? Sustained(note with { FromHertz = note.FromHertz * 1.25f }, Strike, 0, Harmonics(1.2f, 0.35f, 0.1f))
            : Struck(note with { Length = 0.11f }, [(1, 0.4f, 1), (1.59f, 0.3f, 1.3f), (2.3f, 0.2f, 1.8f)]);
        var slap = note with { Length = 0.05f, FromHertz = deep ? 500 : 2600, ToHertz = deep ? 250 : 1700 };
        return Mix(skin, Noise(slap, Strike, 0.8f, () => White(random)), 0.4f);
    }

    private static float[] Daf(Note note, Random random)
    {
        // Made before Tombak is called; swapping the two would hand out the random numbers in
        // another order and change the samples.
        var rings = Noise(note with { Length = 0.22f, FromHertz = 6500, ToHertz = 5200 }, Strike, 2.5f, () => White(random));
        return Mix(Tombak(note, random), rings, 0.3f);
    }

    private static float[] Ney(Note note, Random random)
    {
        var swell = Swell(note, 0.09f);
        // The breath follows the note an octave up, under the same swell, so the two fade
        // together.
        var breath = Noise(
            note with { FromHertz = note.FromHertz * 2, ToHertz = note.ToHertz * 2 }, swell, 7, () => White(random));
        return Mix(Sustained(note, swell, 0.005f, Harmonics(0.7f, 0.24f, 0.16f, 0.04f)), breath, 0.1f);
    }

    /// <summary>The modes of a stiff string struck at a point along it; the higher ones are weaker and die sooner.</summary>
    private static IEnumerable<(float, float, float)> StringModes(
        float tuning, float point, float tilt, float damping, float gain) =>
        Enumerable.Range(1, 14).Select(n => (
            tuning * n * MathF.Sqrt(1 + 0.00012f * n * n),
            gain * MathF.Sin(n * MathF.PI * point) / MathF.Sin(MathF.PI * point) / MathF.Pow(n, 2 * tilt),
            1 + damping * (n - 1)));

    /// <summary>A body that rings in decaying modes, each a multiple of the note's pitch.</summary>
    private static float[] Struck(Note note, IEnumerable<(float Ratio, float Level, float Damping)> modes)
    {
        // At damping 1 a mode falls to e^-6.5, about 0.0015, by the end of the buffer, however
        // long that is. At damping 4 it gets there in a quarter of the time.
        const double Decays = 6.5;
        // A ramp of about 0.7 ms, which softens the start of the stroke.
        const int AttackSamples = 30;
        var samples = Buffer(note);
        // Modes from 14700 Hz up are left out. Past half the sample rate, 22050 Hz, they would
        // fold back as false tones.
        foreach (var (ratio, level, damping) in modes.Where(mode => mode.Ratio * note.FromHertz < SampleRate / 3f))
        {
            // One sample's step, as a shrink and a rotation. Repeated multiplication by it gives a
            // decaying sine without calling Sin and Exp for each sample.
            var turn = Complex.FromPolarCoordinates(
                Math.Exp(-Decays * damping / samples.Length), Math.Tau * ratio * note.FromHertz / SampleRate);
            Complex mode = level;
            for (var i = 0; i < samples.Length; i++, mode *= turn)
                samples[i] += (float)mode.Imaginary * Math.Min(1, i / (float)AttackSamples);
        }

        return samples;
    }

    private static float[] Sustained(Note note, Func<float, float> envelope, float vibrato, Func<double, double> wave)
    {
        const double VibratoHertz = 5.5;
        var samples = Buffer(note);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            var wobble = 1 + vibrato * Math.Sin(Math.Tau * VibratoHertz * i / SampleRate);
            // The phase is summed step by step, so a change of pitch bends the wave without a
            // jump. Multiplying the current pitch by the elapsed time would distort a glide.
            phase += Math.Tau * PitchAt(note, t) * wobble / SampleRate;
            samples[i] = (float)wave(phase) * envelope(t);
        }

        return samples;
    }

    /// <summary>
    /// Noise through a band-pass filter that follows the note's pitch, at about the same loudness at any pitch.
    /// </summary>
    private static float[] Noise(Note note, Func<float, float> envelope, float sharpness, Func<float> source)
    {
        var samples = Buffer(note);
        float band = 0, low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            // The filter's coefficient, worked out for each sample because the pitch may glide.
            // The tangent needs the pitch to stay below half the sample rate.
            var g = MathF.Tan(MathF.PI * PitchAt(note, t) / SampleRate);
            // band and low are the filter's memory, and the output has to be solved from their old
            // values before they are updated.
            var output = (band + g * (source() - low)) / (1 + g * (g + 1 / sharpness));
            low += 2 * g * output;
            band = 2 * output - band;
            // The noise let through grows with the square root of both pitch and sharpness, so
            // dividing by that root evens out the loudness.
            samples[i] = output * envelope(t) * 0.6f / MathF.Sqrt(g * sharpness);
        }

        return samples;
    }

    /// <summary>
    /// The levels are summed as they are, so the wave may pass 1.
    /// </summary>
    private static Func<double, double> Harmonics(params float[] levels) => phase =>
    {
        var sum = 0.0;
        for (var n = 0; n < levels.Length; n++)
            sum += levels[n] * Math.Sin((n + 1) * phase);
        return sum;
    };

    /// <summary>
    /// Full after a sixtieth of the note, then an exponential fall; the last factor brings it to
    /// zero at t = 1.
    /// </summary>
    private static float Strike(float t) => MathF.Min(1, t * 60) * MathF.Exp(-4 * t) * (1 - t);

    private static float Arch(float t) => MathF.Pow(MathF.Sin(t * MathF.PI), 2);

    /// <summary>
    /// A fade takes at most half the note: with 0.5 s asked for on a 0.1 s note, it takes 0.05 s.
    /// </summary>
    private static Func<float, float> Swell(Note note, float seconds) =>
        t => Ease.InOutSine.Apply(MathF.Min(t, 1 - t) * note.Length / MathF.Min(seconds, note.Length / 2));

    /// <summary>
    /// Glides by equal ratios: from 200 to 800 Hz, halfway is 400. Both frequencies must be above
    /// zero.
    /// </summary>
    private static float PitchAt(Note note, float t) => note.FromHertz * MathF.Pow(note.ToHertz / note.FromHertz, t);

    private static float White(Random random) => random.NextSingle() * 2 - 1;

    private static float[] Buffer(Note note) => new float[(int)(note.Length * SampleRate)];

    /// <summary>
    /// Adds into body itself and returns it, so the result keeps body's length and whatever of
    /// extra runs past that is dropped.
    /// </summary>
    private static float[] Mix(float[] body, float[] extra, float gain)
    {
        for (var i = 0; i < Math.Min(body.Length, extra.Length); i++)
            body[i] += extra[i] * gain;
        return body;
    }
}
