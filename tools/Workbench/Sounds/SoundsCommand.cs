using System.ComponentModel;
using Oskaree.Desktop;

namespace Oskaree.Workbench.Sounds;

internal sealed class SoundsCommand : ICommand
{
    public string Name => "sounds";

    public string Usage => "[FILTER]   renders the scores to the Ogg files in data/";

    public int Run(string[] args)
    {
        var folder = Path.GetFullPath(Path.Combine(GameSession.DataFolder, "../tools/Workbench/Sounds/Scores"));
        var filter = args.FirstOrDefault() ?? "";
        try
        {
            var scores = Directory.GetFiles(folder, "*.score").Order().SelectMany(ScoreReader.Read).ToList();
            foreach (var score in scores.Where(score => score.Path.Contains(filter, StringComparison.OrdinalIgnoreCase)))
                Render(score);
            return 0;
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("This needs oggenc: apt-get install vorbis-tools");
        }

        return 1;
    }

    private static void Render(Score score)
    {
        var channels = Mixer.Render(score);
        OggWriter.Write(Path.Combine(GameSession.DataFolder, score.Path + ".ogg"), channels);
        Console.WriteLine(Invariant.Format($"{score.Path} {channels[0].Length / (float)Instruments.SampleRate:F2} s"));
    }
}
