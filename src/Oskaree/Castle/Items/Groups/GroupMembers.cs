namespace Oskaree.Castle.Items.Groups;

/// <summary>The members of a grouped item, which come into view one after another.</summary>
/// <param name="itemPerWaitTime">The seconds between the starts of two members.</param>
/// <param name="totalWaitTime">The least time from the first member's start to the group's report.</param>
public sealed record GroupMembers(IReadOnlyList<GroupSingleItem> groupItems, float itemPerWaitTime, float totalWaitTime)
{
    public void Enter(int index, bool isSelect)
    {
        foreach (var member in groupItems)
            member.Enter(index, isSelect);
    }

    /// <summary>
    /// Starts each member and waits for them all. The story goes on when the group's time is up, or a member says so.
    /// </summary>
    public IEnumerable<Wait> Play(ItemAnim group)
    {
        group.DealHideObject(true);
        yield return Wait.NextFrame;
        var appearances = new List<Routine>();
        foreach (var member in groupItems)
        {
            appearances.Add(member.PlayEffect(group));
            yield return Wait.Seconds(itemPerWaitTime);
        }

        if (totalWaitTime - itemPerWaitTime * groupItems.Count is > 0 and var rest)
            yield return Wait.Seconds(rest);
        group.Report();
        yield return Wait.While(() => appearances.Exists(appearance => appearance.IsRunning));
    }
}
