using System.Globalization;

namespace Oskaree.Workbench.Bench;

/// <summary>
/// Where a program's resident memory lies, by kind of mapping, read from outside in its <c>/proc/PID/smaps</c>: what the game
/// holds beyond the bare window, part by part.
/// </summary>
internal static class ResidentMappings
{
    public const string ManagedHeap = "managed heap";
    public const string Mapper = "runtime's type data, stubs and code";
    public const string Arenas = "C allocator's thread arenas";
    public const string LargeBlocks = "blocks of 1 MB or more (textures, rasters)";
    public const string SmallBlocks = "other anonymous memory";
    public const string MainArena = "C heap's main arena";
    public const string GameImages = "game's images";
    public const string LibraryImages = "libraries' images";
    public const string BesideProgram = "native libraries beside the program";
    public const string Framework = "framework's assemblies";
    public const string Runtime = "runtime's libraries";
    public const string DriverCompiler = "GL driver's compiler";
    public const string OtherFiles = "other native libraries and files";
    public const string Rest = "stacks and the rest";

    private const long Megabyte = 1 << 20;

    /// <summary>The collector reserves its heap in ranges far larger than any block the C allocator maps apart.</summary>
    private const long HeapReserveBytes = 128 * Megabyte;

    /// <summary>The collector of regions reserves its whole range at once, hundreds of gigabytes.</summary>
    private const long RegionsReserveBytes = 1L << 30;

    private const double KilobytesPerMegabyte = 1024;

    /// <summary>A thread's arena of the GNU allocator is reserved at once, on a boundary of its own size.</summary>
    private const long ArenaBytes = 64 * Megabyte;

    private const string FrameworkFolder = "/shared/Microsoft.NETCore.App/";
    private const string DoubleMapper = "/memfd:doublemapper";

    /// <summary>Prints the program's resident kilobytes by kind, the largest first.</summary>
    public static void Describe(string what, IReadOnlyList<string> smaps)
    {
        if (smaps.Count == 0)
        {
            Figures.Remark($"{what}: the program ended before its mappings could be read");
            return;
        }

        Dictionary<string, long> kinds = Group(smaps, AppContext.BaseDirectory);
        Figures.Remark($"{what}, resident by mapping, MB:");
        foreach (var (kind, kilobytes) in kinds.OrderByDescending(pair => pair.Value))
            Figures.Remark($"  {kind} {kilobytes / KilobytesPerMegabyte:0.0}");
    }

    /// <summary>The program's smaps now, or none once it has ended.</summary>
    public static IReadOnlyList<string> Read(int processId)
    {
        try
        {
            return File.ReadAllLines($"/proc/{processId}/smaps");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The resident kilobytes of each kind of mapping.</summary>
    /// <param name="programFolder">The program's folder, whose images are the game's and its libraries'.</param>
    internal static Dictionary<string, long> Group(IEnumerable<string> smaps, string programFolder)
    {
        List<Mapping> mappings = Parse(smaps);
        string[] kinds = new string[mappings.Count];
        for (int first = 0; first < mappings.Count; first++)
        {
            if (!mappings[first].IsAnonymous)
            {
                kinds[first] = NamedKind(mappings[first].Name, programFolder);
                continue;
            }

            // Anonymous mappings that touch may be several reservations side by side: the collector's, the arenas, blocks.
            int last = first;
            while (last + 1 < mappings.Count && mappings[last + 1].IsAnonymous && mappings[last + 1].Start == mappings[last].End)
                last++;
            KindsOfAnonymous(mappings, first, last, kinds);
            first = last;
        }

        var totals = new Dictionary<string, long>();
        for (int i = 0; i < mappings.Count; i++)
            totals[kinds[i]] = totals.GetValueOrDefault(kinds[i]) + mappings[i].ResidentKilobytes;
        return totals;
    }

    /// <summary>
    /// The collector of regions reserves hundreds of gigabytes at once; an arena is the 64 MB from its boundary; the
    /// collector of segments reserves 128 MB and more; what is left is blocks that the C allocator mapped apart.
    /// </summary>
    private static void KindsOfAnonymous(List<Mapping> mappings, int first, int last, string[] kinds)
    {
        if (mappings[last].End - mappings[first].Start >= RegionsReserveBytes)
        {
            Array.Fill(kinds, ManagedHeap, first, last - first + 1);
            return;
        }

        for (int i = first; i <= last; i++)
        {
            if (mappings[i].Start % ArenaBytes != 0)
                continue;
            int end = i;
            while (end < last && mappings[end].End < mappings[i].Start + ArenaBytes)
                end++;
            if (mappings[end].End == mappings[i].Start + ArenaBytes)
            {
                Array.Fill(kinds, Arenas, i, end - i + 1);
                i = end;
            }
        }

        for (int start = first; start <= last; start++)
        {
            if (kinds[start] is not null)
                continue;
            int end = start;
            while (end < last && kinds[end + 1] is null)
                end++;
            bool isHeap = mappings[end].End - mappings[start].Start >= HeapReserveBytes;
            for (int i = start; i <= end; i++)
                kinds[i] = isHeap ? ManagedHeap : mappings[i].Size >= Megabyte ? LargeBlocks : SmallBlocks;
            start = end;
        }
    }

    private static string NamedKind(string name, string programFolder)
    {
        string file = Path.GetFileName(name);
        return name switch
        {
            "[heap]" => MainArena,
            _ when name.StartsWith(DoubleMapper, StringComparison.Ordinal) => Mapper,
            _ when name.Contains(FrameworkFolder, StringComparison.Ordinal) =>
                file.EndsWith(".dll", StringComparison.Ordinal) ? Framework : Runtime,
            _ when name.StartsWith(programFolder, StringComparison.Ordinal) =>
                !file.EndsWith(".dll", StringComparison.Ordinal) ? BesideProgram
                : file.StartsWith("Oskaree", StringComparison.Ordinal) ? GameImages : LibraryImages,
            _ when file.StartsWith("libLLVM", StringComparison.Ordinal) => DriverCompiler,
            _ when name.StartsWith('/') => OtherFiles,
            _ => Rest,
        };
    }

    /// <summary>Each mapping's header line, "START-END PERMS OFFSET DEVICE INODE [NAME]", and its "Rss:" line.</summary>
    private static List<Mapping> Parse(IEnumerable<string> smaps)
    {
        List<Mapping> mappings = [];
        foreach (string line in smaps)
        {
            string[] words = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (words is ["Rss:", var kilobytes, ..] && mappings.Count > 0)
                mappings[^1] = mappings[^1] with { ResidentKilobytes = long.Parse(kilobytes, CultureInfo.InvariantCulture) };
            else if (words.Length >= 5 && words[0].Split('-') is [var start, var end] && IsHex(start) && IsHex(end))
                mappings.Add(new Mapping(Hex(start), Hex(end), words.Length == 6 ? words[5].Trim() : "", 0));
        }

        return mappings;

        static bool IsHex(string text) => long.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        static long Hex(string text) => long.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    private readonly record struct Mapping(long Start, long End, string Name, long ResidentKilobytes)
    {
        public long Size => End - Start;

        public bool IsAnonymous => Name.Length == 0;
    }
}
