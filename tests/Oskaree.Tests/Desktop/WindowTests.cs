using System.Threading;
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.Window;

namespace Oskaree.Tests.Desktop;

public sealed class WindowTests
{
    private const int Black = 0x000000;
    private const int White = 0xffffff;
    private const int Lapis = 0x1d2f7a;
    private const int Saffron = 0xf2b636;
    private const int Turquoise = 0x19aab5;

    // The field takes the focus a frame or two after the click, which has no look of its own to wait for.
    private static readonly TimeSpan FocusTime = TimeSpan.FromMilliseconds(500);

    [LinuxFact]
    public void TheWindowDrawsTakesABareClickAndLetterboxesSharply()
    {
        using var window = new WindowDriver("Workbench", "sampler");
        window.WaitUntil(() => window.Shows(White, 140, 120) && window.Shows(Lapis, 5, 5));

        // A square shows only inside its star-shaped mask, and another only outside.
        window.WaitUntil(() => window.Shows(Saffron, 140, 360) && window.Shows(Lapis, 70, 290));
        window.WaitUntil(() => window.Shows(Lapis, 340, 360) && window.Shows(Saffron, 270, 290));

        window.Click(740, 590);
        window.WaitUntil(() => window.Shows(Turquoise, 900, 590));

        // Keys that come together keep their order: the Backspace rubs out the letter before it, and the Enter ends it all.
        window.Click(690, 680);
        RealTime.Pause(FocusTime);
        window.PressKeys("a", "b", "BackSpace", "c", "Return");
        window.WaitUntil(() => window.Errors.Contains("Typed: ac"));

        // Half as large again, with a bar of 60 pixels above and below.
        window.Resize(1920, 1200);
        window.WaitUntil(() => window.Shows(Black, 5, 59) && window.Shows(Lapis, 5, 60) && window.Shows(Black, 5, 1140));

        // The panel's edge falls between these two columns. Stretching the small picture would smear it over both.
        window.WaitUntil(() => window.Shows(Lapis, 737, 240) && window.Shows(0xb8741a, 738, 240));

        window.Click(1110, 945);
        window.WaitUntil(() => window.Shows(Saffron, 1350, 945));

        Assert.Equal(0, window.Close());
        Assert.Single(window.Errors.Split('\n'), line => line.Contains("no sound device", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void TheGameOpensAtAFittingSizeAndComesBackAsItWasLeft()
    {
        var saves = Directory.CreateTempSubdirectory("oskaree-window-").FullName;
        var stateFile = Path.Combine(saves, WindowStateFile.FileName);
        try
        {
            File.WriteAllText(stateFile, "{");
            using (var window = WindowDriver.StartGame(saves))
            {
                // Four fifths of the virtual screen's 1920 x 1200, in the game's shape.
                Assert.Equal((1536, 864), SizeOf(window));
                window.Resize(960, 540);
                window.WaitFor("Title screen");
                Assert.Equal(0, window.Close());
                Assert.Contains(window.Logged, line => line.Contains($"{WindowStateFile.FileName}: malformed"));
                File.Copy(Path.Combine(window.GameFolder, WindowStateFile.FileName), stateFile, overwrite: true);
            }

            using var again = WindowDriver.StartGame(saves);
            Assert.Equal((960, 540), SizeOf(again));
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }

        static (int, int) SizeOf(WindowDriver window) => (window.Geometry().Width, window.Geometry().Height);
    }
}
