/*
 * Gives the rendering tests a camera, an empty Root to hang things on, and ways to read what would
 * be drawn. Commands builds the list anew on each call, and Quads and Drawn go through it, so each
 * reading shows the scene as it stands at that moment.
 */
namespace Oskaree.Engine.Tests.Rendering;

/// <summary>A world seen through a camera at 100 pixels a unit, so that the origin shows at (640, 360).</summary>
public abstract class RenderingTest : EngineTest
{
    protected RenderingTest()
    {
        // Size is half the height of the view in units: 360 pixels over 3.6 gives the 100 pixels a
        // unit that expected positions rely on.
        Camera = Node.Create("Camera").At(0, 0, -10).Add(new Camera { Size = 3.6f });
        Root = Node.Create("Root");
    }

    protected Camera Camera { get; }

    protected Node Root { get; }

    protected DrawList List { get; } = new();

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) < within, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Half the cross product of the diagonals; the absolute value makes the winding irrelevant.
    /// </summary>
    protected static float AreaOf(Quad quad) =>
        MathF.Abs(Vector2.Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position)) / 2;

    protected Sprite Picture(string name, string attributes = """width="100" height="100" """, string shapes = "")
    {
        // A name already known returns the existing picture, and the attributes and shapes passed
        // with it are ignored.
        if (Sprite.Find(name) is null)
            AddResource($"{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{shapes}</svg>""");
        return Sprite.Load(name);
    }

    protected List<DrawCommand> Commands()
    {
        List.Build();
        return [.. Enumerable.Range(0, List.Count).Select(index => List[index])];
    }

    protected List<Quad> Quads() => [.. Commands().SelectMany(command => List.QuadsOf(command).ToArray())];

    /// <summary>The names of the pictures, back to front.</summary>
    protected string Drawn() => string.Join(' ', Commands().Select(command => command.Picture));
}
