/*
 * Turns score files into Ogg files for the game's data folder. Run reads the scores, narrows them
 * by path and passes them one by one to Render, which mixes, writes and reports each.
 */
using System.ComponentModel;
using Oskaree.Desktop;

namespace Oskaree.Workbench.Sounds;

internal sealed class SoundsCommand : ICommand
{
    public string Name => "sounds";

    public Signature Signature { get; } = Signature.Of(Parameter.Text("FILTER"));

    public string Summary => "renders the scores whose path holds FILTER, or all of them, to the Ogg files in data/";

    public int Run(Arguments args)
    {
        var folder = Path.GetFullPath(Path.Combine(GameSession.DataFolder, "../tools/Workbench/Sounds/Scores"));
        var filter = args.Text("FILTER") ?? "";
        try
        {
            // Every file is parsed before filtering, so a malformed score stops the command even
            // when FILTER excludes it.
            var scores = Directory.GetFiles(folder, "*.score").Order().SelectMany(ScoreReader.Read).ToList();
            var chosen = scores.Where(score => score.Path.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
            if (chosen.Count == 0)
                throw new UsageException($"no score matches \"{filter}\". There are: {string.Join(", ", scores.Select(score => score.Path))}");
            // A failure partway leaves the Ogg files of earlier scores written.
            chosen.ForEach(Render);
            return 0;
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
        }
        catch (Win32Exception)
        {
            // Process.Start throws Win32Exception when an executable cannot be started.
            throw new MissingProgramException("oggenc", "vorbis-tools");
        }

        return 1;
    }

    private static void Render(Score score)
    {
        var channels = Mixer.Render(score);
        OggWriter.Write(Path.Combine(GameSession.DataFolder, score.Path + ".ogg"), channels);
        // The float cast keeps fractions: 66150 samples at a rate of 44100 print as 1.50.
        Console.WriteLine(Invariant.Format($"{score.Path} {channels[0].Length / (float)Instruments.SampleRate:F2} s"));
    }
}
