using Oskaree.UI.Kit;

namespace Oskaree.Driver;

/// <summary>A picture that stands just before a text on the same line, as a reader from the left meets them.</summary>
public readonly record struct LeadingPicture(Image Picture, LabelBase Text)
{
    public override string ToString() => $"{Picture.Node.FullName} before \"{Text.Text}\" ({Text.Node.FullName})";
}

public sealed partial class GameDriver
{
    /// <summary>The widest air between a picture and the text that it leads, in screen pixels.</summary>
    private const float LeadGap = 110;

    /// <summary>
    /// Bigger pictures are backdrops, panels and frames, which stand behind texts, not beside them; the piggy bank is as big
    /// as a picture beside a text gets.
    /// </summary>
    private const float LargestLead = 340;

    /// <summary>How far a picture may reach into its text's box and still lead it.</summary>
    private const float LeadOverlap = 6;

    /// <summary>How far from a picture's middle a text stands aside on purpose.</summary>
    private const float OffCentre = 8;

    /// <summary>How many times its text's height a button or a pill stands at most; a card or a panel is higher.</summary>
    private const float StripHeight = 3;

    /// <summary>How many levels above a picture and its text their nearest shared node may lie.</summary>
    private const int KinDepth = 2;

    /// <summary>
    /// Every picture on screen that stands before a text, to its left, on the same line and close by: an icon before its
    /// caption, a niche before its message, a coin before its number, a heart with its count before the card that holds
    /// its words. A button stands beside other texts only by chance; a glow is the light behind a picture.
    /// </summary>
    public List<LeadingPicture> PicturesBeforeTexts()
    {
        var pictures = World.Scenes.FindAll<Image>().FindAll(image =>
            IsSeen(image) && image.Sprite is { Path: not KitArt.Glow } && image.Node.Get<Button>() is null
            && ScreenRect(image, image.Area) is { Width: <= LargestLead, Height: <= LargestLead });
        var leads = new List<LeadingPicture>();
        foreach (LabelBase label in VisibleLabels.Where(IsSeen))
        {
            Rect text = TextRect(label);
            Rect box = ScreenRect(label, label.Area);
            var before = pictures.Where(picture => AreKin(picture.Node, label.Node))
                .Select(picture => (Picture: picture, Area: ScreenRect(picture, picture.Area)))
                .Where(picture => !picture.Area.Contains(text.Center)
                    && SharedHeight(picture.Area, text) >= 0.5f * MathF.Min(picture.Area.Height, text.Height)
                    && (Leads(picture.Area, text) || Leads(picture.Area, box))
                    && !HasTwinAfter(picture.Picture, picture.Area, text, pictures))
                .ToList();

            // Only the pictures next to the text lead it, not those beyond another picture, such as the next counter's.
            leads.AddRange(before
                .Where(picture => !before.Exists(other => other.Area.X >= picture.Area.Max.X - LeadOverlap
                    && !other.Picture.Node.IsWithin(picture.Picture.Node) && !picture.Picture.Node.IsWithin(other.Picture.Node)))
                .Select(picture => new LeadingPicture(picture.Picture, label)));
        }

        return leads;
    }

    /// <summary>
    /// Every text that sits to the right of the middle of the picture that holds it, leaving room for what the picture
    /// draws before it, as the skip button's arrows.
    /// </summary>
    public List<LeadingPicture> TextsMadeRoomFor() => VisibleLabels.Where(IsSeen)
        .Select(label => (Picture: label.Node.Parent?.Get<Image>(), Text: label))
        .Where(pair => pair.Picture is { Sprite: not null } picture && IsSeen(picture)
            && ScreenRect(picture, picture.Area).Height <= StripHeight * TextRect(pair.Text).Height
            && TextRect(pair.Text).Center.X - picture.ScreenCenter.X > OffCentre)
        .Select(pair => new LeadingPicture(pair.Picture!, pair.Text))
        .ToList();

    /// <summary>Where a picture or a label's box lies on the screen, in pixels.</summary>
    public Rect ScreenArea(Graphic graphic) => ScreenRect(graphic, graphic.Area);

    /// <summary>The middle of what a label draws, in screen pixels, as its text is now.</summary>
    public Vector2 TextMiddle(LabelBase label) => TextRect(label).Center;

    /// <summary>
    /// The bars on screen, sliders and pictures that fill sideways, each with the side from which it fills: -1 from the
    /// left, 1 from the right, 0 when its fill has no edge that stays while the bar grows, or when it is a bar's fill that
    /// is sized by hand, which grows from wherever its sizing puts it. The bars are left as they were.
    /// </summary>
    public List<(Node Bar, int FillsFrom)> BarsAndTheirStarts()
    {
        var bars = new List<(Node, int)>();
        var sliders = World.Scenes.FindAll<Slider>();
        foreach (Slider bar in sliders.Where(bar => bar.Node.ActiveInHierarchy))
            bars.Add((bar.Node, SideThatStays(() => bar.Value, share => bar.Value = share, () => ScreenRect(bar.Fill, bar.Fill.Area))));
        foreach (Image fill in World.Scenes.FindAll<Image>().Where(image => image.Node.ActiveInHierarchy
            && image.Sprite?.Path is KitArt.BarGreen or KitArt.BarSaffron or KitArt.BarTeal
            && image.Type != ImageType.FilledHorizontal && !sliders.Exists(bar => bar.Fill == image)))
        {
            bars.Add((fill.Node, 0));
        }

        foreach (Image fill in World.Scenes.FindAll<Image>().Where(image => image.Type == ImageType.FilledHorizontal && IsSeen(image)))
        {
            // Such a picture shows the share of its area that starts at its own left edge.
            Rect Shown() => ScreenRect(fill, fill.Area with { Width = fill.Area.Width * fill.FillAmount });
            bars.Add((fill.Node, SideThatStays(() => fill.FillAmount, share => fill.FillAmount = share, Shown)));
        }

        return bars;
    }

