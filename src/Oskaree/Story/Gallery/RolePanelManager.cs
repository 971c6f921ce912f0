/*
 * Makes a card for each row once, on creation, then refreshes the cards whenever the tab is
 * enabled and puts their lock hints away when it is disabled. It also tells the detail panel which
 * row comes before or after another in table order, locked or not; the detail panel decides
 * whether that row may be opened.
 */
using Oskaree.Story.Roles;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Gallery;

/// <summary>The characters tab: a card for each row of the character table.</summary>
public sealed class RolePanelManager : StoryComponent<RolePanelManager>
{
    public required GridLayout grid;
    public List<RoleConfigData> roleConfig = [];
    public List<RoleSonPanel> roleSonPanelList = [];

    public static RolePanelManager Build(Node page)
    {
        page.AddLabel("Gallery_Title", 0, 186, 620, 33, TextStyle.Accent);
        page.AddImage(StoryArt.Flourish, 0, 146);
        page.AddLabel("Gallery_Hint", 0, -184, 700, 23, TextStyle.Faint);
        // The first character stands where the reader starts.
        return page.Add(new RolePanelManager { grid = page.AddGrid(0, -10, 153, 250, columns: 5).Require<GridLayout>() });
    }

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        roleConfig = RoleManager.Instance.roleConfig;
        roleSonPanelList = [.. roleConfig.Select(row => RoleSonPanel.Build(grid.Node, row))];
    }

    /// <summary>
    /// Entering again rereads the unlock state, so characters unlocked while the tab was hidden
    /// appear on its next showing.
    /// </summary>
    protected override void WhenEnabled() => roleSonPanelList.ForEach(card => card.Enter(card.roleData));

    protected override void WhenDisabled() => roleSonPanelList.ForEach(card => card.Exist());

    public int GerRoleIndex(RoleConfigData row) => roleConfig.IndexOf(row);

    public RoleConfigData? GerNextRoleInfo(RoleConfigData row) => Neighbour(row, 1);

    public RoleConfigData? GerLastRoleInfo(RoleConfigData row) => Neighbour(row, -1);

    /// <summary>
    /// A row not in the table has index -1, and without the check its next neighbour would be row
    /// 0. Before the first row and after the last the result is null.
    /// </summary>
    private RoleConfigData? Neighbour(RoleConfigData row, int offset) =>
        GerRoleIndex(row) is >= 0 and var index ? roleConfig.ElementAtOrDefault(index + offset) : null;
}
