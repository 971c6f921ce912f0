using Oskaree.Story;
using Oskaree.Story.Gallery;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;

namespace Oskaree.Castle;

/// <summary>
/// The small pictures that the castle may first show at any moment of its play: its characters' chatter, and the task and
/// role screens that a player opens from it. Each is named to the renderer as the castle opens, to be painted before it is
/// first shown. The rooms' art is read ahead with the rooms, and is far larger: it is not named here. Nor are the
/// characters' figures, which each name their own as they are made.
/// </summary>
internal static class CastlePictures
{
    private static readonly string[] Screens =
    [
        StoryArt.Bubble, StoryArt.BubbleTail,
        StoryArt.TabOn, StoryArt.TabOff, StoryArt.ProgressTrack, StoryArt.ProgressFill, StoryArt.AllDone, StoryArt.Pointer,
        StoryArt.TaskCard, StoryArt.StepMark, StoryArt.StepDone, StoryArt.TaskDone,
        StoryArt.RoleCard, StoryArt.RoleNiche, StoryArt.Page, StoryArt.PageArrow, StoryArt.PageArrowOff, StoryArt.Flourish,
        StoryArt.Tag,
        KitArt.Panel, KitArt.Close, KitArt.Button(ButtonColor.Blue), KitArt.Button(ButtonColor.Green), Icons.Gift, Icons.Scroll,
    ];

    /// <summary>Names every one of them to the renderer, as the castle scene opens.</summary>
    public static void ShowSoon()
    {
        var soon = SceneDirector.Current.ShownSoon;
        soon.Add(Sprite.White);
        soon.AddRange(Screens.Select(path => Sprite.Named(path) ?? throw new FileNotFoundException(path)));

        // The gallery's heads, as their characters now stand, and the icons of the chapter's tasks still to do.
        var heads = RoleManager.Instance.roleConfig.Select(row => row.IsUnlocked() ? row.Image : row.HideImage);
        var tasks = TaskManager.Instance;
        var icons = tasks.unfinishTaskIDList.Select(id => tasks.GetTaskWithID(id)?.TitleImage).OfType<string>();
        AddFound(soon, heads.Select(head => GalleryRules.HeadFolder + head));
        AddFound(soon, icons.Select(icon => TaskSonPanel.IconFolder + icon));
    }

    // A head or an icon that is missing shows as nothing, so it is not asked for here either.
    private static void AddFound(List<Picture> soon, IEnumerable<string> paths) =>
        soon.AddRange(paths.Distinct().Select(Sprite.Find).OfType<Sprite>());
}
