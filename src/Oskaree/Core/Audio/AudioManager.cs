using System.Runtime.InteropServices;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Audio;

/// <summary>
/// The one place where the game makes sound: every clip has a source of its own here. A name that no clip bears is
/// logged, once, and ignored.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string TemplatePath = "Prefabs/Common/AudioManager";
    private const float CrossFadeOutSeconds = 0.5f;
    private const float CrossFadeInSeconds = 1;

    internal static readonly string[] EffectFolders = ["Sound", "PlotSound"];
    internal static readonly string[] MusicFolders = ["Music"];

    private readonly Dictionary<string, AudioSource> soundDictionary = [];
    private readonly Dictionary<string, AudioSource> musicDictionary = [];
    private readonly HashSet<string> unknownNames = [];

    /// <summary>The seconds for which each cooling effect must still wait.</summary>
    private readonly Dictionary<string, float> AudioEffectDic = [];
    private Routine? crossFade;

    public static AudioManager Instance => PerGame<AudioManager>.Value;

    /// <summary>The music that the last cross-fade chose; empty for none.</summary>
    public string PlayingMusicName { get; private set; } = "";

    /// <summary>Fades all music out, and the named one in from its start. An empty name leaves silence.</summary>
    public void PlayAudioMusic(string name)
    {
        crossFade?.Stop();
        crossFade = StartRoutine(MusicFadeInOut(CrossFadeOutSeconds, name, CrossFadeInSeconds));
    }

    public void StopAllBackgroundMusic()
    {
        foreach (var source in musicDictionary.Values)
            source.Stop();
        PlayingMusicName = "";
    }

    /// <summary>Plays an effect once, unless this same call played it less than <paramref name="cooldown"/> ago.</summary>
    public void PlayAudioEffect(string name, float cooldown)
    {
        if (Effect(name) is { } source && AudioEffectDic.TryAdd(name, cooldown))
            source.PlayOneShot();
    }

    /// <summary>Plays an effect once, or loops it at a pitch that it then keeps.</summary>
    public void PlayAudioEffect(string name, bool loop = false, float speed = 1)
    {
        if (Effect(name) is not { } source)
            return;

        if (loop)
        {
            (source.Loop, source.Pitch) = (true, speed);
            source.Play();
        }
        else
            source.PlayOneShot();
    }

    /// <param name="underStoryControl">Whether every sound routine ends too, a running cross-fade included.</param>
    public void StopAudioEffect(string name, bool underStoryControl = false)
    {
        Effect(name)?.Stop();
        if (underStoryControl)
            StopAllRoutines();
    }

    public void SetAudioEffectMute(bool mute) => Mute(soundDictionary, mute);

    public void SetAudioMusicMute(bool mute) => Mute(musicDictionary, mute);

    public void ChangeMusicVolume(float volume) => Music(PlayingMusicName)?.Volume = volume;

    /// <summary>Ramps the present music's volume. The ramp stays with that music, even if another takes over.</summary>
    public void ChangeMusicVolume(float volume, float seconds)
    {
        if (Music(PlayingMusicName) is not { } source)
            return;

        var (start, elapsed) = (source.Volume, 0f);
        UpdateManager.Instance.AddNormalUpdateToManager(frameTime =>
        {
            // It holds the music through the frame that reaches its time, and lets go once that time has passed.
            var isDone = elapsed > seconds || seconds <= 0;
            source.Volume = isDone ? volume : float.Lerp(start, volume, elapsed / seconds);
            elapsed += frameTime;
            return isDone;
        });
    }

    /// <summary>Fades every music out and stops it.</summary>
    public IEnumerable<Wait> MusicFadeInOut(float fadeOutTime)
    {
        for (var elapsed = 0f; elapsed < fadeOutTime; elapsed += Time.Delta)
        {
            foreach (var source in musicDictionary.Values)
                source.Volume -= Time.Delta / fadeOutTime;
            yield return Wait.NextFrame;
        }

        // Stopped whatever its volume: rounding, or a ramp, may have kept one above zero.
        foreach (var source in musicDictionary.Values)
        {
            source.Volume = 0;
            source.Stop();
        }
    }

    protected override void SetUpOnCreate()
    {
        DebugUtils.Log(DebugType.Other, "load audio listener");
        PerGame<AudioManager>.Value = this;
        foreach (var clip in EffectFolders.SelectMany(AudioClip.LoadAll))
            soundDictionary.TryAdd(clip.Name, Node.Add(new AudioSource(clip)));
        foreach (var clip in MusicFolders.SelectMany(AudioClip.LoadAll))
        {
            DebugUtils.Log(DebugType.Other, "load music " + clip.Name);
            musicDictionary.TryAdd(clip.Name, Node.Add(new AudioSource(clip) { Loop = true }));
        }

        UpdateManager.Instance.AddNormalUpdateToManager(TickCooldowns);
    }

    protected override void SetUpOnFirstFrame()
    {
        var player = UserDataManager.Instance.GetService();
        SetAudioEffectMute(!player.soundEnabled);
        SetAudioMusicMute(!player.musicEnabled);
    }

    [Template(TemplatePath)]
    private static Node Build() => new Node(nameof(AudioManager)).Add<AudioManager>().Node;

    private static void Mute(Dictionary<string, AudioSource> sources, bool mute)
    {
        foreach (var source in sources.Values)
            source.Mute = mute;
    }

    private static void Start(AudioSource source, float volume, bool loop)
    {
        (source.Volume, source.Loop) = (volume, loop);
        source.Play();
    }

    /// <summary>Moves the volume by a whole unit in so many seconds, from the next frame on, until it is there.</summary>
    private static IEnumerable<Wait> Fade(AudioSource source, float target, float seconds)
    {
        while (source.Volume != target)
        {
            yield return Wait.NextFrame;
            source.Volume = Mathx.MoveTowards(source.Volume, target, seconds > 0 ? Time.Delta / seconds : 1);
        }
    }

    private IEnumerable<Wait> MusicFadeInOut(float fadeOutTime, string name, float fadeInTime)
    {
        PlayingMusicName = name;
        yield return Wait.For(MusicFadeInOut(fadeOutTime));
        if (Music(name) is not { } source)
            yield break;

        Start(source, volume: 0, loop: true);
        yield return Wait.For(Fade(source, 1, fadeInTime));
    }

    private bool TickCooldowns(float frameTime)
    {
        foreach (var (name, remaining) in AudioEffectDic)
        {
            if (remaining <= 0)
                AudioEffectDic.Remove(name);
            else
                CollectionsMarshal.GetValueRefOrNullRef(AudioEffectDic, name) -= frameTime;
        }

        return false;
    }

    private AudioSource? Effect(string name) => Find(soundDictionary, name, EffectFolders);

    private AudioSource? Music(string name) => Find(musicDictionary, name, MusicFolders);

    /// <summary>A name that no clip has is logged once, with the files that would have held it.</summary>
    private AudioSource? Find(Dictionary<string, AudioSource> sources, string name, string[] folders)
    {
        if (!sources.TryGetValue(name, out var source) && name != "" && unknownNames.Add(name))
            Log.Warning($"There is no sound clip \"{name}\": there is no file {string.Join(" or ", folders.Select(folder => $"{folder}/{name}.ogg"))}; it plays silent");
        return source;
    }
}