    /// <summary>
    /// The sideways lists and rows of cells on screen, each with the way its items run on from the first: 1 rightwards, -1
    /// leftwards, 0 for one of fewer than two items side by side.
    /// </summary>
    public List<(Node List, int Onward)> SidewaysListsAndTheirWay() =>
    [
        .. World.Scenes.FindAll<ScrollView>().Where(list => list.Horizontal && list.Node.ActiveInHierarchy)
            .Select(list => (list.Node, Onward(list.Content))),
        .. World.Scenes.FindAll<GridLayout>().Where(grid => grid.Enabled && grid.Node.ActiveInHierarchy)
            .Select(grid => (grid.Node, Onward(grid.Node))),
    ];

    /// <summary>Which way the second shown item of a node stands from its first, on the same line: 1, -1, or 0.</summary>
    private static int Onward(Node items) => items.Children.Where(item => item.Active).Take(2).ToList() is [var first, var second]
        && first.LocalToScreen() is var one && second.LocalToScreen() is var other && MathF.Abs(other.Y - one.Y) < 1
            ? MathF.Sign(other.X - one.X)
            : 0;

    /// <summary>
    /// The rows of things in order on screen outside the sideways lists, such as targets or goods, each with the way they
    /// run on from the first: 1 rightwards, -1 leftwards. Only rows of two or more are given.
    /// </summary>
    public List<(GridLayout Row, int Onward)> RowsAndTheirWay() => World.Scenes.FindAll<GridLayout>()
        .Where(grid => grid.Node.ActiveInHierarchy && grid.Node.Parent?.Get<ScrollView>()?.Content != grid.Node)
        .Select(grid => (grid, Cells: grid.Node.Children.Where(item => item.Active).Take(2).ToList()))
        .Where(row => row.Cells is [var first, var second]
            && MathF.Abs(first.LocalToScreen().Y - second.LocalToScreen().Y) < 1)
        .Select(row => (row.grid, MathF.Sign(row.Cells[1].LocalToScreen().X - row.Cells[0].LocalToScreen().X)))
        .ToList();

    /// <summary>Which edge of a bar's fill stays put as it grows: -1 the left, 1 the right, 0 neither.</summary>
    private static int SideThatStays(Func<float> share, Action<float> fill, Func<Rect> shown)
    {
        float kept = share();
        fill(0.25f);
        Rect small = shown();
        fill(0.75f);
        Rect large = shown();
        fill(kept);
        return MathF.Abs(small.X - large.X) < 1 ? -1 : MathF.Abs(small.Max.X - large.Max.X) < 1 ? 1 : 0;
    }

    private static bool IsSeen(Graphic graphic) =>
        graphic.Enabled && graphic.Node.ActiveInHierarchy && graphic.Color.A > 0 && graphic.Size is { X: > 0, Y: > 0 };

    private static Rect TextRect(LabelBase label)
    {
        TextLayout layout = label.Layout;
        Vector2 min = label.Area.Min + (label.Size - layout.Size) * label.Alignment.Point();
        return ScreenRect(label, new Rect(min.X, min.Y, layout.Size.X, layout.Size.Y));
    }

    private static Rect ScreenRect(Graphic graphic, Rect local) =>
        Rect.FromCorners(graphic.Node.LocalToScreen(local.Min), graphic.Node.LocalToScreen(local.Max));

    /// <summary>Whether the same picture closes the text on its other side too, as a banner's two stars do.</summary>
    private static bool HasTwinAfter(Image picture, Rect area, Rect text, List<Image> pictures) => pictures.Exists(other =>
        other != picture && other.Sprite == picture.Sprite && ScreenRect(other, other.Area) is var twin
        && twin.X >= text.Max.X - LeadOverlap && MathF.Abs(twin.Center.Y - area.Center.Y) < 1);

    private static bool Leads(Rect picture, Rect text) => text.X - picture.Max.X is >= -LeadOverlap and <= LeadGap;

    /// <summary>Whether two nodes belong to one row, card or window, and not merely to one screen.</summary>
    private static bool AreKin(Node one, Node other)
    {
        var above = new List<Node>();
        for (Node? node = one; node is not null && above.Count <= KinDepth; node = node.Parent)
            above.Add(node);
        Node? up = other;
        for (int depth = 0; up is not null && depth <= KinDepth; depth++, up = up.Parent)
        {
            if (above.Contains(up))
                return true;
        }

        return false;
    }

    /// <summary>How far two rectangles share their heights.</summary>
    private static float SharedHeight(Rect one, Rect other) => MathF.Min(one.Max.Y, other.Max.Y) - MathF.Max(one.Y, other.Y);
}
