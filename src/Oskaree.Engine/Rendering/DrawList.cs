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

    private readonly record struct Group(int Parent, int Rank, int FirstKey);
}
