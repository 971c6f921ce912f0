using Oskaree.Core.Audio;

namespace Oskaree.Castle.Items.Scripts;

/// <summary>Sounds that an item's animation plays by number.</summary>
public sealed class ItemAnimAudioPlay(params string[] audioArray) : Component
{
    public void PlayAudioClip(int index)
    {
        if (audioArray.ElementAtOrDefault(index) is { } sound)
            AudioManager.Instance.PlayAudioEffect(sound);
    }
}
