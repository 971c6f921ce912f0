using Oskaree.Workbench.Bench;

namespace Oskaree.Tests.Workbench;

/// <summary>The bench's reading of where a program's memory lies, on a process's mappings written out by hand.</summary>
public sealed class ResidentMappingsTests
{
    private const string Program = "/opt/bench/";

    /// <summary>
    /// One mapping of each kind, with some of the fields that the kernel writes and that the reading passes over. The
    /// collector of regions reserves hundreds of gigabytes, that of segments 256 MB, partly committed; an arena is 64 MB on
    /// its own boundary, here right after a segment, as the kernel places them; a block mapped apart touches nothing.
    /// </summary>
    private const string Smaps = """
        7e0000000000-7e0000100000 rw-p 00000000 00:00 0 
        Rss:                1000 kB
        7e0000100000-7e4000000000 ---p 00000000 00:00 0 
        Rss:                   0 kB
        7f0000000000-7f0001000000 rw-p 00000000 00:00 0 
        Size:              16384 kB
        Rss:               16000 kB
        Pss:               16000 kB
        VmFlags: rd wr mr mw me ac sd 
        7f0001000000-7f0010000000 ---p 00000000 00:00 0 
        Size:             245760 kB
        Rss:                   0 kB
        7f0010000000-7f0010300000 rw-p 00000000 00:00 0 
        Rss:                3000 kB
        7f0010300000-7f0014000000 ---p 00000000 00:00 0 
        Rss:                   0 kB
        7f0020001000-7f0020402000 rw-p 00000000 00:00 0 
        Rss:                4100 kB
        7f0030000000-7f0030010000 rw-p 00000000 00:00 0 
        Rss:                  40 kB
        55d000000000-55d000500000 rw-p 00000000 00:00 0                          [heap]
        Rss:                5000 kB
        7f0040000000-7f0040600000 rw-s 00000000 00:01 2048                       /memfd:doublemapper (deleted)
        Rss:                6000 kB
        7f0050000000-7f0050200000 r--p 00000000 fe:00 11                         /opt/bench/Oskaree.dll
        Rss:                2000 kB
        7f0050200000-7f0050300000 r--p 00000000 fe:00 12                         /opt/bench/Svg.Custom.dll
        Rss:                 700 kB
        7f0050300000-7f0050400000 r-xp 00000000 fe:00 13                         /opt/bench/libSkiaSharp.so
        Rss:                 900 kB
        7f0060000000-7f0060d00000 r--s 00000000 fe:00 14                         /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.1/System.Private.CoreLib.dll
        Rss:               13000 kB
        7f0060d00000-7f0061000000 r-xp 00000000 fe:00 15                         /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.1/libcoreclr.so
        Rss:                3000 kB
        7f0070000000-7f0073000000 r-xp 00000000 fe:00 16                         /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:               50000 kB
        7f0074000000-7f0074100000 r-xp 00000000 fe:00 17                         /usr/lib/x86_64-linux-gnu/libc.so.6
        Rss:                1000 kB
        7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0                          [stack]
        Rss:                 100 kB
        """;

    [Fact]
    public void Each_mapping_counts_to_its_kind()
    {
        var kinds = ResidentMappings.Group(Smaps.Split('\n'), Program);

        Assert.Equal(new Dictionary<string, long>
        {
            [ResidentMappings.ManagedHeap] = 17000,
            [ResidentMappings.Arenas] = 3000,
            [ResidentMappings.LargeBlocks] = 4100,
            [ResidentMappings.SmallBlocks] = 40,
            [ResidentMappings.MainArena] = 5000,
            [ResidentMappings.Mapper] = 6000,
            [ResidentMappings.GameImages] = 2000,
            [ResidentMappings.LibraryImages] = 700,
            [ResidentMappings.BesideProgram] = 900,
            [ResidentMappings.Framework] = 13000,
            [ResidentMappings.Runtime] = 3000,
            [ResidentMappings.DriverCompiler] = 50000,
            [ResidentMappings.OtherFiles] = 1000,
            [ResidentMappings.Rest] = 100,
        }, kinds);
    }

    [Fact]
    public void A_program_that_has_ended_has_no_mappings() =>
        Assert.Empty(ResidentMappings.Read(int.MaxValue));
}
