/*
 * Checks the order, visibility, masks and cost of the list of draw commands built from a tree of
 * nodes. Most tests hang named pictures under the root and compare the names in the order drawn,
 * so one string shows both what was left out and what came first. The last test counts allocations
 * instead, over frames that step the world and rebuild the list.
 */
namespace Oskaree.Engine.Tests.Rendering;

public sealed class DrawListTests : RenderingTest
{
    [Fact]
    public void SortsByLayerThenOrderThenHierarchyWhateverTheDepth()
    {
        // The layer outweighs the order: -500 in the UI layer still comes last and 20,000 in the
        // background first. The three pictures of order 5 differ in depth but follow the
        // hierarchy.
        Root.AddSprite(Picture("ui"), -500).SortingLayer = SortingLayer.UI;
        Root.AddSprite(Picture("first"), 5).Node.At(0, 0, -5).AddSprite(Picture("second"), 5);
        Root.AddSprite(Picture("third"), 5).Node.At(0, 0, 5);
        Root.AddSprite(Picture("negative"), -20_000);
        Root.AddSprite(Picture("sky"), 20_000).SortingLayer = SortingLayer.Background;

        Assert.Equal("sky negative first second third ui", Drawn());
    }

    [Fact]
    public void AGroupSortsWithinItselfAndDrawsAsOne()
    {
        Root.AddSprite(Picture("table"), 11);
        // The group takes part in the root's order as a single 10, between the rug's 9 and the
        // table's 11, so the 900 and -900 inside it count only there. The arm nests the same way:
        // its 1 lies between body and head, whatever its hand and sleeve carry.
        Node figure = Root.AddChild("Figure").Add(new SortingGroup { SortingOrder = 10 }).Node;
        figure.AddSprite(Picture("head"), 900);
        Node arm = figure.AddChild("Arm").Add(new SortingGroup { SortingOrder = 1 }).Node;
        arm.AddSprite(Picture("hand"), 999);
        arm.AddSprite(Picture("sleeve"), -999);
        figure.AddSprite(Picture("body"), -900);
        Root.AddSprite(Picture("rug"), 9);

        Assert.Equal("rug body sleeve hand head table", Drawn());
    }

