/*
 * Runs the built Workbench.dll as a separate process and checks its exit code, its output and the
 * wording of its errors. Bad command lines come from two sources: BadArgumentsOf derives them from
 * the signature of each command in Commands.All, so a command added there is covered without a new
 * test, and Refusals lists others by hand. A further test takes away the display and the search
 * path to reach the exit code for a missing program. All of them go through RunWorkbench, which
 * starts the process, collects both streams and enforces the time limit.
 */
using System.Diagnostics;
using System.Text;
using System.Threading.Tasks;
using Oskaree.Tests.Desktop;
using Oskaree.Workbench;
using Oskaree.Workbench.CommandLine;

namespace Oskaree.Tests.Workbench;

/// <summary>The workbench as a developer meets it in the terminal: what it says when it cannot do what it was asked.</summary>
public sealed class CommandLineTests
{
    private const int BadArguments = 2;
    private const int MissingProgram = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// A full path, because one test replaces the child's PATH and links to this file. If no folder
    /// on the path holds it, First throws and the class cannot be initialised.
    /// </summary>
    private static readonly string Dotnet = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, "dotnet")).First(File.Exists);

    /// <summary>Refusals that no signature can tell, each with what its line must name.</summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "chek", "there is no command \"chek\"" },
        { "sounds NoSuchScore", "no score matches \"NoSuchScore\"" },
        { "levels 900 901", "no built-in level from 900 to 901" },
        { "levels 1 --chart /no/such/folder/chart.svg", "/no/such/folder" },
        { "bench castle 5", "NUMBER goes only with level" },
        { "bench level 99999", "no built-in level 99999" },
        { "check /no/such/folder", "/no/such/folder" },
        { "shots /tmp NoSuchScript", "no script matches \"NoSuchScript\"" },
    };

    [Fact]
    public void EveryCommandRefusesEveryBadArgumentInALineBeforeItStarts()
    {
        var cases = Commands.All.SelectMany(command => BadArgumentsOf(command.Signature).Select(args => (command.Name, args)));

        // Each case costs a process start, so they run side by side. Failures arrive mixed
        // together, which is why the message repeats the whole command line.
        Parallel.ForEach(cases, each =>
        {
            var (exit, output, errors) = RunWorkbench([each.Name, .. each.args]);
            var said = $"Workbench {string.Join(' ', [each.Name, .. each.args])} said:\n{errors}";
            Assert.True(exit == BadArguments, $"{said}\nand ended with {exit}.");
            // Empty output shows that the command had not begun to report any work before it
            // refused.
            Assert.Equal("", output);
            Assert.StartsWith($"Workbench {each.Name}: ", errors, StringComparison.Ordinal);
            Assert.Contains($"\nUsage: Workbench {each.Name}", errors, StringComparison.Ordinal);
            // Lines of a .NET stack trace begin this way, so this tells a worded refusal from an
            // unhandled exception.
            Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        });
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ACommandSaysWhatItCannotFind(string command, string said)
    {
        var (exit, _, errors) = RunWorkbench(command.Split(' '));

        Assert.Equal(BadArguments, exit);
        // Only the first line is searched, so a match in the usage text further down does not
        // count.
        Assert.Contains(said, errors.Split('\n')[0], StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void WithoutADisplayOrXvfbTheCommandsThatShowWindowsSayWhatToInstall()
    {
        // A folder on the search path that holds dotnet alone.
        var bare = Directory.CreateTempSubdirectory("oskaree-no-xvfb-");
        try
        {
            File.CreateSymbolicLink(Path.Combine(bare.FullName, "dotnet"), Dotnet);
            foreach (string[] command in (string[][])[["shots", bare.FullName, "LaunchShots"], ["bench", "castle"], ["bench"]])
            {
                var (exit, _, errors) = RunWorkbench(command, start =>
                {
                    start.Environment["PATH"] = bare.FullName;
                    start.Environment.Remove("DISPLAY");
                    start.Environment.Remove("WAYLAND_DISPLAY");
                });

                Assert.Equal(MissingProgram, exit);
                // Unlike a bad argument, a missing program is told in a single line, with no usage
                // after it.
                Assert.StartsWith($"Workbench {command[0]}: this needs Xvfb, which is not installed: apt-get install xvfb", Assert.Single(Lines(errors)));
            }
        }
        finally
        {
            // The link is removed, not the dotnet that it points to.
            bare.Delete(recursive: true);
        }
    }

    /// <summary>
    /// For each word and option of a signature, the ways to get it wrong: an option that does not exist, a word too many,
    /// a required word left out, an option without its value, a number that is not one or is too small, a choice not on offer.
    /// </summary>
    private static IEnumerable<string[]> BadArgumentsOf(Signature signature)
    {
        // Each case is wrong in one place and sound up to there, so that a refusal can be put down
        // to that place alone.
        string[] required = [.. signature.Words.Take(signature.Required).Select(Sound)];
        yield return [.. required, "--no-such-option", "1"];
        // All words are given here, the optional ones too; otherwise "extra" would be taken for
        // one of those.
        yield return [.. signature.Words.Select(Sound), "extra"];
        // With nothing required, a call without words is no mistake, so there is no case to make.
        if (signature.Required > 0)
            yield return [.. required.SkipLast(1)];

        foreach (var (index, word) in signature.Words.Index())
        {
            string[] before = [.. signature.Words.Take(index).Select(Sound)];
            foreach (var bad in Unsound(word))
                yield return [.. before, bad];
        }

        foreach (var option in signature.Options)
        {
            yield return [.. required, option.Name];
            foreach (var bad in Unsound(option))
                yield return [.. required, option.Name, bad];
        }
    }

    /// <summary>
    /// The least number allowed, else the first choice, else any text. With a least of 1 this gives
    /// "1", and Unsound gives "many" and "0".
    /// </summary>
    private static string Sound(Parameter parameter) => parameter.Least?.ToText() ?? parameter.Choices?[0] ?? "x";

    private static IEnumerable<string> Unsound(Parameter parameter)
    {
        if (parameter.Least is { } least)
            return ["many", (least - 1).ToText()];
        // Free text has no wrong value that a signature could show, so it yields no case.
        return parameter.Choices is null ? [] : ["no-such-choice"];
    }

    /// <summary>
    /// The optional change edits the start settings, such as the environment, before the process
    /// starts.
    /// </summary>
    private static (int Exit, string Output, string Errors) RunWorkbench(string[] args, Action<ProcessStartInfo>? change = null)
    {
        var start = new ProcessStartInfo(Dotnet, [Path.Combine(AppContext.BaseDirectory, "Workbench.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        change?.Invoke(start);
        using var workbench = Process.Start(start)!;
        var (output, errors) = (new StringBuilder(), new StringBuilder());
        // Both streams are read as they come, since a child blocks once a pipe that nobody reads
        // is full. The end of a stream arrives as null and adds an empty line, which the final
        // Trim removes.
        workbench.OutputDataReceived += (_, line) => output.AppendLine(line.Data);
        workbench.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        workbench.BeginOutputReadLine();
        workbench.BeginErrorReadLine();
        if (!workbench.WaitForExit(Patience))
        {
            // Takes the whole tree, so that programs started by the workbench do not outlive the
            // test.
            workbench.Kill(entireProcessTree: true);
            throw new TimeoutException($"Workbench {string.Join(' ', args)} did not end, and was stopped.");
        }

        // Waiting without a limit lets the last lines arrive.
        workbench.WaitForExit();
        // Carriage returns are dropped so that checks such as "\nUsage" hold whatever the
        // platform's line ending.
        return (workbench.ExitCode, output.ToString().Trim(), errors.ToString().Replace("\r", "").Trim());
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
