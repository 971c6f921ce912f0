namespace Oskaree.Desktop.Graphics;

/// <summary>
/// The window pixels of the masks in one set, to tell which of the commands that they reach come near them at all. One
/// that does not shows whole, or not at all, without the stencil.
/// </summary>
internal sealed class MaskFootprint
{
    private readonly List<CoveredPixels> masks = [];
    private MaskSet set;
    private CoveredPixels all;

    /// <summary>Call with each frame, whose mask sets are numbered afresh.</summary>
    public void Forget()
    {
        set = default;
        masks.Clear();
    }

    /// <summary>Whether a pixel of the command might lie inside one of its masks.</summary>
    public bool Meets(DrawList list, in DrawCommand command, in Matrix3x2 toWindow)
    {
        if (command.Masks != set)
            Measure(list, command.Masks, toWindow);

        CoveredPixels drawn = CoveredPixels.Of(command.Bounds, toWindow, command.Picture.SnapsToPixels);
        if (!drawn.Meets(all))
            return false;

        foreach (CoveredPixels mask in masks)
        {
            if (drawn.Meets(mask))
                return true;
        }

        return false;
    }

    private void Measure(DrawList list, MaskSet masksOfCommand, in Matrix3x2 toWindow)
    {
        set = masksOfCommand;
        masks.Clear();
        all = new CoveredPixels(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (int i = 0; i < set.Count; i++)
        {
            ref readonly DrawCommand mask = ref list.Mask(set, i);
            CoveredPixels pixels = CoveredPixels.Of(mask.Bounds, toWindow, mask.Picture.SnapsToPixels);
            masks.Add(pixels);
            all = new CoveredPixels(Vector2.Min(all.First, pixels.First), Vector2.Max(all.Last, pixels.Last));
        }
    }
}
