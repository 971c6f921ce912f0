/*
 * Draws a gallery card and answers its clicks. Enter chooses between the character's own head and
 * name and a dark head with question marks. A click opens the detail page if the character is
 * unlocked, and otherwise floats a hint upwards while it fades. Exist returns that hint to its
 * hidden starting state, whether it has run out, the card is entered again or the tab closes.
 */
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Gallery;

/// <summary>A character's card in the gallery: a nameless silhouette until the story brings them in.</summary>
public sealed class RoleSonPanel : BaseUI
{
    private const float HintStartY = -40;
    private const float HintEndY = 20;
    private const float HintSeconds = 1;

    private static readonly Color Silhouette = Color.Hex(0x060a26, 0.85f);

    public required RoleConfigData roleData;
    public required Image roleImage;
    public required LocalizationText roleNameText;
    public required LocalizationText lockText;

    /// <summary>
    /// Doubles as the sign that a hint is running, since the hint's node is active only until Exist
    /// hides it.
    /// </summary>
    public bool lockTextIsShow => lockText.Node.Active;

    /// <summary>
    /// Leaves head and name blank; they appear once RolePanelManager calls Enter.
    /// </summary>
    public static RoleSonPanel Build(Node grid, RoleConfigData row)
    {
        var button = grid.AddPictureButton($"Role{row.ID}", StoryArt.RoleCard, 0, 0);
        var node = button.Node;
        var card = node.Add(new RoleSonPanel
        {
            roleData = row,
            roleImage = node.AddChild("Head", 0, 12).Add(new Image { Size = new Vector2(125, 150), PreserveAspect = true }),
            roleNameText = node.AddValue("", 0, -83, 116, 24),
            lockText = node.AddLabel("Gallery_Locked", 0, HintStartY, 140, 22, TextStyle.Gold, lines: 2),
        });
        button.Clicked += card.RoleBtnClick;
        return card;
    }

    public void Enter(RoleConfigData row)
    {
        roleData = row;
        Exist();
        var isUnlocked = row.IsUnlocked();
        roleImage.ShowHead(isUnlocked ? row.Image : row.HideImage);
        roleImage.Color = isUnlocked ? Color.White : Silhouette;
        roleNameText.Text = isUnlocked ? row.DisplayName() : "???";
    }

    public void RoleBtnClick()
    {
        // Asked afresh at each click, not remembered from when the card was drawn.
        if (roleData.IsUnlocked())
        {
            TaskAndRoleDlg.Instance.ShowRoleDetail(roleData);
        }
        else if (!lockTextIsShow)
        {
            lockText.Node.Active = true;
            lockText.Node.TweenLocalMoveY(HintEndY, HintSeconds);
            // Fades over the same second as the rise from -40 to 20, and its end hides the hint,
            // after which a click can start it again.
            lockText.TweenFade(0, HintSeconds).SetEase(Ease.Linear).OnComplete(Exist);
        }
    }

    /// <summary>Puts the lock hint away.</summary>
    public void Exist()
    {
        // The fade runs on the text and the rise on its node, so both are stopped, and before the
        // reset, which they would otherwise overwrite.
        lockText.KillTweens();
        lockText.Node.KillTweens();
        // A finished fade leaves the text at 0, and the next hint would be invisible.
        lockText.SetAlpha(1);
        lockText.Node.At(0, HintStartY).Active = false;
    }
}
