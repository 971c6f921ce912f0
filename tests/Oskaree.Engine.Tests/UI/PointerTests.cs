/*
 * Simulates clicks, drags and frame steps on a test canvas and checks which node hears the
 * pointer. Buttons and event handlers report to the shared Heard list, whose order is what the
 * tests compare. Positions are offsets from the canvas centre, so a Click without arguments falls
 * on whatever is stacked there. The last test measures memory instead of events.
 */
namespace Oskaree.Engine.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    [Fact]
    public void TheGraphicDrawnLastTakesTheClick()
    {
        Button back = AddButton(Root, "back");
        AddButton(Root, "front");
        // The box is added after the front button and lies over it, yet the first click still
        // reaches "front": a plain decoration takes no pointer.
        AddBox(Root, "decoration");
        Click();

        // A nested canvas with sorting order 1 lifts "back" over its later sibling, so the second
        // click goes there.
        back.Node.Add(new Canvas { SortingOrder = 1 });
        Click();

        Assert.Equal(["front", "back"], Heard);
    }

    [Fact]
    public void AClickNeedsBothEdgesOnAnInteractableButton()
    {
        CanvasGroup group = Root.AddChild("Group").Add<CanvasGroup>();
        AddButton(Root, "behind");
        Button button = AddButton(group.Node, "button");
        // The group was created before "behind", so it is moved to index 1 to cover it. Otherwise
        // an empty Heard would not show that a disabled button still blocks the click.
        group.Node.SiblingIndex = 1;

        Drag(Screen(0, 0), Screen(200, 0));
        Drag(Screen(200, 0), Screen(0, 0));
        button.Interactable = false;
        Click();
        (button.Interactable, group.Interactable) = (true, false);
        Click();
        Assert.Empty(Heard);

        group.BlocksPointer = false;
        Click();
        Assert.Equal(["behind"], Heard);
    }

    [Fact]
    public void ThePointerIsOverTheUIInTheFrameOfAClickThatHidesIt()
    {
        Button button = AddButton(Root, "button");
        button.Clicked += () => button.Node.Active = false;

        Click();
        Assert.True(EventSystem.Current.IsPointerOverUI);
        Step();
        Assert.False(EventSystem.Current.IsPointerOverUI);
    }

    [Fact]
    public void AHeldPointerEntersAndLeavesNodesAndIsReleasedWhereItPressed()
    {
        foreach ((string name, float x) in new[] { ("a", -100f), ("b", 100f) })
        {
            PointerEvents events = Root.AddChild(name, x).Add<HitArea>().Node.Add<PointerEvents>();
            events.Entered += pointer => Heard.Add($"enter {name} {pointer.IsHeld}");
            events.Exited += _ => Heard.Add($"exit {name}");
            events.Pressed += _ => Heard.Add($"press {name}");
            events.Released += _ => Heard.Add($"release {name}");
            events.Clicked += _ => Heard.Add($"click {name}");
        }

        // The press lands on a and the release over b. Release is reported to a, and neither gets
        // a click.
        Drag(Screen(-100, 0), Screen(100, 0));

        Assert.Equal(["enter a True", "press a", "exit a", "enter b True", "release a"], Heard);
    }

    [Fact]
    public void APolygonMaskLetsClicksThroughItsHolesOnly()
    {
        AddButton(Root, "in the hole");
        AddButton(Root, "veiled", 200);
        // Each outline repeats its first corner to close itself. The centre lies inside the 40
        // square, which is the hole; 200 lies between the squares, where the mask covers.
        Vector2[] Square(float half) =>
            [new(-half, -half), new(-half, half), new(half, half), new(half, -half), new(-half, -half)];
        Root.AddChild("Mask").Add(new PolygonMask { Shape = new Polygon([.. Square(40), .. Square(700)]) });

        Click();
        Click(200);

        Assert.Equal(["in the hole"], Heard);
    }

    [Fact]
    public void AnIdleCanvasIsSteppedAndDrawnWithoutAllocating()
    {
        AddButton(Root, "button").Node.Add(new Label { Text = "idle" });
        Node content = Root.AddChild("List").AddChild("Content").Add(new GridLayout { Cell = new Vector2(100) }).Node;
        AddButton(content, "row");
        content.Parent!.Add(new ScrollView { Content = content });
        World.Input.MovePointer(Screen(0, 0));
        var list = new DrawList();
        long allocated = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            list.Build();
            // Overwritten on each pass, so only the tenth frame counts and earlier ones may still
            // fill caches.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
