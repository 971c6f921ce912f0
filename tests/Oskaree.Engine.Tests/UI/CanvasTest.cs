/*
 * Supplies a canvas, clickable boxes and a simulated pointer to tests of controls. Buttons made
 * here write their names to Heard when clicked, so a test can tell what received a click.
 */
namespace Oskaree.Engine.Tests.UI;

/// <summary>A test with a canvas. Its points are counted from the canvas's centre.</summary>
public abstract class CanvasTest : EngineTest
{
    protected CanvasTest() => Root = Node.Create("Canvas").Add<Canvas>().Node;

    protected Node Root { get; }

    protected List<string> Heard { get; } = [];

    /// <summary>
    /// Turns a point counted from the centre into the screen position that the input takes.
    /// </summary>
    protected static Vector2 Screen(float x, float y) => View.ScreenSize / 2 + new Vector2(x, y);

    /// <summary>A node with a picture 100 pixels square.</summary>
    protected static Node AddBox(Node parent, string name, float x = 0, float y = 0) =>
        parent.AddChild(name, x, y).Add<Image>().Node;

    protected Button AddButton(Node parent, string name, float x = 0, float y = 0)
    {
        Button button = AddBox(parent, name, x, y).Add<Button>();
        button.Clicked += () => Heard.Add(name);
        return button;
    }

    protected void Click(float x = 0, float y = 0) => Drag(Screen(x, y), Screen(x, y));

    /// <summary>
    /// Press, move and release each get a frame of their own, so controls see them one by one; a
    /// click is a drag that ends where it began.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        World.Input.PressPointer(from);
        Step();
        World.Input.MovePointer(to);
        Step();
        World.Input.ReleasePointer(to);
        Step();
    }
}
