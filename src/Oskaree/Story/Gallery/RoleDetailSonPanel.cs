/*
 * Builds a character's page and fills it from one row of the table. Build makes the nodes, hangs
 * the sheet and its text from their top edges, and calls Enter, which stores the row and has
 * ShowDetail fill everything in. ShowDetail first sets the text, then measures it, and only then
 * sizes the sheet and places the flourish beneath, so those steps must keep their order.
 */
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Gallery;

/// <summary>A character's page: head, name, three tags, and a biography on a sheet that grows to fit it.</summary>
public sealed class RoleDetailSonPanel : BaseUI
{
    private const float TextX = -122;
    private const float HeadX = 252;
    private const float TagPitch = 158;
    private const float BiographyWidth = 440;
    /// <summary>
    /// Even an empty biography keeps a sheet of 23 + 50 = 73.
    /// </summary>
    private const float LeastBiographyHeight = 23;
    private const float MostBiographyHeight = 250;

    public required RoleConfigData currRoleData;
    public required Image roleImage;
    public required LocalizationText roleNameText;
    public required LocalizationText[] tagTexts;
    public required LocalizationRichText biography;
    public required Image detailBg;
    public required Node detailUnderLineImage;

    public static RoleDetailSonPanel Build(Node parent, RoleConfigData row)
    {
        var node = parent.AddChild("Page");
        var niche = node.AddImage(StoryArt.RoleNiche, HeadX, 62).Node;
        var sheet = node.AddChild("Biography", TextX, 84);
        var tags = node.AddChild("Tags", TextX, 122);
        var page = node.Add(new RoleDetailSonPanel
        {
            currRoleData = row,
            roleImage = niche.AddChild("Head", 0, -11).Add(new Image { Size = new Vector2(200, 240), PreserveAspect = true }),
            roleNameText = node.AddValue("", TextX, 184, 440, 42, TextStyle.Accent),
            tagTexts = [AddTag(tags, TagPitch), AddTag(tags, 0), AddTag(tags, -TagPitch)],
            detailBg = sheet.AddImage(StoryArt.Page, width: BiographyWidth + 44),
            biography = sheet.AddParagraph("", 0, -16, BiographyWidth, MostBiographyHeight, 23),
            detailUnderLineImage = sheet.AddImage(StoryArt.Flourish).Node,
        });
        // The first tag is where the reader starts.
        tags.Add<ReadingSides>();
        // Pivoted at the top, the sheet and its text keep their upper edge in place and grow
        // downwards when their height changes.
        page.detailBg.Pivot = new Vector2(0.5f, 1);
        page.biography.richLabel.Pivot = new Vector2(0.5f, 1);
        node.AddButton("Return", "Gallery_Return", HeadX, -156, ButtonColor.Blue, 200, 70).Clicked += page.ReturnBtnClick;
        page.Enter(row);
        return page;
    }

    /// <summary>
    /// Can be called again on a built page: every field is refilled, and tags the new row lacks are
    /// hidden.
    /// </summary>
    public void Enter(RoleConfigData row)
    {
        currRoleData = row;
        ShowDetail();
    }

    public void ShowDetail()
    {
        roleImage.ShowHead(currRoleData.Image);
        roleNameText.Text = currRoleData.DisplayName();
        var tags = StoryText.Pieces(currRoleData.RoleTag).Select(LanguageConfig.GetString).ToList();
        for (var i = 0; i < tagTexts.Length; i++)
        {
            // A row with fewer than three tags gives empty text for the rest; a fourth tag or
            // later is not shown.
            var tag = tags.ElementAtOrDefault(i) ?? "";
            // Only the first tag is cut at its first full stop: "a.b" shows as "a" there, but in
            // full in the other places.
            tagTexts[i].Text = i == 0 ? tag.Split('.')[0] : tag;
            // The parent is the tag's picture, as AddTag nests the text in it, so an absent tag
            // leaves no empty plate.
            tagTexts[i].Node.Parent!.Active = tag.Length > 0;
        }

        var label = biography.richLabel;
        // Gives the text the full height before it is measured, so that a height left by an
        // earlier fill plays no part.
        label.Size = label.Size with { Y = MostBiographyHeight };
        biography.SetKeyString(currRoleData.RoleExperience);
        // The sheet grows no further than the page, so that a longer biography shows as overflowing.
        var height = Math.Clamp(MathF.Ceiling(label.Layout.Size.Y), LeastBiographyHeight, MostBiographyHeight);
        // A layout 120.4 high becomes 121, which makes the sheet 171 high and puts the flourish at
        // -151.
        label.Size = label.Size with { Y = height };
        detailBg.Size = detailBg.Size with { Y = height + 50 };
        // The text hangs from -16, so this lies 14 below its lower edge.
        detailUnderLineImage.At(0, -30 - height);
    }

    public void ReturnBtnClick() => TaskAndRoleDlg.Instance.ReturnBtnClick();

    private static LocalizationText AddTag(Node row, float x) =>
        row.AddImage(StoryArt.Tag, x, 0, 152).Node.AddValue("", 0, 1, 132, 20, new TextStyle(Color.White));
}
