using System.Runtime.InteropServices;
using Oskaree.Desktop.Graphics;
using SkiaSharp;

namespace Oskaree.Workbench.Bench;

/// <summary>Where this process's memory goes, by its own accounting and that of the C allocator.</summary>
internal static class MemoryUse
{
    private const int Megabyte = 1 << 20;

    public static void Describe(string what, Atlas atlas, SpritePreloader? preloader = null)
    {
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
        if (!OperatingSystem.IsLinux())
            return;

        MallocInfo c = GetMallocInfo();
        long inUse = (long)(c.InUse + c.Mapped) / Megabyte, alone = (long)c.Mapped / Megabyte;
        long free = (long)(c.Arena - c.InUse) / Megabyte;
        Figures.Remark($"  C heap {inUse} MB in use, {alone} MB of it mapped alone; {free} MB kept free");
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallocInfo GetMallocInfo();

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
