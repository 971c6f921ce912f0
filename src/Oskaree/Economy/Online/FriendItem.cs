/*
 * Adds a tick box to a friend's row and passes each change of it, together with the row itself, to
 * AskForLifeDlg; the row keeps no record of the choice.
 */
using Oskaree.Economy.Lives;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Online;

/// <summary>A friend whom the player can tick, to ask for a life.</summary>
public sealed class FriendItem : FriendRow
{
    public required Toggle toggle { get; init; }

    public void ActiveSelf(bool isOn) => AskForLifeDlg.Instance.ActiveToggle(isOn, this);

    /// <summary>
    /// ActiveSelf is attached here and not in Build, so a change to the toggle before the first
    /// frame does not reach the dialog.
    /// </summary>
    protected override void SetUpOnFirstFrame() => toggle.ValueChanged += ActiveSelf;

    [Template("Prefabs/GameScene/FriendItem")]
    private static Node Build()
    {
        var row = NewRow(nameof(FriendItem));
        return row.Add(new FriendItem
        {
            Head = row.AddIcon(SocialArt.Avatar, -290, 2, 64),
            nameText = row.AddValue("", 0, 2, 460),
            toggle = row.AddToggle("Ask", 285, 2),
        }).Node;
    }
}
