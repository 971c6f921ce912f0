using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>One playing of a clip. It begins as soon as the clip is decoded, which for a clip heard before is at once.</summary>
internal sealed class Voice(DecodedClip clip, bool loop) : CardVoice<SoundEffectInstance>
{
    public DecodedClip Clip => clip;

    public override void Update()
    {
        if (HasEnded || clip.IsDecoding)
            return;

        if (clip.Effect is null || Instance is { State: SoundState.Stopped })
            Stop();
        else
            Instance ??= Start(clip.Effect);
    }

    private SoundEffectInstance Start(SoundEffect effect)
    {
        SoundEffectInstance made = effect.CreateInstance();
        made.IsLooped = loop;
        return Play(made);
    }
}
