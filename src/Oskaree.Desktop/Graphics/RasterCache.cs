using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Keeps each picture rasterised at the scales at which it is shown. While a scale is being made, the nearest one at hand
/// stands in, so zooming never waits; only a picture never seen before holds up a frame, and only briefly.
/// </summary>
/// <param name="device">Asked for when the first raster is taken in, and not before.</param>
internal sealed class RasterCache(Func<GraphicsDevice> device) : IDisposable
{
    private const int StepsPerDoubling = 4;
    private const int SmallestStep = -16;
    private const int LargestStep = 12;
    private const long BudgetBytes = 64 << 20;
    private const int SweepFrames = 15;

    /// <summary>
    /// A scale that has stood unused for so long while another of the same picture is shown has been zoomed past, and the
    /// one shown stands in should it be wanted again.
    /// </summary>
    private const int SupersededFrames = 60;

    /// <summary>A scale that a zoom or a tween only passes through is not worth making: it must last so many frames.</summary>
    private const int SettleFrames = 15;

    /// <summary>A move to another page only saves memory, so few are painted at once, beside the pictures to be shown.</summary>
    private const int MovesAtOnce = 2;

    /// <summary>A stand-in stretched by more than this is too blurred to put up with meanwhile.</summary>
    private const float MaxStretch = 1.5f;

    /// <summary>A frame that would lack more than this share of the screen is a new screen, better late than in pieces.</summary>
    private const float NewScreenShare = 0.25f;

    /// <summary>
    /// The scale of a stand-in painted ahead, against the window's: a step of the scales, a quarter of the pixels, and sharp
    /// enough for the frame or two until the picture's own scale has been painted.
    /// </summary>
    private const float StandInShare = 0.5f;

    private static readonly TimeSpan NewScreenPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long a frame waits for a picture it has never seen. One that takes longer to paint shows a frame or two later:
    /// the frame keeps the rest of its 16.7 ms for the update, the drawing and the presenting.
    /// </summary>
    private static readonly TimeSpan FirstSightPatience = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan UploadTime = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<Picture, List<Raster>> rasters = new(ReferenceEqualityComparer.Instance);
    private readonly List<Raster> awaited = [];
    private readonly List<Picture> waitedFor = [];

    /// <summary>The raster at its proper scale for each command of the prepared frame, by its index in the list.</summary>
    private readonly List<Raster> wanted = [];
    private readonly List<Raster> unused = [];
    private readonly List<Raster> doomed = [];
    private readonly Atlas atlas = new(device);
    private readonly RasterWorkers workers = new();
    private int frame;

    /// <summary>The frame is ordered before there is a device: nothing is taken in.</summary>
    private bool isAhead;

    /// <summary>The atlas's changes when a raster last found no room to move to: it is tried again once they move on.</summary>
    private int changesAtFailedMove = -1;
    private int moving;

    /// <summary>A painted raster that waits for the next frame to be taken in.</summary>
    private Raster? heldOver;

    /// <summary>The first frame of the scene on screen: what no frame since has shown belonged to the one before.</summary>
    private int sceneFrame;
    private Action? afterSceneSweep;

    public RasterCache(GraphicsDevice device)
        : this(() => device)
    {
    }

    /// <summary>Window pixels per layout pixel. The scales are steps from it, so unscaled text is rasterised exactly.</summary>
    public float WindowScale { get; set; } = 1;

    /// <summary>Every frame waits for all its pictures at their proper scales, however long that takes.</summary>
    public bool Exact { get; set; }

    /// <summary>The textures that hold the rasters.</summary>
    internal Atlas Atlas => atlas;

    /// <summary>Every raster that the cache knows, whether taken in, painted or still to be painted.</summary>
    internal IEnumerable<Raster> Known => rasters.Values.SelectMany(known => known);

    /// <summary>The pictures never seen before that the last frame waited for, and how long its preparing took.</summary>
    internal (IReadOnlyList<Picture> Pictures, TimeSpan Time) LastPrepare { get; private set; }

    /// <summary>
    /// Says that a scene has replaced the last: with the next frame, the pictures that it does not show are dropped, before
    /// its own are painted, and then <paramref name="dropped"/> is called.
    /// </summary>
    public void BeginScene(Action dropped) => afterSceneSweep = dropped;

