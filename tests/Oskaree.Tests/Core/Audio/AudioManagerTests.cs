/*
 * Checks sound effects, music fades and story sounds by looking at the voices that a fake device
 * records. The constructor writes tiny one-second clips to a temporary folder and starts a game at
 * the title with that folder and with sound switched off. Tests then call the audio manager, let
 * game time pass, and read each voice's name, volume and stopped state. Because time is simulated,
 * the counts and volumes expected are exact or nearly so.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Saves;

namespace Oskaree.Tests.Core.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly string clips = Directory.CreateTempSubdirectory("oskaree-clips-").FullName;
    private readonly GameDriver game;

    public AudioManagerTests()
    {
        foreach (var clip in (string[])["Sound/tick", "PlotSound/knock", "Music/one", "Music/two"])
        {
            // Just enough of an Ogg file to have a length: a first page that names 100 samples a second, and a last one, whole
            // and marked as the end, that counts 100 samples.
            byte[] identification = [.. "\x01vorbis"u8, .. new byte[5], 100, 0, 0, 0];
            byte[] bytes =
            [
                .. "OggS\0\x02"u8, .. new byte[20], 1, (byte)identification.Length, .. identification,
                .. "OggS\0\x04"u8, 100, .. new byte[19], 1, 1, 0,
            ];
            AtomicFile.WriteBytes(Path.Combine(clips, clip + ".ogg"), bytes);
        }

        // The clips must be on disk before the game starts with their folder. Sound begins
        // switched off, which the test of the mute switch relies on.
        game = GameDriver.AtTitle(player => player.soundEnabled = false, new GameStart { ResourceFolders = [clips] });
    }

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the clips when their folder is deleted.
        game.Dispose();
        Directory.Delete(clips, recursive: true);
    }

    [Fact]
    public void ACooldownSpacesAnEffectAndTheSavedSwitchMutesIt()
    {
        Audio.PlayAudioEffect("tick", 0.1f);
        game.Step(3);
        Audio.PlayAudioEffect("tick", 0.1f);
        // The second call comes three steps after the first, inside the 0.1 s cooldown, and is
        // dropped. The first did start a voice, but a silent one: muting sets the volume and does
        // not prevent the play.
        Assert.Equal(0, Assert.Single(Plays("tick")).Volume);

        UserDataManager.Instance.SetSoundEnabled(true);
        game.Step(5);
        Audio.PlayAudioEffect("tick", 0.1f);
        Audio.PlayAudioEffect("tick");
        // Three voices: the one begun while muted, one more after the cooldown had run out, and
        // one at once because it was asked for without a cooldown. All have volume 1, so switching
        // sound on also raises a voice that had already started.
        Assert.Equal([1, 1, 1], Plays("tick").Select(voice => voice.Volume));
    }

    /// <summary>
    /// The second piece begins at two different moments after the first, since a fade still under
    /// way must not go on changing the volume or leave its own music playing.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    public void ACrossFadeBegunDuringAnotherLeavesOnlyItsOwnMusic(float after)
    {
        Audio.PlayAudioMusic("one");
        game.Wait(after);
        Audio.PlayAudioMusic("two");
        game.Wait(2);

        var music = Assert.Single(game.Device.Sounds, voice => voice is { Loop: true, IsStopped: false });
        Assert.Equal(("two", 1f), (music.Name, music.Volume));

        Audio.ChangeMusicVolume(0.2f, 1);
        game.Wait(0.5f);
        // Halfway through a one-second ramp from 1 to 0.2 the volume is 0.6. The tolerance covers
        // the frame on which the wait happens to end.
        Assert.Equal(0.6f, music.Volume, 0.03f);
        game.Wait(1);
        Assert.Equal(0.2f, music.Volume);
    }

    /// <summary>
    /// A ramp of no time writes once. Otherwise it writes on two frames more than its length, so
    /// one frame gives 3 writes and two give 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void ARampSetsTheVolumeUntilItsTimeHasPassedAndOneOfNoTimeOnlyOnce(int frames, int passes)
    {
        const float Untouched = 0.5f;
        Audio.PlayAudioMusic("one");
        game.Wait(2);
        var music = Assert.Single(game.Device.Sounds, voice => voice is { Loop: true, IsStopped: false });

        Audio.ChangeMusicVolume(0.2f, frames * Time.FixedStep);
        var written = new List<float>();
        for (var frame = 0; frame < passes + 3; frame++)
        {
            // The volume is put back to 0.5 before each step, so any other value afterwards was
            // written by the ramp in that step. The three extra frames show that the writing
            // stops.
            Audio.ChangeMusicVolume(Untouched);
            game.Step();
            if (music.Volume != Untouched)
                written.Add(music.Volume);
        }

        Assert.Equal(passes, written.Count);
        Assert.Equal(0.2f, written[^1]);
    }

    [Fact]
    public void ALoopingStoryEffectRepeatsWithItsPauseUntilStopped()
    {
        Audio.PlotPlayEffect(new EffectConfigData { EffectName = "knock", Loop = 1, LoopDelayTime = 0.5f });
        // The clip lasts 1 s and the pause 0.5 s, so plays begin at about 0, 1.5 and 3 s, and
        // three have begun by 3.3 s. The 3 s waited after the stop would have room for more if the
        // loop were still alive.
        game.Wait(3.3f);
        Audio.PlotPlayEffect(new EffectConfigData { EffectName = "knock", Stop = 1, Fade = 1, FadeOutTime = 0.3f });
        game.Wait(3);

        Assert.Equal([true, true, true], Plays("knock").Select(voice => voice.IsStopped));
    }

    [Fact]
    public void AnUnknownNameIsLoggedOnceAndIgnored()
    {
        game.ExpectError("There is no sound clip \"nothing\"");
        Audio.PlayAudioEffect("nothing");
        Audio.StopAudioEffect("nothing");
        Audio.PlotPlayMusic(new MusicConfigData { MusicName = "nothing", Loop = 1 });
        Audio.PlayAudioMusic("nothing");
        // No music is playing at this point, so this also checks that a volume change without any
        // music does no harm.
        Audio.ChangeMusicVolume(0.5f, 0);
        game.Wait(2);

        Assert.Single(game.Logged, entry => entry.Message.Contains("\"nothing\""));
    }

    private List<FakeDevice.Voice> Plays(string name) => game.Device.Sounds.FindAll(voice => voice.Name == name);
}
