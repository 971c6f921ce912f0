using Oskaree.UI;

namespace Oskaree.Economy.Ads;

// PENDING
public sealed class WatchVideoPanel : BaseUI
{
    /// <summary>Adds the entry, 740 by 116 like a task's card, to its slot in the task list.</summary>
    public static WatchVideoPanel Build(Node slot) => slot.AddChild("WatchVideoPanel").Add<WatchVideoPanel>();

    public void Enter() { }
}
