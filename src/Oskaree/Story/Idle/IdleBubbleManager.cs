using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Idle;

/// <summary>One idle line to show: its text key and its speaker.</summary>
public sealed record IdleBubbleConfigData(string Key, RoleType roleType);

/// <summary>The speech bubbles of idle conversations, one for each speaker.</summary>
public sealed class IdleBubbleManager : StoryComponent<IdleBubbleManager>
{
    private readonly Dictionary<RoleType, BubbleManager> shown = [];

    /// <summary>A dialog or a tutorial has the player's attention, and idle chatter would talk over it.</summary>
    private static bool IsHushed =>
        DialogManagerTemp.Instance.IsDialogShowing() || PerGame<TutorialManager>.Live?.currentTutorial != null;

    /// <summary>Shows a line over its speaker; null when the speaker is not on the map or the castle is hushed.</summary>
    public BubbleManager? ShowBubble(IdleBubbleConfigData line)
    {
        if (IsHushed || !RoleManager.Instance.roleDictionary.TryGetValue(line.roleType, out var speaker))
            return null;

        var bubble = BubbleManager.Create(CastleSceneUIManager.Instance.Node);
        bubble.Enter(speaker, LanguageConfig.GetString(line.Key));
        speaker.SetBubble(bubble);
        AudioManager.Instance.PlayAudioEffect(BubbleManager.Sound);
        return shown[line.roleType] = bubble;
    }

    /// <summary>The speaker's bubble has had its time.</summary>
    public void FinishStep(RoleType speaker)
    {
        if (shown.Remove(speaker, out var bubble) && bubble.Exists())
            bubble.DestoryBubble();
    }

    public void StopIdle() => shown.Keys.ToList().ForEach(FinishStep);

    /// <summary>The castle's chatter may begin at any moment, so its bubble is read ahead rather than at the first line.</summary>
    protected override void SetUpOnFirstFrame()
    {
        Sprite.Find(StoryArt.Bubble);
        Sprite.Find(StoryArt.BubbleTail);
    }

    protected override void Tick(float frameTime)
    {
        if (shown.Count > 0 && IsHushed)
            StopIdle();
    }
}
