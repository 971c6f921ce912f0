/*
 * Checks where the window opens and how its placement survives between launches.
 * WindowPlacement.Choose is given the screens' work areas and a saved placement or null, and
 * returns the saved one or a default. WindowStateFile writes and reads the placement in a
 * temporary folder that each test has to itself, and reports trouble through a callback collected
 * in told.
 */
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.Window;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly Xna.Rectangle Laptop = new(0, 0, 1280, 720);
    private static readonly Xna.Rectangle Beside = new(1280, 0, 1920, 1080);

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-window-").FullName;
    private readonly List<string> told = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, 0, 1280, 720, 128, 72, 1024, 576)]
    [InlineData(0, 0, 1920, 1200, 192, 168, 1536, 864)]
    [InlineData(100, 0, 1600, 1000, 260, 140, 1280, 720)]
    [InlineData(0, 0, 1080, 1920, 108, 717, 864, 486)]
    [InlineData(0, 0, 400, 300, 40, 60, 320, 180)]
    public void ANewWindowTakesFourFifthsOfTheWorkAreaInTheGamesShapeInItsMiddle(
        int x, int y, int width, int height, int left, int top, int wide, int high)
    {
        // For 1920 by 1200, four fifths is 1536 by 960, and the 16:9 shape cuts the height to 864.
        // Centring leaves 192 at the left and 168 above. An area that starts at x = 100 adds that
        // to the left edge.
        var chosen = WindowPlacement.Choose([new Xna.Rectangle(x, y, width, height)], saved: null);

        Assert.Equal(new WindowPlacement(left, top, wide, high), chosen);
        Assert.Equal(16f / 9, (float)chosen.Width / chosen.Height, 0.01f);
    }

    /// <summary>
    /// The two screens cover x from 0 to 1280 and from 1280 to 3200. The refused ones lie beyond
    /// the right edge, straddle both screens, stick out at the left, are taller than the laptop's
    /// 720, or fit but are too small.
    /// </summary>
    public static TheoryData<WindowPlacement, bool> SavedPlacements => new()
    {
        { new WindowPlacement(100, 50, 800, 450), true },
        { new WindowPlacement(100, 50, 800, 450, IsMaximized: true), true },
        { new WindowPlacement(1500, 200, 1280, 720), true },
        { new WindowPlacement(3300, 200, 1280, 720), false },
        { new WindowPlacement(900, 300, 800, 450), false },
        { new WindowPlacement(-40, 0, 800, 450), false },
        { new WindowPlacement(0, 0, 1280, 760), false },
        { new WindowPlacement(10, 10, 100, 60), false },
    };

    [Theory]
    [MemberData(nameof(SavedPlacements))]
    public void ASavedWindowComesBackWhereItWasWhileItStillFitsWhollyOnAScreen(WindowPlacement saved, bool isKept)
    {
        var chosen = WindowPlacement.Choose([Laptop, Beside], saved);

        // The fallback is the default on the first screen in the list, wherever the saved window
        // was.
        Assert.Equal(isKept ? saved : WindowPlacement.Default(Laptop), chosen);
    }

    [Fact]
    public void ThePlacementIsKeptWholeFromOneLaunchToTheNext()
    {
        // The negative position is deliberate: the file keeps it as it is, and only Choose judges
        // whether it fits.
        var placement = new WindowPlacement(-1200, 34, 960, 540, IsMaximized: true);

        WindowStateFile.Write(folder, placement, told.Add);

        Assert.Equal(placement, WindowStateFile.Read(folder, told.Add));
        Assert.Empty(told);
        // Writing must leave nothing beside the state file, such as a temporary copy.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData(null, "none yet")]
    [InlineData("", "malformed")]
    [InlineData("null", "malformed")]
    [InlineData("{ \"x\": 1, \"y\": 2 }", "malformed")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 4, \"maximized\": false }", "malformed")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 3, \"height\": 4, \"maximized\": false, \"z\": 5 }", "malformed")]
    public void AMissingOrBadFileIsNamedAndTheWindowOpensAtItsDefault(string? text, string why)
    {
        // Null stands for no file at all, which is told differently from an empty one.
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, WindowStateFile.FileName), text);

        Assert.Null(WindowStateFile.Read(folder, told.Add));
        Assert.StartsWith($"{WindowStateFile.FileName}: {why}", Assert.Single(told));
    }
}
