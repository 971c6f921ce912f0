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
        server = Process.Start(start)!;
        Name = server.StandardOutput.ReadLine() is { } number
            ? $":{number}"
            : throw new InvalidOperationException($"Xvfb did not start: {server.StandardError.ReadToEnd()}");
        server.BeginErrorReadLine();
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Starts a display for this process's own windows; null when it has one already.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return null;

        // Native libraries do not see the runtime's copy of the environment.
        var display = new VirtualDisplay();
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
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
