/*
 * Shows character pages inside a masked area, normally one and during a turn two. Enter builds the
 * page for a row and sets the arrows; an arrow click goes through Turn, which hides the arrows,
 * builds the neighbour's page and slides both pages together, and ShowArrow runs once the new page
 * has arrived. The current row is read from the current page, and the neighbours come from
 * RolePanelManager, which must have taken over the character table by then.
 */
using Oskaree.Core.Holdings;
using Oskaree.Story.Roles;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Gallery;

/// <summary>Shows one character's page, with arrows to the unlocked neighbours in the table.</summary>
public sealed class RoleDetailPanelManager : StoryComponent<RoleDetailPanelManager>
{
    /// <summary>
    /// Wider than the 784 of the mask, so a page shifted by this much is wholly out of sight.
    /// </summary>
    private const float PageWidth = 800;
    private const float TurnSeconds = 0.3f;
    private const float ArrowX = 420;

    public required Node pages;

    /// <summary>To the previous character: on the left for a left-to-right reader, on the right for the other.</summary>
    public required Button leftArrow;

    /// <summary>To the next character, on the side opposite the previous one's.</summary>
    public required Button rightArrow;

    public required Node leftDisableArrow;
    public required Node rightDisableArrow;
    public RoleDetailSonPanel? currRoleDetailSonPanel;

    /// <summary>
    /// Null before the first Enter and again once the panel is disabled; Previous and Next are then
    /// null too.
    /// </summary>
    public RoleConfigData? currRoleData => currRoleDetailSonPanel?.currRoleData;

    private RoleConfigData? Previous => currRoleData is { } row ? RolePanelManager.Instance.GerLastRoleInfo(row) : null;

    private RoleConfigData? Next => currRoleData is { } row ? RolePanelManager.Instance.GerNextRoleInfo(row) : null;

    public static RoleDetailPanelManager Build(Node page)
    {
        var panel = page.Add(new RoleDetailPanelManager
        {
            pages = page.AddChild("Pages").Add(new RectMask { Size = new Vector2(784, 470) }).Node,
            leftDisableArrow = page.AddImage(StoryArt.PageArrowOff, -ArrowX).Node,
            rightDisableArrow = page.AddImage(StoryArt.PageArrowOff, ArrowX).Node,
            leftArrow = page.AddPictureButton("Previous", StoryArt.PageArrow, -ArrowX, 0),
            rightArrow = page.AddPictureButton("Next", StoryArt.PageArrow, ArrowX, 0),
        });
        panel.leftArrow.Clicked += panel.LastBtnClick;
        panel.rightArrow.Clicked += panel.NextBtnClick;
        return panel;
    }

    /// <summary>
    /// Closing in the middle of a turn leaves two pages here, so the loop clears them all, stopping
    /// each page's slide before destroying it.
    /// </summary>
    protected override void WhenDisabled()
    {
        currRoleDetailSonPanel = null;
        foreach (var page in pages.Children)
        {
            page.KillTweens();
            page.Destroy();
        }
    }

    public void Enter(RoleConfigData row)
    {
        FaceReader();
        currRoleDetailSonPanel = RoleDetailSonPanel.Build(pages, row);
        ShowArrow();
    }

    /// <summary>
    /// With a ReadingSign of 1 the next page enters from x = 800 and the old one leaves to -800;
    /// with -1 both directions swap.
    /// </summary>
    public void NextBtnClick() => Turn(Next, LanguageConfig.ReadingSign * PageWidth);

    public void LastBtnClick() => Turn(Previous, -LanguageConfig.ReadingSign * PageWidth);

    /// <summary>
    /// Shows each greyed arrow exactly where its live one is hidden. It runs after the current page
    /// is set, because the neighbours are worked out from that page.
    /// </summary>
    public void ShowArrow()
    {
        leftArrow.Node.Active = CanTurnTo(Previous);
        rightArrow.Node.Active = CanTurnTo(Next);
        leftDisableArrow.Active = !leftArrow.Node.Active;
        rightDisableArrow.Active = !rightArrow.Node.Active;
    }

    /// <summary>
    /// Leaves the greyed arrows as they are, so a side that could be turned to shows neither
    /// picture during the slide.
    /// </summary>
    public void HideArrow()
    {
        leftArrow.Node.Active = false;
        rightArrow.Node.Active = false;
    }

    /// <summary>Puts the next character on the side where the reader goes on to, and points each arrow outwards.</summary>
    private void FaceReader()
    {
        // Read at each Enter, so a changed reading direction takes effect at the next opening.
        // With 1 the previous arrow stands at -420, mirrored, and the next at 420.
        var next = LanguageConfig.ReadingSign;
        (Node Arrow, int Side)[] arrows =
            [(leftArrow.Node, -next), (leftDisableArrow, -next), (rightArrow.Node, next), (rightDisableArrow, next)];
        foreach (var (arrow, side) in arrows)
        {
            arrow.At(side * ArrowX, 0);
            arrow.LocalScale = new Vector3(side, 1, 1);
        }
    }

    /// <summary>
    /// Asking has a side effect: a neighbour unlocked early is also reported to PlayerProgress as
    /// met.
    /// </summary>
    private static bool CanTurnTo(RoleConfigData? row)
    {
        if (row is not null && row.IsUnlockedEarly())
            PlayerProgress.Instance.MeetCharacter(row.ID);
        return row is not null && row.IsUnlocked();
    }

    private void Turn(RoleConfigData? row, float fromX)
    {
        if (row is null || currRoleDetailSonPanel is not { Node: var leaving })
            return;

        // Without this, a second click during the slide could start another turn.
        HideArrow();
        leaving.TweenLocalMoveX(-fromX, TurnSeconds).OnComplete(leaving.Destroy);
        // Replaced at once, not when the slide ends, so that ShowArrow looks for the neighbours of
        // the new row.
        currRoleDetailSonPanel = RoleDetailSonPanel.Build(pages, row);
        currRoleDetailSonPanel.Node.At(fromX, 0).TweenLocalMoveX(0, TurnSeconds).OnComplete(ShowArrow);
    }
}
