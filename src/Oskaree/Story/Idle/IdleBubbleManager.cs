using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Idle;

/// <summary>One idle line to show: its text key and its speaker.</summary>
public sealed record IdleBubbleConfigData(string Key, RoleType roleType);

/// <summary>The speech bubbles of idle conversations, one for each speaker.</summary>
public sealed class IdleBubbleManager : StoryComponent<IdleBubbleManager>
{
    private readonly Dictionary<RoleType, BubbleManager> shown = [];

    /// <summary>Shows a line over its speaker; null when the speaker is not on the map.</summary>
    public BubbleManager? ShowBubble(IdleBubbleConfigData line)
    {
        if (!RoleManager.Instance.roleDictionary.TryGetValue(line.roleType, out var speaker))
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
}
