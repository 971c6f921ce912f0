using Oskaree.Core.Saves;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Gallery;

/// <summary>What the gallery shows of a row of the character table.</summary>
public static class GalleryRules
{
    public const string HeadFolder = "Textures/RoleHead/";

    /// <summary>This row is also unlocked by the first finished task of its chapter.</summary>
    public const int EarlyRoleID = 3;

    private static UserData User => UserDataManager.Instance.GetService();

    public static bool IsUnlocked(this RoleConfigData row) => User.UnlockRoleIDList.Contains(row.ID) || row.IsUnlockedEarly();

    public static bool IsUnlockedEarly(this RoleConfigData row) => row.ID == EarlyRoleID
        && StoryText.Pair(row.UnlockPlotId, ',') is var (chapter, _)
        && (chapter < User.stage || (chapter == User.stage && TaskManager.Instance.finishTaskIDList.Count > 0));

    public static string DisplayName(this RoleConfigData row) =>
        row.ID == RoleConfigData.CatID ? User.catName : LanguageConfig.GetString(row.RoleName);

    /// <summary>
    /// Names the gallery's heads, as their characters now stand, to be painted before they first show: the gallery is a
    /// click away from the task screen, and rarely opened, so they wait for the task screen rather than for the castle.
    /// </summary>
    public static void ShowHeadsSoon()
    {
        SceneDirector.Current.ShowSoon(RoleManager.Instance.roleConfig
            .Select(row => Sprite.Find(HeadFolder + (row.IsUnlocked() ? row.Image : row.HideImage)))
            .OfType<Sprite>());
    }

    /// <summary>A head that does not exist leaves the image empty.</summary>
    public static void ShowHead(this Image image, string name)
    {
        image.Sprite = Sprite.Find(HeadFolder + name);
        image.Enabled = image.Sprite is not null;
    }
}
