using Oskaree.Story;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;

namespace Oskaree.Castle;

/// <summary>
/// The small pictures that the castle may first show at any moment of its play: its characters' chatter, and the task and
/// role screens that a player opens from it. Each is named to the renderer as the castle opens, to be painted before it is
/// first shown. The rooms' art is read ahead with the rooms, and is far larger: named with the castle, its stand-ins held
/// some 10 MB more for the castle's whole stay, so it is not named here; the looks that a cut-scene builds are named as it
/// begins. Nor are the characters' figures named here, which each name their own as they are made, nor the gallery's heads,
/// which the task screen names as it opens, a click before they can show.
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
        var scene = SceneDirector.Current;
        scene.ShowSoon([Sprite.White]);
        scene.ShowSoon(Screens.Select(path => Sprite.Named(path) ?? throw new FileNotFoundException(path)));

        // The icons of the chapter's tasks still to do. One that is missing shows as nothing, so it is not asked for either.
        var tasks = TaskManager.Instance;
        var icons = tasks.unfinishTaskIDList.Select(id => tasks.GetTaskWithID(id)?.TitleImage).OfType<string>();
        scene.ShowSoon(icons.Select(icon => Sprite.Find(TaskSonPanel.IconFolder + icon)).OfType<Sprite>());
    }
}
