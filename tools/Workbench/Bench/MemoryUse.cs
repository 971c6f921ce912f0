/*
 * Reports on standard error, through Figures.Remark, what holds the process's memory at the moment
 * of the call. Describe reads several counters in turn: the resident size, the managed heap, the
 * atlas, Skia's caches and, on Linux, the C heap. Each counter has its own scope, so the lines
 * need not add up to the resident size. DescribeRasters looks inside the atlas, raster by raster.
 */
using System.Runtime.InteropServices;
using Oskaree.Desktop.Graphics;
using SkiaSharp;

namespace Oskaree.Workbench.Bench;

/// <summary>Where this process's memory goes, by its own accounting and that of the C allocator.</summary>
internal static class MemoryUse
{
    /// <summary>
    /// A whole number, so the divisions by it cut off the fraction: 1.9 MB prints as 1.
    /// </summary>
    private const int Megabyte = 1 << 20;

    public static void Describe(string what, Atlas atlas, SpritePreloader? preloader = null)
    {
        // Describes the heap as the latest collection left it and does not start one, so later
        // allocations are missing from the heap size.
        GCMemoryInfo managed = GC.GetGCMemoryInfo();
        long skia = SKGraphics.GetFontCacheUsed() + SKGraphics.GetResourceCacheTotalBytesUsed();
        Figures.Remark($"{what}: resident {Environment.WorkingSet / Megabyte} MB");
        Figures.Remark($"  managed heap {managed.HeapSizeBytes / Megabyte} MB, {managed.TotalCommittedBytes / Megabyte} MB held");
        long textures = atlas.TextureBytes / Megabyte, used = atlas.Bytes / Megabyte;
        Figures.Remark($"  atlas {atlas.TextureCount} textures, {textures} MB, {used} MB used");
        Figures.Remark($"  Skia's caches {skia / Megabyte} MB");
        // The bare loop has no game, and so no preloader.
        if (preloader is not null)
            Figures.Remark($"  idle drawings of pictures {preloader.IdleBytes / Megabyte} MB");
        // The import below is bound at its first call, so returning here keeps other systems from
        // looking for the library.
        if (!OperatingSystem.IsLinux())
            return;

        MallocInfo c = GetMallocInfo();
        // Blocks mapped alone lie outside the arenas and are added to what is in use there. With
        // arenas of 100 MB, 70 of them in use, and 30 mapped, this gives 100 in use, 30 alone and
        // 30 free.
        long inUse = (long)(c.InUse + c.Mapped) / Megabyte, alone = (long)c.Mapped / Megabyte;
        long free = (long)(c.Arena - c.InUse) / Megabyte;
        Figures.Remark($"  C heap {inUse} MB in use, {alone} MB of it mapped alone; {free} MB kept free");
    }

    /// <summary>
    /// Names the rasters that hold textures of their own and the pictures kept at more than one scale: what the atlas holds
    /// beyond one raster of each picture shown.
    /// </summary>
    public static void DescribeRasters(IEnumerable<Raster> rasters)
    {
        // Everything below reads Region without a check, which this filter allows.
        List<Raster> placed = [.. rasters.Where(static raster => raster.Region is not null)];
        // A region that covers its texture's whole bounds shares it with no other picture.
        foreach (Raster own in placed.Where(static raster => raster.Region!.Area == raster.Region.Texture.Bounds))
        {
            var area = own.Region!.Area;
            Figures.Remark($"  own texture {area.Width} x {area.Height} ({own.Region.Bytes / Megabyte} MB): {own.Picture} at {own.Scale:0.###}");
        }

        var scales = placed.GroupBy(static raster => raster.Picture).Where(static group => group.Count() > 1).ToList();
        // Counts all but the largest raster of each picture: 400 and 100 KB of one picture add
        // 100.
        long extra = scales.Sum(static group => group.Sum(static raster => raster.Region!.Bytes) - group.Max(static raster => raster.Region!.Bytes));
        Figures.Remark($"  {placed.Count} rasters; {scales.Count} pictures at more than one scale, {extra / 1024} KB beyond the largest of each");
        int latest = placed.Count > 0 ? placed.Max(static raster => raster.LastUsedFrame) : 0;
        long Kilobytes(IEnumerable<Raster> some) => some.Sum(static raster => raster.Region!.Bytes) / 1024;
        // The highest frame number found stands for the last frame; rasters with a lower one still
        // take room but were not used in it.
        var kept = placed.Where(raster => raster.LastUsedFrame < latest).ToList();
        Figures.Remark($"  {Kilobytes(placed.Except(kept))} KB in the last frame's rasters, {Kilobytes(kept)} KB in {kept.Count} others");
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallocInfo GetMallocInfo();

    /// <summary>
    /// Must match the C library's structure in field order, width and number. The call fills all
    /// ten fields, so the unread ones have to stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint OrdBlks;
        public readonly nuint SmBlks;
        public readonly nuint HBlks;
        public readonly nuint Mapped;
        public readonly nuint UsmBlks;
        public readonly nuint FsmBlks;
        public readonly nuint InUse;
        public readonly nuint FordBlks;
        public readonly nuint KeepCost;
    }
}
