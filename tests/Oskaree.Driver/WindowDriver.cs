using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Threading;
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.Window;

namespace Oskaree.Driver;

/// <summary>
/// Runs a program in a real window on a display of its own, and plays it from outside with xdotool. Points are pixels of
/// the window, from its top left.
/// </summary>
public sealed partial class WindowDriver : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualDisplay display = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Process program;
    private string window = "";

    /// <summary>Starts one of the solution's programs, such as "Workbench", and waits for its window.</summary>
    public WindowDriver(string name, params string[] arguments) : this(name, arguments, null, Speakers.None)
    {
    }

    private WindowDriver(string name, string[] arguments, string? savedIn, Speakers speakers)
    {
        Directory.CreateDirectory(GameFolder);
        foreach (string file in savedIn is null ? [] : Directory.GetFiles(savedIn))
            File.Copy(file, Path.Combine(GameFolder, Path.GetFileName(file)));

        // The points that the tests click are the layout's, so the game opens at the layout's size unless told otherwise.
        if (!File.Exists(Path.Combine(GameFolder, WindowStateFile.FileName)))
        {
            var layout = new WindowPlacement(0, 0, View.Width, View.Height);
            WindowStateFile.Write(GameFolder, layout, error => throw new IOException(error));
        }

        string assembly = Path.Combine(AppContext.BaseDirectory, name + ".dll");
        ProcessStartInfo start = OnDisplay("dotnet", [assembly, .. arguments]);
        start.Environment["XDG_DATA_HOME"] = DataHome;

        // "null" plays to nowhere. "none" does not exist, so the program meets a machine without a sound device. Through
        // ALSA, a card that no machine has stands for a machine without a sound card.
        start.Environment["ALSOFT_DRIVERS"] = speakers switch
        {
            Speakers.Silent => "null",
            Speakers.None => "none",
            _ => "alsa",
        };
        if (speakers == Speakers.NoCard)
            start.Environment["ALSA_CARD"] = "NoSuchCard";
        StartedAt = TimeProvider.System.GetLocalNow().DateTime;
        program = Process.Start(start)!;
        program.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        program.BeginErrorReadLine();
        program.BeginOutputReadLine();
        try
        {
            WaitUntil(() => (window = Xdotool("search", "--onlyvisible", "--name", $"^{GameWindow.Title}$")) != "");
            Xdotool("windowmove", "--sync", window, 0, 0);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What the program finds to play its sound on.</summary>
    private enum Speakers
    {
        /// <summary>A device that plays to nowhere.</summary>
        Silent,

        /// <summary>No device at all.</summary>
        None,

        /// <summary>The sound library, without a card to play on.</summary>
        NoCard,
    }

    /// <summary>The program's <c>XDG_DATA_HOME</c>.</summary>
    public string DataHome { get; } = Directory.CreateTempSubdirectory("oskaree-").FullName;

    public DateTime StartedAt { get; }

    /// <summary>The most memory that the program has had resident so far.</summary>
    public long PeakBytes
    {
        get
        {
            program.Refresh();
            return program.PeakWorkingSet64;
        }
    }

    /// <summary>The program's process, whose <c>/proc</c> entries tell where its memory lies.</summary>
    public int ProcessId => program.Id;

    /// <summary>The memory that the program has resident now.</summary>
    public long ResidentBytes
    {
        get
        {
            program.Refresh();
            return program.WorkingSet64;
        }
    }

    /// <summary>What the program has written to standard error.</summary>
    public string Errors => string.Join('\n', errors);

    /// <summary>Whether a pixel has, near enough, a colour written as 0xRRGGBB.</summary>
    public bool Shows(int rgb, int x, int y)
    {
        const int Tolerance = 8;
        int seen = display.PixelAt(x, y);
        return Near(0) && Near(8) && Near(16);

        bool Near(int shift) => Math.Abs((seen >> shift & 0xff) - (rgb >> shift & 0xff)) <= Tolerance;
    }

    /// <summary>Presses and releases with no time in between.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", x, y, "click", "--delay", 0, 1);

    /// <summary>Presses at a point, moves to another in steps a frame or two apart, and releases there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps)
    {
        const string StepSeconds = "0.03";
        List<object> moves = ["mousemove", fromX, fromY, "mousedown", 1];
        for (int step = 1; step <= steps; step++)
            moves.AddRange(["sleep", StepSeconds, "mousemove", fromX + (toX - fromX) * step / steps, fromY + (toY - fromY) * step / steps]);
        Xdotool([.. moves, "mouseup", 1]);
    }

    /// <summary>Turns the wheel by whole notches at a point, away from the user (zooming out) for a negative count.</summary>
    public void TurnWheel(int x, int y, int notches)
    {
        const int Away = 5, Towards = 4;
        Xdotool("mousemove", x, y, "click", "--repeat", Math.Abs(notches), "--delay", 30, notches < 0 ? Away : Towards);
    }

    /// <summary>Presses keys, named as xdotool names them ("a", "BackSpace", "Return"), all at once.</summary>
    public void PressKeys(params string[] keys) => Xdotool(["key", "--delay", 0, .. keys]);

    /// <summary>Where the window's drawing area is on the screen, and how large.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Resize(int width, int height) =>
        Xdotool("windowsize", "--sync", window, width, height, "windowmove", window, 0, 0);

    /// <summary>Waits for a condition, and fails, naming it, if the program ends or hangs first.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (program.HasExited)
            {
                // Without a time, the wait lasts until the program's last words have been read as well.
                program.WaitForExit();
                throw new TimeoutException(
                    $"Waited in vain for {what}: the program ended with {program.ExitCode}. It wrote:\n{Errors}");
            }

            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}. The program wrote:\n{Errors}");
            RealTime.Pause(PollInterval);
        }
    }

    /// <summary>Ends the program as the end of a desktop session would, and answers its exit code.</summary>
    public int Close()
    {
        VirtualDisplay.Stop(program);
        program.WaitForExit();
        return program.ExitCode;
    }

    public void Dispose()
    {
        Close();
        program.Dispose();
        display.Dispose();
        Directory.Delete(DataHome, recursive: true);
    }

    private string Xdotool(params object[] arguments)
    {
        using Process tool = Process.Start(OnDisplay("xdotool", arguments.Select(word => Invariant.Format($"{word}"))))!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    private ProcessStartInfo OnDisplay(string command, IEnumerable<string> arguments) => new(command, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = display.Name, ["SDL_VIDEODRIVER"] = "x11" },
    };
}
