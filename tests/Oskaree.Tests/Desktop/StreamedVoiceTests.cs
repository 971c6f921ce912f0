using System.Threading;
using Oskaree.Desktop.Sound;

namespace Oskaree.Tests.Desktop;

/// <summary>Alone, since it counts the process's threads, and the thread pool must be free to decode.</summary>
[CollectionDefinition(nameof(StreamedVoiceTests), DisableParallelization = true)]
[Collection(nameof(StreamedVoiceTests))]
public sealed class StreamedVoiceTests
{
    private const int Pieces = 8;
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// Music is decoded ahead on the thread pool, not on a thread of its own that lasts as long as it plays, and a piece that
    /// stops closes its file. No sound card is needed for this: a voice opens one only when it is first updated.
    /// </summary>
    [Fact]
    public void PiecesOfMusicKeepNoThreadEachAndCloseTheirFilesWhenTheyStop()
    {
        using var game = GameDriver.AtTitle();
        AudioClip music = AudioClip.Find("Music/music_castle")!;

        // The first round lets the pool grow to what decoding needs.
        Play(music).ForEach(voice => voice.Stop());
        Assert.True(SpinWait.SpinUntil(() => OpenFiles(music) == 0, RealTime.Patience));
        int threads = Threads();
        List<StreamedVoice> voices = Play(music);

        Assert.True(SpinWait.SpinUntil(() => OpenFiles(music) == Pieces, RealTime.Patience));
        Assert.InRange(Threads() - threads, int.MinValue, Pieces / 2);
        voices.ForEach(voice => voice.Stop());
        Assert.True(SpinWait.SpinUntil(() => OpenFiles(music) == 0, RealTime.Patience));
    }

    private static List<StreamedVoice> Play(AudioClip music)
    {
        List<StreamedVoice> voices = [];
        for (int piece = 0; piece < Pieces; piece++)
        {
            voices.Add(StreamedVoice.Start(music, loop: true, volume: 1, pitch: 1));
            RealTime.Pause(Moment);
        }

        return voices;
    }

    private static int Threads() => Directory.GetDirectories("/proc/self/task").Length;

    private static int OpenFiles(AudioClip clip) =>
        Directory.GetFiles("/proc/self/fd").Count(fd => new FileInfo(fd).LinkTarget == clip.File.FullPath);
}
