namespace Oskaree.Workbench.Bench;

/// <summary>
/// The costs of a part's frames, kept in room made before the part begins. A list that grew as it recorded would allocate
/// on the game's thread, some megabytes over a part, and bring the collector into play sooner than the game alone does.
/// </summary>
/// <param name="room">Frames enough for the longest part; one beyond them still goes in, at the cost of an allocation.</param>
internal sealed class FrameRecording(int room)
{
    private readonly List<FrameCost> frames = new(room);
    private bool isOn;

    /// <summary>Forgets the frames of the part before, and keeps those added from now on.</summary>
    public void Start()
    {
        frames.Clear();
        isOn = true;
    }

    public void Add(in FrameCost frame)
    {
        if (isOn)
            frames.Add(frame);
    }

    /// <summary>Stops keeping frames, and answers those kept since the start.</summary>
    public List<FrameCost> Stop()
    {
        isOn = false;
        return [.. frames];
    }
}
