/*
 * Checks the canvas controls by driving them as a player would, with pointer, wheel and keys. Each
 * test builds a control under Root, acts on it through Click, Drag or World.Input, and compares
 * its state, or the events gathered in Heard, with what is expected. Input sent directly to
 * World.Input is followed by Step, which lets the controls take it.
 */
namespace Oskaree.Engine.Tests.UI;

public sealed class ControlTests : CanvasTest
{
    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        ToggleGroup group = Root.Add<ToggleGroup>();
        foreach ((string name, float x) in new[] { ("a", 0f), ("b", 200f) })
            AddBox(Root, name, x).Add(new Toggle { Group = group }).ValueChanged += isOn => Heard.Add($"{name} {isOn}");

        Click();
        // A second click on the toggle that is on does nothing, as the group does not yet allow
        // all to be off.
        Click();
        Click(200);
        group.AllowSwitchOff = true;
        Click(200);

        Assert.Equal(["a True", "a False", "b True", "b False"], Heard);
    }

    [Fact]
    public void AListScrollsWithinItsEndsAndHidesWhatIsOutsideItsWindow()
    {
        // Four cells of 100 make 400 pixels of content in a window of 200, so the offset runs from
        // 0 to 200.
        Node content = Root.AddChild("List").AddChild("Content");
        content.Add(new GridLayout { Cell = new Vector2(100), Pivot = new Vector2(0.5f, 1) });
        foreach (string name in new[] { "a", "b", "c", "d" })
            AddButton(content, name);
        ScrollView list = content.Parent!.Add(new ScrollView { Content = content, Size = new Vector2(100, 200) });

        // The third button lies at this point but below the window's edge at -100, so it must not
        // be hit.
        Click(0, -150);
        // Starts on a button and moves 30 pixels: that scrolls the list and does not count as a
        // click.
        Drag(Screen(0, -50), Screen(0, -20));
        Assert.Empty(Heard);
        Assert.True(list.Offset >= 30);

        // Far more than needed, so the list stops at its end, where the fourth button has moved up
        // to -50.
        World.Input.TurnWheel(-20);
        Step();
        Click(0, -50);
        Assert.Equal(["d"], Heard);

        content.Children[3].Active = false;
        Step();
        // With three cells left the content is 300 high, so the furthest offset falls to 300 - 200
        // = 100.
        Assert.Equal(100, list.Offset);

        // Shown again after its content shrank out of sight, it is within its ends before it draws.
        list.Node.Active = false;
        content.Children[2].Active = false;
        list.Node.Active = true;
        Assert.Equal(0, list.Offset);
    }

    [Theory]
    [InlineData(false, new float[] { -100, 0, 100, -100, 0 })]
    [InlineData(true, new float[] { 100, 0, -100, 100, 0 })]
    public void AGridFillsEachRowFromItsStartAndAShortLastRowStartsThereToo(bool rightToLeft, float[] columns)
    {
        var grid = Root.AddChild("Grid").Add(new GridLayout { Cell = new Vector2(100), Columns = 3, RightToLeft = rightToLeft });
        for (int i = 0; i < columns.Length; i++)
            grid.Node.AddChild($"Cell{i}");

        // Called directly, so the places can be checked without a frame passing.
        grid.Arrange();

        // The two cells of the last row take the first two columns and are not centred.
        Assert.Equal(columns, grid.Node.Children.Select(cell => cell.LocalPosition.X));
        Assert.Equal([50, 50, 50, -50, -50], grid.Node.Children.Select(cell => cell.LocalPosition.Y));
    }

    [Fact]
    public void ASliderFollowsThePointerOnlyWhenInteractable()
    {
        Node track = Root.AddChild("Track").Add(new HitArea { Size = new Vector2(200, 40) }).Node;
        Slider slider = track.Add(new Slider { Fill = track.AddChild("Fill", -100).Add<Image>(), Length = 200 });
        Click(50);
        // A slider is not interactable until told to be, so the click changed nothing.
        Assert.Equal(0, slider.Value);

        slider.Interactable = true;
        Click(50);
        // The track runs from -100 to 100: a click at 50 is 150 of 200 pixels along.
        Assert.Equal(150, slider.Fill.Size.X, 0.1f);
        // The pointer leaves the track while held; the slider still follows it and stops at 1.
        Drag(Screen(0, 0), Screen(400, 0));
        Assert.Equal(1, slider.Value);
    }

    [Theory]
    [InlineData(false, 0.75f, -100f, 50f)]
    [InlineData(true, 0.25f, 50f, 100f)]
    public void ASliderGrowsFromTheEndItStartsAtToThePointer(bool fromRight, float share, float left, float right)
    {
        Node track = Root.AddChild("Track").Add(new HitArea { Size = new Vector2(200, 40) }).Node;
        Slider slider = track.Add(new Slider { Fill = track.AddChild("Fill", -100).Add<Image>(), Length = 200 });
        (slider.Interactable, slider.FromRight) = (true, fromRight);
        Click(50);

        Image fill = slider.Fill;
        // The fill's left edge, worked out from its pivot so that the check holds whichever end it
        // grows from. From the right, a click at 50 fills 50 to 100, a quarter of the track.
        float start = fill.Node.LocalPosition.X - fill.Pivot.X * fill.Size.X;
        Assert.Equal(share, slider.Value, 0.01f);
        Assert.Equal((left, right), (MathF.Round(start), MathF.Round(start + fill.Size.X)));
    }

    [Fact]
    public void ADropdownReportsAChoiceAndClosesOnAClickElsewhere()
    {
        Node box = AddBox(Root, "Dropdown", 0, 200);
        Dropdown dropdown = box.Add(new Dropdown { Caption = box.Add<Label>() });
        dropdown.SetOptions(["one", "two"]);
        // Reads the caption inside the event, which requires the caption to be updated before the
        // event is raised.
        dropdown.ValueChanged += _ => Heard.Add(dropdown.Caption.Text);
        AddButton(Root, "covered", 300);

        Click(0, 200);
        // Lands on the button while the list is open: it closes the list, and the button does not
        // hear it.
        Click(300);
        Assert.Empty(dropdown.Rows);
        Click(0, 200);
        Click(0, 0);

        Assert.Equal(["two"], Heard);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileFocusedAndKeepsReadingOrder()
    {
        Node box = AddBox(Root, "Field");
        InputField field = box.Add(new InputField { TextLabel = box.Add<RichLabel>(), CharacterLimit = 4 });
        field.EditEnded += Heard.Add;
        void Type(string text)
        {
            World.Input.TypeText(text);
            Step();
        }

        Type("x");
        Click();
        // Five letters against a limit of four: the last is dropped, and Backspace then leaves
        // three.
        Type("گلنار");
        World.Input.PressKey(Key.Backspace);
        Step();
        Click(300);
        Type("y");

        Assert.Equal(["گلن"], Heard);
        Assert.Equal("گلن", field.Text);
        // Text keeps the order of typing, while the label's line holds the letters reversed for
        // display.
        Assert.Equal("نلگ", field.TextLabel.Layout.Lines[0].Text);
    }

    [Fact]
    public void KeysAndLettersOfOneFrameAreTakenInTheOrderTheyCame()
    {
        Node box = AddBox(Root, "Field");
        box.Add(new InputField { TextLabel = box.Add<RichLabel>() }).EditEnded += Heard.Add;
        Click();
        // No frame passes between these inputs. Taken in order they give ab, a, ac, a, ad;
        // handling all keys before all letters, or after them, would give something else.
        foreach (var (key, text) in (ValueTuple<Key?, string>[])[(null, "ab"), (Key.Backspace, "c"), (Key.Backspace, "d")])
        {
            if (key is { } pressed)
                World.Input.PressKey(pressed);
            World.Input.TypeText(text);
        }

        World.Input.PressKey(Key.Enter);
        // Further frames show that Enter ends the edit once.
        Step(3);

        Assert.Equal(["ad"], Heard);
    }

    [Fact]
    public void AHiddenFieldGivesTheKeyboardBackForGood()
    {
        Node box = AddBox(Root, "Field");
        InputField field = box.Add(new InputField { TextLabel = box.Add<RichLabel>() });
        Click();
        Assert.True(field.IsFocused);

        box.Active = false;
        // Showing the box again must not bring the focus back.
        box.Active = true;

        Assert.Null(Keyboard.TextFocus);
    }
}