    [Fact]
    public void AnOverlayKeepsItsOwnViewOrderFadeAndClipToItself()
    {
        Node overlay = Root.AddChild("Overlay").Add(new Overlay()).Node;
        overlay.AddSprite(Picture("panel"), 7);
        overlay.AddSprite(Picture("icon"), -7);
        overlay.AddSprite(Picture("clipped"), x: 3);
        Root.AddSprite(Picture("castle"), 30_000, x: 100);
        // The camera moves to the castle at x = 100, while the overlay stays near 0 in its own
        // view; both must still land on the middle of the screen, (640, 360).
        Camera.Node.At(100, 0, -10);

        Assert.Equal("castle panel icon", Drawn());
        // A fade of 0.5 halves all four channels, 255 to 128 or 0x80, for the overlay's pictures
        // and not for the castle.
        Assert.Equal([0xffffffff, 0x80808080, 0x80808080], Quads().Select(quad => quad.A.Shade));
        Assert.All(Commands(), command => AssertNear(new Vector2(640, 360), (command.Bounds.Min + command.Bounds.Max) / 2));
    }

    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(0.99f, 0, 1, false)]
    [InlineData(1, 10, 1.2f, false)]
    [InlineData(1, 0, 0.98f, false)]
    public void AnOpaqueFillOfTheWholeScreenHidesWhatLiesUnderIt(float alpha, float angle, float share, bool hides)
    {
        // The rows spoil the cover one way at a time: slightly clear, turned, or too small. The
        // turned one is 1.2 times the screen and still leaves corners bare: at 10 degrees a 1280
        // by 720 screen needs a half height of about 466, and it has 432.
        Root.AddSprite(Picture("castle"));
        Node cover = Node.Create("Fade").Add(new Canvas { SortingOrder = 10 }).Node.AddChild("Cover");
        cover.Angle = angle;
        cover.Add(new Image { Size = View.ScreenSize * share, Color = Color.Black with { A = alpha } });
        Node.Create("Dialog").Add(new Canvas { SortingOrder = 20 }).Node.Add(new Image { Sprite = Picture("panel") });

        Assert.Equal("castle White panel", Drawn());
        // The hidden castle stays in the list; FirstSeen moves past it to index 1, the cover.
        Assert.Equal(hides ? 1 : 0, List.FirstSeen);
    }

    [Fact]
    public void LeavesOutWhatCannotBeSeenButKeepsWhatIsMirrored()
    {
        Root.AddSprite(Picture("inactive")).Node.Active = false;
        Root.AddSprite(Picture("disabled")).Enabled = false;
        Root.AddSprite(Picture("clear")).Color = Color.Clear;
        Root.AddSprite(Picture("far"), x: 20);
        Root.AddSprite(Picture("shrunk")).Node.Scaled(0);
        Root.AddSprite(Picture("lost")).Node.At(float.NaN, 0);
        // A zero scale in depth leaves the picture's width and height, unlike Scaled(0), so it is
        // still drawn.
        Root.AddSprite(Picture("flat")).Node.LocalScale = new Vector3(1, 1, 0);
        Root.AddSprite(Picture("mirrored")).Node.LocalScale = new Vector3(-1, 1, 1);

        Assert.Equal("flat mirrored", Drawn());
    }

    [Fact]
    public void AMaskReachesOnlyItsGroupAndItsRangeOfOrders()
    {
        // The range leaves out its back end and takes in its front: order 11 is not masked, 12 is.
        // "below" wants to be inside a mask and has none, so it is not drawn; "above" wants to be
        // outside and is drawn unmasked.
        Root.Add(new SpriteMask { Sprite = Picture("ranged"), BackSortingOrder = 11, FrontSortingOrder = 12 });
        Node group = Root.AddChild("Group").Add(new SortingGroup { SortingOrder = 12 }).Node;
        group.Add(new SpriteMask { Sprite = Picture("own") });
        // Its own order of 99 counts only within the group. The root's mask reaches it through the
        // group's 12, so both masks apply.
        group.AddSprite(Picture("grouped"), 99).MaskInteraction = MaskInteraction.VisibleInsideMask;
        Root.AddSprite(Picture("below"), 11).MaskInteraction = MaskInteraction.VisibleInsideMask;
        Root.AddSprite(Picture("within"), 12).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        Root.AddSprite(Picture("plain"), 12);
        Root.AddSprite(Picture("above"), 13).MaskInteraction = MaskInteraction.VisibleOutsideMask;

        Assert.Equal(["grouped in own ranged", "within out ranged", "plain", "above"], Commands().Select(Describe));

        string Describe(DrawCommand command) => command.Masks.Count == 0
            ? $"{command.Picture}"
            : $"{command.Picture} {(command.OutsideMasks ? "out" : "in")} "
                + string.Join(' ', Enumerable.Range(0, command.Masks.Count).Select(i => List.Mask(command.Masks, i).Picture));
    }

    [Fact]
    public void AnIdleFrameOfTwoThousandObjectsAllocatesNothing()
    {
        Root.Add(new SpriteMask { Sprite = Sprite.White });
        Root.AddParticles(new() { Rate = 60, Loop = true, Prewarm = true, Speed = 1 });
        Root.Add<TrailRenderer>();
        Root.Add<Tilemap>().SetTile(0, 0, Sprite.White);
        for (int i = 0; i < 200; i++)
        {
            Node group = Root.AddChild("Group").Add(new SortingGroup { SortingOrder = i % 7 }).Node;
            for (int j = 0; j < 9; j++)
                group.AddSprite(Sprite.White, -j).MaskInteraction = (MaskInteraction)(j % 3);
            group.Add<Ticker>();
        }

        // The first frames may allocate while buffers grow to size; only the 60 after them are
        // measured.
        RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 200 groups of 9 sprites make 1800, so a higher count proves that other kinds of
        // renderer were drawn too, and that the zero was not won by an empty list.
        Assert.True(List.Count > 1800);

        void RunFrames(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Step();
                List.Build();
            }
        }
    }

    private sealed class Overlay : DrawScope
    {
        /// <summary>
        /// The settings made here hold for what is drawn under this node only. Hierarchy order
        /// replaces sorting orders, which is why the panel with 7 comes before the icon with -7,
        /// and the clip around the origin drops the picture at x = 3.
        /// </summary>
        protected internal override void Enter(Painter painter)
        {
            painter.UseView(View.UI);
            painter.DrawInHierarchyOrder(SortingLayer.UI, 0);
            painter.Fade(0.5f);
            painter.Clip(new Rect(-1, -1, 2, 2));
        }
    }

    /// <summary>
    /// Turns its group each frame, so the measured frames have changed positions to work out.
    /// </summary>
    private sealed class Ticker : Component
    {
        protected override void Tick(float frameTime) => Node.Angle += frameTime;
    }
}
