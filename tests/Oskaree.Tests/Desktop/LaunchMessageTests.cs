using System.Diagnostics;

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
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static string[] Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
