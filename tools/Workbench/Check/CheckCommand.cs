/*
 * Loads the content of one folder through ContentChecking and reports its faults. Run settles the
 * folder, prints what FindFaults returns and derives both the closing line and the exit code from
 * the number of faults.
 */
using Oskaree.Core.Config;
using Oskaree.Desktop;

namespace Oskaree.Workbench.Check;

/// <summary>Checks all content, as the game would read it from a data folder, and prints one line for each fault.</summary>
internal sealed class CheckCommand : ICommand
{
    public string Name => "check";

    public Signature Signature { get; } = Signature.Of(Parameter.Text("DATA"));

    public string Summary => "checks the levels, castle, story, idle scripts, texts, catalogues, editors' tables and fonts of "
        + "data/ or of DATA; prints \"file: field: problem\" for each fault and fails if there is any";

    public int Run(Arguments args)
    {
        // The full path lets the messages name the folder wherever the command was started.
        var folder = Path.GetFullPath(args.Text("DATA") ?? GameSession.DataFolder);
        if (!Directory.Exists(folder))
            throw new UsageException($"{folder}: there is no such folder");

        var faults = ContentChecking.FindFaults(new GameStart { Settings = new GameSettings { AuthoringData = folder } });
        faults.ForEach(Console.WriteLine);
        // The verdict goes to standard error, so standard output holds nothing but fault lines.
        Console.Error.WriteLine(faults.Count switch
        {
            0 => $"{folder}: all sound",
            1 => $"1 fault in {folder}",
            _ => $"{faults.Count} faults in {folder}",
        });
        return faults.Count == 0 ? 0 : 1;
    }
}
