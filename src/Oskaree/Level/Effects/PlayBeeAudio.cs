using Oskaree.Core.Saves;

namespace Oskaree.Level.Effects;

/// <summary>Plays the hum of a flying bee each time the bee is shown, unless the player has turned sound off.</summary>
public sealed class PlayBeeAudio : Component
{
    protected override void WhenEnabled()
    {
        if (UserDataManager.Instance.GetService().soundEnabled && Node.Get<AudioSource>() is { Enabled: true } hum)
            hum.Play();
    }
}
