using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Window;

/// <summary>
/// Where the window's frame stands and how large its drawing area is, in screen pixels, and whether it fills the screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool IsMaximized = false)
{
    /// <summary>Of the work area, so that the title bar and the frame have room around a new window.</summary>
    public const float DefaultShare = 0.8f;

    /// <summary>The smallest window worth keeping; the game draws letterboxed at any size.</summary>
    public static readonly (int Width, int Height) Smallest = (View.Width / 4, View.Height / 4);

    public Xna.Rectangle Bounds => new(X, Y, Width, Height);

    /// <summary>
    /// The placement at which to open: the saved one while it still lies wholly in a work area (the screens can change
    /// between two launches), else the default on the first work area.
    /// </summary>
    /// <param name="workAreas">Each screen's area that panels and docks leave free; the first is the main screen.</param>
    public static WindowPlacement Choose(IReadOnlyList<Xna.Rectangle> workAreas, WindowPlacement? saved)
    {
        if (saved is { } known && known.Width >= Smallest.Width && known.Height >= Smallest.Height
            && workAreas.Any(area => area.Contains(known.Bounds)))
        {
            return known;
        }

        return Default(workAreas[0]);
    }

    /// <summary>The largest window of the game's shape within <see cref="DefaultShare"/> of the work area, in its middle.</summary>
    public static WindowPlacement Default(Xna.Rectangle workArea)
    {
        float scale = DefaultShare * MathF.Min((float)workArea.Width / View.Width, (float)workArea.Height / View.Height);
        int width = Math.Max(Smallest.Width, (int)(View.Width * scale));
        int height = Math.Max(Smallest.Height, (int)(View.Height * scale));
        return new WindowPlacement(
            workArea.X + (workArea.Width - width) / 2, workArea.Y + (workArea.Height - height) / 2, width, height);
    }
}
