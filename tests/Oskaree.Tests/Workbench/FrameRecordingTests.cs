using Oskaree.Workbench.Bench;

namespace Oskaree.Tests.Workbench;

public sealed class FrameRecordingTests
{
    /// <summary>
    /// The bench records each frame on the game's thread, so the recording must not add to what that thread allocates: a
    /// part's frames go into room made before it, and only the answer, once the part is over, is allocated.
    /// </summary>
    [Fact]
    public void RecordingAPartsFramesAllocatesNothingUntilItEnds()
    {
        const int Frames = 2000;
        var recording = new FrameRecording(Frames);
        recording.Add(default);
        recording.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
            recording.Add(new FrameCost { CpuMs = frame });
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        List<FrameCost> frames = recording.Stop();
        recording.Add(default);
        Assert.Equal(0, allocated);
        Assert.Equal(Enumerable.Range(0, Frames).Select(frame => (double)frame), frames.Select(frame => frame.CpuMs));
        recording.Start();
        Assert.Empty(recording.Stop());
    }
}
