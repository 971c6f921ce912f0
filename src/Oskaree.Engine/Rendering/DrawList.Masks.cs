using System.Runtime.InteropServices;

namespace Oskaree.Engine.Rendering;

public sealed partial class DrawList
{
    private readonly List<MaskReach> spriteMasks = [];

    /// <summary>The command indices of all mask sets, one set after another.</summary>
    private readonly List<int> maskSets = [];

    /// <summary>One of the shapes of a set. Its opaque part counts.</summary>
    public ref readonly DrawCommand Mask(MaskSet set, int index) => ref Command(maskSets[set.First + index]);

    /// <summary>Makes a set of the commands from <paramref name="firstCommand"/> on.</summary>
    internal MaskSet AddMaskSet(int firstCommand)
    {
        int first = maskSets.Count;
        for (int command = firstCommand; command < commands.Count; command++)
            maskSets.Add(command);
        return new MaskSet(first, maskSets.Count - first);
    }

    internal void AddSpriteMask(int firstCommand, int group, int backRank, int frontRank)
    {
        for (int command = firstCommand; command < commands.Count; command++)
            spriteMasks.Add(new MaskReach(command, group, backRank, frontRank));
    }

    /// <summary>Gives each masked command the masks that reach it, and drops those that show only inside none.</summary>
    private void ResolveMasks()
    {
        MaskSet previous = default;
        int kept = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            ref DrawCommand command = ref Command(SortKey.Command(keys[i]));
            MaskInteraction interaction = command.Placement.Interaction;
            if (interaction != MaskInteraction.None)
            {
                MaskSet masks = MasksReaching(command.Placement, previous);
                if (masks.Count > 0)
                {
                    command.Masks = previous = masks;
                    command.OutsideMasks = interaction == MaskInteraction.VisibleOutsideMask;
                }
                else if (interaction == MaskInteraction.VisibleInsideMask)
                {
                    continue;
                }
            }

            keys[kept++] = keys[i];
        }

        CollectionsMarshal.SetCount(keys, kept);
    }

    private MaskSet MasksReaching(Placement placement, MaskSet previous)
    {
        int first = maskSets.Count;
        for (int group = placement.Group, rank = placement.Rank; ; (group, rank, _) = groups[group])
        {
            foreach (MaskReach mask in spriteMasks)
            {
                if (mask.Group == group && rank > mask.BackRank && rank <= mask.FrontRank)
                    maskSets.Add(mask.Command);
            }

            if (group == NoGroup)
                break;
        }

        // Sharing the set with the command before lets the back end keep its stencil and its batch.
        Span<int> sets = CollectionsMarshal.AsSpan(maskSets);
        if (!sets[first..].SequenceEqual(sets.Slice(previous.First, previous.Count)))
            return new MaskSet(first, sets.Length - first);

        CollectionsMarshal.SetCount(maskSets, first);
        return previous;
    }

    private readonly record struct MaskReach(int Command, int Group, int BackRank, int FrontRank);
}
