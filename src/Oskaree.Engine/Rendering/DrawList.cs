using System.Runtime.InteropServices;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// One frame as sorted, culled screen-space quads: all that a back end needs. Its buffers are reused, so building
/// allocates nothing once they have grown.
/// </summary>
public sealed partial class DrawList
{
    private const int NoGroup = 0;

    private readonly List<DrawCommand> commands = [];
    private readonly List<Quad> quads = [];
    private readonly List<long> keys = [];
    private readonly List<Group> groups = [];
    private readonly Painter painter;

    public DrawList() => painter = new Painter(this);

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; private set; }

    public int Count => keys.Count;

    /// <summary>
    /// The first command that can be seen: those before it lie under an opaque fill of the whole screen, such as a fade at
    /// black, and need not be drawn or waited for.
    /// </summary>
    public int FirstSeen { get; private set; }

    /// <summary>The pictures that the scene may first show soon, which none of the commands may show yet.</summary>
    public IReadOnlyList<Picture> ShownSoon { get; private set; } = [];

    internal int CommandCount => commands.Count;

    /// <summary>The commands, back to front.</summary>
    public ref readonly DrawCommand this[int index] => ref Command(SortKey.Command(keys[index]));

    public ReadOnlySpan<Quad> QuadsOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(quads).Slice(command.FirstQuad, command.QuadCount);

    /// <summary>Replaces the contents by what the current world shows now.</summary>
    public void Build()
    {
        commands.Clear();
        quads.Clear();
        keys.Clear();
        groups.Clear();
        groups.Add(default);
        spriteMasks.Clear();
        maskSets.Clear();

        Background = Camera.Main?.Background ?? Color.Black;
        painter.PaintScene(SceneDirector.Current.Roots, Camera.MainView);
        CollectionsMarshal.AsSpan(keys).Sort();
        ResolveMasks();
        FirstSeen = FindCover();
        ShownSoon = SceneDirector.Current.ShownSoon;
    }

    internal void BeginCommand(Picture picture, float scale, ScreenBox clip, MaskSet shape, Placement placement)
    {
        if (!placement.IsMask)
            keys.Add(SortKey.Make(placement.Rank, keys.Count, commands.Count));
        commands.Add(new DrawCommand
        {
            Picture = picture,
            Scale = scale,
            Bounds = ScreenBox.Empty,
            Clip = clip,
            Masks = shape,
            FirstQuad = quads.Count,
            Placement = placement,
        });
    }

    internal void AddQuad(in Quad quad, ScreenBox box)
    {
        ref DrawCommand command = ref Command(commands.Count - 1);
        command.QuadCount++;
        command.Bounds = command.Bounds.Union(box);
        quads.Add(quad);
    }

    internal int BeginGroup(int parent, int rank)
    {
        groups.Add(new Group(parent, rank, keys.Count));
        return groups.Count - 1;
    }

    /// <summary>Settles the order within a group, gives all its commands the group's rank, and answers its parent.</summary>
    internal int EndGroup(int index)
    {
        Group group = groups[index];
        Span<long> members = CollectionsMarshal.AsSpan(keys)[group.FirstKey..];
        members.Sort();
        for (int i = 0; i < members.Length; i++)
            members[i] = SortKey.Make(group.Rank, group.FirstKey + i, SortKey.Command(members[i]));
        return group.Parent;
    }

    private ref DrawCommand Command(int index) => ref CollectionsMarshal.AsSpan(commands)[index];

    private int FindCover()
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (IsCover(this[i]))
                return i;
        }

        return 0;
    }

    private bool IsCover(in DrawCommand command)
    {
        const uint OpaqueAlpha = 0xff;
        if (command is not { QuadCount: 1, Masks.Count: 0 } || command.Picture != Sprite.White
            || !CoversScreen(command.Clip) || !CoversScreen(command.Bounds))
        {
            return false;
        }

        // Each corner on a corner of the bounds, and none twice: a square turned or sheared would leave some screen open.
        Quad quad = QuadsOf(command)[0];
        ReadOnlySpan<Vertex> corners = [quad.A, quad.B, quad.C, quad.D];
        ScreenBox bounds = command.Bounds;
        foreach (Vertex corner in corners)
        {
            bool isAtCorner = corner.Position.X is var x && (x == bounds.Min.X || x == bounds.Max.X)
                && corner.Position.Y is var y && (y == bounds.Min.Y || y == bounds.Max.Y);
            if (!isAtCorner || corner.Shade >> 24 != OpaqueAlpha)
                return false;
        }

        return quad.A.Position.X != quad.C.Position.X && quad.A.Position.Y != quad.C.Position.Y
            && quad.B.Position.X != quad.D.Position.X && quad.B.Position.Y != quad.D.Position.Y;
    }

    private static bool CoversScreen(ScreenBox box)
    {
        const float Slack = 0.5f;
        Vector2 screen = View.ScreenSize;
        return box.Min.X <= Slack && box.Min.Y <= Slack && box.Max.X >= screen.X - Slack && box.Max.Y >= screen.Y - Slack;
    }

    private readonly record struct Group(int Parent, int Rank, int FirstKey);
}
