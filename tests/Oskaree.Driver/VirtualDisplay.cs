using System.ComponentModel;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Oskaree.Driver;

/// <summary>An Xvfb server of our own, on the first free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Terminate = 15;
    private const int Width = 1920;
    private const int Height = 1200;

    private readonly DirectoryInfo frameBuffer = Directory.CreateTempSubdirectory("oskaree-screen-");
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments =
        [
            "-displayfd", "1", "-nolisten", "tcp", "-noreset",
            "-screen", "0", $"{Width}x{Height}x24", "-fbdir", frameBuffer.FullName,
        ];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            frameBuffer.Delete();
            throw Missing(orADisplay: false);
        }

        Name = server.StandardOutput.ReadLine() is { } number
            ? $":{number}"
            : throw new InvalidOperationException($"Xvfb did not start: {server.StandardError.ReadToEnd()}");
        server.BeginErrorReadLine();
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Whether this process's windows can be seen without a display of its own.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    /// <summary>Says what to install where Xvfb is lacking and would be started, before anything else is done.</summary>
    /// <param name="evenWithADisplay">Whether it is started whatever display there is, as for the game's own window.</param>
    /// <exception cref="MissingProgramException">Xvfb is not installed.</exception>
    public static void Require(bool evenWithADisplay = false)
    {
        var isWanted = OperatingSystem.IsLinux() && (evenWithADisplay || !HasDisplay);
        var path = Environment.GetEnvironmentVariable("PATH")?.Split(System.IO.Path.PathSeparator) ?? [];
        if (isWanted && !path.Any(folder => folder.Length > 0 && File.Exists(System.IO.Path.Combine(folder, "Xvfb"))))
            throw Missing(orADisplay: !evenWithADisplay);
    }

    /// <summary>Starts a display for this process's windows and those of the programs it starts; null when it has one already.</summary>
    /// <exception cref="MissingProgramException">Xvfb is not installed.</exception>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (HasDisplay)
            return null;

        Require();

        // Native libraries do not see the runtime's copy of the environment, and the programs that this one starts see
        // only that copy: both name the display.
        var display = new VirtualDisplay();
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        return display;
    }

    /// <summary>Asks a process to end in good order, and waits for it.</summary>
    public static void Stop(Process process)
    {
        if (!process.HasExited)
            SendSignal(process.Id, Terminate);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
    }

    /// <summary>The colour, as 0xRRGGBB, of a pixel counted from the top left of the screen.</summary>
    public int PixelAt(int x, int y)
    {
        // Xvfb keeps the screen in a file that ends with the pixels, four bytes each.
        using var file = File.OpenHandle(frameBuffer.GetFiles().Single().FullName, share: FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[sizeof(int)];
        RandomAccess.Read(file, pixel, RandomAccess.GetLength(file) - ((Height - y) * Width - x) * sizeof(int));
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xffffff;
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static MissingProgramException Missing(bool orADisplay) =>
        new("Xvfb", "xvfb", orADisplay ? "run it where DISPLAY names a display" : null);

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
        frameBuffer.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
