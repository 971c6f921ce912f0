using Oskaree.Core.Scenes;

namespace Oskaree.Core.Logging;

/// <summary>The developer's overlay of memory use and frame rate, refreshed twice a second.</summary>
public sealed class FPS : Component
{
    private const float updateInterval = 0.5f;
    private const long Megabyte = 1_000_000;

    private long windowStart;
    private int frames;

    public required Label Text { get; init; }

    /// <summary>The last measured rate, with two decimals.</summary>
    public string FPSAAA { get; private set; } = "";

    // Frames are fixed steps, so only the real clock can tell how fast they come.
    private static TimeProvider RealTime => World.Current.Options.Clock;

    public static FPS Create(Node owner)
    {
        var root = new Node(nameof(FPS));
        root.Add(new Canvas { SortingOrder = OverlayOrder.Debug });
        var text = root.AddChild("Figures", 10 - View.Width / 2f, View.Height / 2f - 70).Add(new Label
        {
            Size = new Vector2(420, 300),
            Pivot = new Vector2(0, 1),
            Alignment = TextAnchor.UpperLeft,
            FontSize = 30,
            Color = Color.Red,
        });
        return owner.AddChild(root).Add(new FPS { Text = text });
    }

    protected override void SetUpOnFirstFrame() => windowStart = RealTime.GetTimestamp();

    protected override void Tick(float frameTime)
    {
        frames++;
        var seconds = RealTime.GetElapsedTime(windowStart).TotalSeconds;
        if (seconds < updateInterval)
            return;

        FPSAAA = (frames / seconds).ToText("F2");
        (windowStart, frames) = (RealTime.GetTimestamp(), 0);

        // What lies outside the managed heap is mostly the graphics driver's and the pictures'.
        var (heap, reserved, all) = (GC.GetTotalMemory(false), GC.GetGCMemoryInfo().TotalCommittedBytes, Environment.WorkingSet);
        reserved = Math.Max(reserved, heap);
        Text.Text = Invariant.Format($"""
            Heap:{heap / Megabyte}M
            GfxDriver:{Math.Max(all - reserved, 0) / Megabyte}M
            AllMemory:{all / Megabyte}M
            ReservedMemory:{reserved / Megabyte}M
            UnUsedReserved:{(reserved - heap) / Megabyte}M
            FPS:{FPSAAA}
            """);
    }
}