    /// <summary>
    /// Has the workers paint every picture of a frame at its proper scale before there is a device to take them in: the
    /// window's first frame, while its device is made. Text is left to the frame, which paints it as it takes it in.
    /// </summary>
    public void OrderAhead(DrawList list)
    {
        bool exact = Exact;
        (Exact, isAhead) = (true, true);
        Prepare(list);
        (Exact, isAhead) = (exact, false);
    }

    /// <summary>Orders what the frame lacks, and takes in what has been painted.</summary>
    public void Prepare(DrawList list)
    {
        long start = Stopwatch.GetTimestamp();
        if (++frame % SweepFrames == 0 && afterSceneSweep is null)
            Sweep();

        awaited.Clear();
        wanted.Clear();
        float missingArea = 0;
        for (int i = 0; i < list.Count; i++)
        {
            // What lies under a cover is painted meanwhile, for when the cover lifts, but no frame waits for it.
            bool isSeen = i >= list.FirstSeen;
            ref readonly DrawCommand command = ref list[i];
            wanted.Add(Request(command, isSeen, ref missingArea));
            if (i == 0 || command.Masks != list[i - 1].Masks)
            {
                for (int mask = 0; mask < command.Masks.Count; mask++)
                    Request(list.Mask(command.Masks, mask), isSeen, ref missingArea);
            }
        }

        // By index, as through the interface a loop would allocate its enumerator every frame.
        for (int i = 0; i < list.ShownSoon.Count; i++)
            KeepStandIn(list.ShownSoon[i]);

        if (afterSceneSweep is { } dropped)
        {
            (sceneFrame, afterSceneSweep) = (frame, null);
            Sweep();
            dropped();
        }

        if (isAhead)
            return;

        bool isNewScreen = missingArea > NewScreenShare * View.Width * View.Height;
        waitedFor.Clear();
        foreach (Raster raster in awaited)
            waitedFor.Add(raster.Picture);
        Collect(start, Exact ? TimeSpan.FromHours(1) : isNewScreen ? NewScreenPatience : FirstSightPatience);
        LastPrepare = (waitedFor, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>The best raster at hand for a command of the prepared frame; null when there is none yet.</summary>
    public Raster? Find(in DrawCommand command)
    {
        Raster? best = rasters.TryGetValue(command.Picture, out List<Raster>? known) ? Nearest(known, ScaleFor(command)) : null;
        best?.LastUsedFrame = frame;
        return best;
    }

    /// <summary>The same for the command at an index of the prepared frame's list, without looking it up again.</summary>
    public Raster? Find(int index)
    {
        Raster exact = wanted[index];
        if (exact.Region is not null)
            return exact;

        Raster? standIn = Nearest(rasters[exact.Picture], exact.Scale);
        standIn?.LastUsedFrame = frame;
        return standIn;
    }

    public void Dispose()
    {
        heldOver?.Dispose();
        workers.Dispose();
        atlas.Dispose();
    }

    private static Raster? Nearest(List<Raster> known, float scale)
    {
        Raster? best = null;
        foreach (Raster raster in known)
        {
            if (raster.Region is not null && (best is null || Misfit(raster) < Misfit(best)))
                best = raster;
        }

        return best;

        // Too large only shimmers a little; too small blurs.
        float Misfit(Raster raster) => raster.Scale >= scale ? raster.Scale / scale : 2 * scale / raster.Scale;
    }

    private float ScaleFor(in DrawCommand command)
    {
        // A picture a hair above a step is not worth the next one.
        const float Leeway = 0.05f;
        float step = Math.Clamp(MathF.Ceiling(MathF.Log2(command.Scale) * StepsPerDoubling - Leeway), SmallestStep, LargestStep);
        return MathF.Min(WindowScale * float.Exp2(step / StepsPerDoubling), LargestScale(command.Picture));
    }

    private static float LargestScale(Picture picture) =>
        MathF.Min(picture.MaxScale, Picture.LongestSide / MathF.Max(picture.PixelSize.X, picture.PixelSize.Y));

    /// <summary>
    /// Answers the raster that the command wants, and adds to <paramref name="missingArea"/> the screen area that stays blank
    /// until it arrives.
    /// </summary>
    private Raster Request(in DrawCommand command, bool isSeen, ref float missingArea)
    {
        List<Raster> known = CollectionsMarshal.GetValueRefOrAddDefault(rasters, command.Picture, out _) ??= [];
        float scale = ScaleFor(command);
        Raster raster = AtScale(known, command.Picture, scale);
        if (raster.LastUsedFrame != frame)
            raster.FramesWanted++;
        raster.LastUsedFrame = frame;
        if (raster.Region is not null)
            return raster;

        ScreenBox seen = isSeen ? command.Bounds.Intersect(ScreenBox.Screen) : ScreenBox.Empty;
        Raster? standIn = Exact ? null : Nearest(known, scale);
        bool settled = raster.FramesWanted >= SettleFrames;
        if (standIn is null || (!seen.IsEmpty && (settled || scale > standIn.Scale * MaxStretch)))
            Order(raster, isAwaited: standIn is null && !seen.IsEmpty);
        if (seen.IsEmpty || standIn is not null || raster.Region is not null)
            return raster;

        raster.IsUrgent = true;
        awaited.Add(raster);
        missingArea += (seen.Max.X - seen.Min.X) * (seen.Max.Y - seen.Min.Y);
        return raster;
    }

    /// <summary>
    /// Keeps a raster of a picture that the scene may show soon, painting one at a stand-in's scale if there is none: the
    /// first frame to show it draws that meanwhile and orders its own scale, rather than waiting for a picture never seen.
    /// </summary>
    private void KeepStandIn(Picture picture)
    {
        List<Raster> known = CollectionsMarshal.GetValueRefOrAddDefault(rasters, picture, out _) ??= [];
        Raster? kept = null;
        foreach (Raster raster in known)
        {
            if ((raster.Region is not null || raster.IsOrdered) && (kept is null || raster.Scale < kept.Scale))
                kept = raster;
        }

        if (kept is null)
        {
            kept = AtScale(known, picture, MathF.Min(WindowScale * StandInShare, LargestScale(picture)));
            Order(kept, isAwaited: false);
        }

        kept.LastKeptFrame = frame;
    }

    private static Raster AtScale(List<Raster> known, Picture picture, float scale)
    {
        foreach (Raster raster in known)
        {
            if (raster.Scale == scale)
                return raster;
        }

        known.Add(new Raster(picture, scale));
        return known[^1];
    }

    /// <param name="isAwaited">The frame shows it, and has nothing to show in its place.</param>
    private void Order(Raster raster, bool isAwaited)
    {
        if (raster.IsOrdered || (isAhead && raster.Picture.SnapsToPixels))
            return;
        raster.IsOrdered = true;

        // New text is quick to paint, and a counter must not blink because the workers are busy. Text that the frame does
        // not show yet, as a banner that slides in from beyond the screen, is painted meanwhile with the pictures: the
        // level's end held up a frame for 6 ms painting its banner's words above the screen.
        if (isAwaited && raster.Picture.SnapsToPixels)
        {
            raster.Paint();
            raster.Upload(atlas);
        }
        else
        {
            workers.Add(raster);
        }
    }

    /// <summary>
    /// The patience runs from <paramref name="start"/>, so a frame that has painted much text waits the less. Making a texture
    /// takes the driver milliseconds, so a frame that waits for nothing makes one only as the first thing it takes in: a
    /// raster that would need another is held over to the next frame, its stand-in shown meanwhile.
    /// </summary>
    private void Collect(long start, TimeSpan patience)
    {
        bool hasTakenIn = false;
        while (true)
        {
            while (awaited is [.., { Region: not null }])
                awaited.RemoveAt(awaited.Count - 1);

            bool mustWait = awaited.Count > 0;
            TimeSpan left = (mustWait ? patience : UploadTime) - Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || !TryTakeFinished(mustWait, left, out Raster? raster))
                return;
            if (hasTakenIn && !mustWait && raster.Replacing is null && raster.WouldMakeTexture(atlas))
            {
                heldOver = raster;
                return;
            }

            hasTakenIn = true;
            if (raster.Replacing is { } original)
                Replace(original, raster);
            else
                raster.Upload(atlas);
        }
    }

    /// <summary>The raster held over from the frame before comes first, unless the frame waits for others.</summary>
    private bool TryTakeFinished(bool mustWait, TimeSpan left, [NotNullWhen(true)] out Raster? raster)
    {
        if (heldOver is { } held && (!mustWait || held.IsUrgent))
        {
            (raster, heldOver) = (held, null);
            return true;
        }

        return workers.TryTakeFinished(mustWait ? left : TimeSpan.Zero, out raster);
    }

    /// <summary>
    /// Paints again, on the workers, the rasters of the page being emptied. Each is drawn where it is until its copy has
    /// found a place elsewhere, so nothing blinks.
    /// </summary>
    private void OrderMoves()
    {
        if (moving == MovesAtOnce || atlas.Changes == changesAtFailedMove || atlas.Draining is not { } leaving)
            return;

        foreach (List<Raster> known in rasters.Values)
        {
            foreach (Raster raster in known)
            {
                if (raster is { IsMoving: false, Region.Texture: var texture } && texture == leaving)
                {
                    raster.IsMoving = true;
                    workers.Add(new Raster(raster.Picture, raster.Scale) { Replacing = raster, IsOrdered = true });
                    if (++moving == MovesAtOnce)
                        return;
                }
            }
        }
    }

    private void Replace(Raster original, Raster copy)
    {
        (original.IsMoving, moving) = (false, moving - 1);
        int index = rasters.TryGetValue(original.Picture, out List<Raster>? known) ? known.IndexOf(original) : -1;
        if (index < 0 || original.Region is not { } region)
        {
            copy.Dispose();
            return;
        }

        if (!copy.UploadElsewhere(atlas, region.Texture))
        {
            changesAtFailedMove = atlas.Changes;
            return;
        }

        (copy.LastUsedFrame, copy.LastKeptFrame, copy.FramesWanted) =
            (original.LastUsedFrame, original.LastKeptFrame, original.FramesWanted);
        known![index] = copy;
        atlas.Release(region);
    }

    /// <summary>
    /// Drops what is no longer shown: text, the pictures of the scene before and the scales zoomed past, and while over the
    /// budget the pictures that were seen longest ago.
    /// </summary>
    private void Sweep()
    {
        float budget = BudgetBytes * MathF.Max(1, WindowScale * WindowScale / 2);
        bool overBudget = atlas.Bytes > budget;
        foreach (List<Raster> known in rasters.Values)
            Judge(known, frame, sceneFrame, doomed, overBudget ? unused : null);

        foreach (Raster raster in doomed)
            Drop(raster);
        unused.Sort(static (a, b) => a.LastUsedFrame - b.LastUsedFrame);
        foreach (Raster raster in unused)
        {
            if (atlas.Bytes > budget)
                Drop(raster);
        }

        doomed.Clear();
        unused.Clear();
        atlas.DropStaleSpares();
        OrderMoves();
    }

    /// <summary>
    /// Adds to <paramref name="doomed"/> the rasters of one picture that must go, and to <paramref name="unused"/>, when
    /// given, those that could go for the budget. A picture that the scene may show soon, whose stand-in is kept, is one
    /// that it shows at moments and sizes of its own, as an effect's particles are: none of its scales has been zoomed
    /// past, and each stays for the scene, unless the budget needs its room, so that it is at hand when it shows again. The
    /// stand-in is wanted without being shown, so it does not keep the picture of the scene before.
    /// </summary>
    internal static void Judge(List<Raster> known, int frame, int sceneFrame, List<Raster> doomed, List<Raster>? unused)
    {
        int shown = int.MinValue, kept = int.MinValue;
        foreach (Raster raster in known)
            (shown, kept) = (Math.Max(shown, raster.LastUsedFrame), Math.Max(kept, raster.LastKeptFrame));

        bool isOfSceneBefore = Math.Max(shown, kept) < sceneFrame;
        bool isShownSoon = kept >= frame - SweepFrames;
        foreach (Raster raster in known)
        {
            bool isBeingPainted = raster is { IsOrdered: true, Region: null };
            bool isWanted = Math.Max(raster.LastUsedFrame, raster.LastKeptFrame) >= frame - SweepFrames;
            if (isBeingPainted || (isWanted && !isOfSceneBefore))
                continue;

            bool isZoomedPast = !isShownSoon && raster.LastUsedFrame < shown - SupersededFrames;
            if (raster.Picture.SnapsToPixels || isOfSceneBefore || isZoomedPast)
                doomed.Add(raster);
            else
                unused?.Add(raster);
        }
    }

    private void Drop(Raster raster)
    {
        if (raster.Region is not null)
            atlas.Release(raster.Region);
        List<Raster> known = rasters[raster.Picture];
        known.Remove(raster);
        if (known.Count == 0)
        {
            rasters.Remove(raster.Picture);
            raster.Picture.LetGo();
        }
    }
}
