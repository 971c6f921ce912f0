using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Castle.Screen;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;

namespace Oskaree.Castle;

/// <summary>
/// The pictures that a cut-scene may first show: its letterbox, its conversation box with the speakers' portraits and the
/// mark over whoever speaks, every look of each item it builds with the designs it offers to choose, and the effects over what it builds. They are
/// named to the renderer as the cut-scene begins, behind the letterbox's sliding in, and only the portraits it uses: all the
/// cast's faces at once would hold some megabytes of stand-ins for the castle's whole stay.
/// </summary>
internal static class CutScenePictures
{
    /// <summary>Names every one of them for a cut-scene that is about to play.</summary>
    public static void ShowSoon(Task plot)
    {
        var screen = CastleSceneUIManager.Instance;
        var scene = SceneDirector.Current;
        scene.ShowSoon(screen.Letterbox.Node.Pictures().Concat(screen.SelectItemUI.Node.Pictures()));
        if (PerGame<DialogUIManager>.Live is { } conversation)
            scene.ShowSoon(conversation.Node.Pictures());
        scene.ShowSoon(new[] { StoryArt.TalkMark }.Concat(EffectSite.Pictures)
            .Select(path => Sprite.Named(path) ?? throw new FileNotFoundException(path)));

        var lines = plot.AllActions.SelectMany(action => action.convConfig.convList).Select(SpeechLine.Parse).OfType<SpeechLine>();
        scene.ShowSoon(lines.Select(line => Sprite.Find(SpeakerSide.PortraitFolder + line.Image)).OfType<Sprite>());

        var built = plot.BuiltItems.Select(item => CastleManager.Instance.GetItem(item.roomIndex, item.itemIndex));
        scene.ShowSoon(built.OfType<ItemAnim>().SelectMany(item => item.LookPictures));
    }
}
