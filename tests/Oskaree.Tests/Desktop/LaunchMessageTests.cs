using System.Diagnostics;
using Oskaree.Core.Config;
using Oskaree.Desktop;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Desktop;

/// <summary>What a player reads in the terminal when the machine lacks something that the game wants.</summary>
public sealed class LaunchMessageTests
{
    [LinuxFact]
    public void WithoutASoundCardTheGameSaysOnceThatItPlaysSilent()
    {
        using var window = WindowDriver.StartGameWithoutSoundCard();
        window.WaitFor("Title screen");

        Assert.Equal(0, window.Close());
        Assert.Equal(["There is no sound device: Oskaree plays silent."], Lines(window.Errors));
    }

    [LinuxFact]
    public void WithoutADisplayTheGameSaysSoBeforeAnythingElse()
    {
        var home = Directory.CreateTempSubdirectory("oskaree-display-").FullName;
        try
        {
            foreach (var (display, message) in new[]
            {
                ("", "Oskaree needs a graphical display and found none."),
                (":9876", "Oskaree needs a graphical display and cannot open the one that DISPLAY names (:9876)."),
            })
            {
                var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, WindowDriver.Game + ".dll")])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    Environment = { ["DISPLAY"] = display, ["XDG_DATA_HOME"] = home },
                };
                start.Environment.Remove("WAYLAND_DISPLAY");
                start.Environment.Remove("XDG_RUNTIME_DIR");
                start.Environment.Remove("SDL_VIDEODRIVER");

                using var game = Process.Start(start)!;
                string errors = game.StandardError.ReadToEnd();
                game.WaitForExit();

                Assert.Equal(1, game.ExitCode);
                Assert.Equal([message], Lines(errors));

                // Nor does it take the folder, which would keep out a second launch that could play.
                Assert.Empty(Directory.GetFileSystemEntries(home));
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// A data folder that cannot be made is named in a window, in the language that every game starts in, titled in
    /// reading order for the window manager; the program leaves with its own code once the window is answered.
    /// </summary>
    [LinuxFact]
    public void ADataFolderThatCannotBeMadeIsNamedInAWindow()
    {
        var home = Path.Combine(Directory.CreateTempSubdirectory("oskaree-file-").FullName, "data");
        File.WriteAllText(home, "");
        try
        {
            using var display = new VirtualDisplay();
            var folder = Path.Combine(home, GeneralConfig.gameName);
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, WindowDriver.Game + ".dll")])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display.Name, ["SDL_VIDEODRIVER"] = "x11", ["XDG_DATA_HOME"] = home },
            };
            using var game = Process.Start(start)!;
            var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
            game.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            var title = LaunchNotice.FolderNotMade(LanguageConfig.Persian, folder, default).Title;

            // A busy machine may show a window a moment before its title reaches it, and a window found may be gone by the
            // time it is asked for its title: each try looks again at every window that the game shows.
            var (window, named) = ("", "");
            for (var tries = 0; tries < 600 && !named.Contains('=') && !game.HasExited; tries++)
            {
                RealTime.Pause(TimeSpan.FromMilliseconds(50));
                var shown = OnDisplay(display, "xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}");
                foreach (var id in shown.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    (window, named) = (id, OnDisplay(display, "xprop", "-id", id, "-notype", "_NET_WM_NAME"));
                    if (named.Contains('='))
                        break;
                }
            }

            Assert.False(game.HasExited, $"The game left with {(game.HasExited ? game.ExitCode : 0)} before its window was read: {string.Join('\n', errors)}");
            Assert.Equal($"_NET_WM_NAME = \"{title}\"", named);
            OnDisplay(display, "xdotool", "key", "--window", window, "Return");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
            game.WaitForExit();
            Assert.Equal(4, game.ExitCode);
            Assert.Equal(
                [$"Oskaree cannot make the folder that keeps the player's progress, {folder}: {home} is a file."],
                Lines(string.Join('\n', errors)));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(home)!, recursive: true);
        }
    }

    /// <summary>Runs a tool of the X server's, which reads and writes titles in UTF-8.</summary>
    private static string OnDisplay(VirtualDisplay display, string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var running = Process.Start(start)!;
        var output = running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        return output.Trim();
    }

    private static string[] Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
