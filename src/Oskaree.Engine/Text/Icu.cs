using System.Runtime.InteropServices;

namespace Oskaree.Engine.Text;

/// <summary>
/// The few calls of the system's Unicode library that labels make: the bidirectional order of a line, and where a text may
/// break, between words or between lines. .NET itself needs that library on Linux, so it is always there; like .NET, this
/// finds it by its versioned file name, whose version its symbols also carry.
/// </summary>
internal sealed class Icu
{
    private const string CommonLibrary = "libicuuc.so";
    private const int NewestVersion = 99;
    private const int OldestVersion = 50;
    private const int Success = 0;

    /// <summary>The library's kinds of boundary.</summary>
    private const int Words = 1;
    private const int Lines = 2;

    private static readonly Lazy<Icu> Shared = new(() => Load(Candidates()));

    private readonly OpenBidi openBidi;
    private readonly CloseHandle closeBidi;
    private readonly SetParagraph setParagraph;
    private readonly SetLine setLine;
    private readonly WriteReordered writeReordered;
    private readonly OpenBreaks openBreaks;
    private readonly NextBoundary nextBoundary;
    private readonly CloseHandle closeBreaks;

    private Icu(nint library, string suffix)
    {
        T Export<T>(string name) where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name + suffix));

        openBidi = Export<OpenBidi>("ubidi_open");
        closeBidi = Export<CloseHandle>("ubidi_close");
        setParagraph = Export<SetParagraph>("ubidi_setPara");
        setLine = Export<SetLine>("ubidi_setLine");
        writeReordered = Export<WriteReordered>("ubidi_writeReordered");
        openBreaks = Export<OpenBreaks>("ubrk_open");
        nextBoundary = Export<NextBoundary>("ubrk_next");
        closeBreaks = Export<CloseHandle>("ubrk_close");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint OpenBidi();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CloseHandle(nint handle);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetParagraph(nint bidi, nint text, int length, byte level, nint levels, ref int error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetLine(nint paragraph, int start, int limit, nint line, ref int error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int WriteReordered(nint bidi, [Out] char[] destination, int size, ushort options, ref int error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint OpenBreaks(
        int kind, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale, nint text, int length, ref int error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int NextBoundary(nint breaks);

    public static Icu Instance => Shared.Value;

    /// <summary>
    /// Loads the library and reorders a line once, which makes the calls' stubs: some 7 ms, which would otherwise fall on
    /// the frame of the first text that needs reordering, such as a castle's first speech bubble. Safe on any thread.
    /// </summary>
    public static void LoadAhead() => Instance.Reorder("\u0627 a", [0..3], rightToLeft: true);

    /// <summary>Loads the first library of the list that has the calls, by its file name and the suffix of its symbols.</summary>
    /// <exception cref="DllNotFoundException">None of them loads: the message says what to install.</exception>
    internal static Icu Load(IEnumerable<(string File, string Suffix)> candidates)
    {
        var tried = new List<string>();
        foreach ((string file, string suffix) in candidates)
        {
            tried.Add(file);
            if (NativeLibrary.TryLoad(file, out nint library)
                && NativeLibrary.TryGetExport(library, "ubidi_open" + suffix, out _))
                return new Icu(library, suffix);
        }

        throw new DllNotFoundException(
            "Text needs the Unicode library ICU (Debian's package libicu72 or a later one), and none was found; tried "
            + string.Join(", ", tried.Take(3)) + (tried.Count > 3 ? $" and {tried.Count - 3} more" : ""));
    }

    /// <summary>
    /// Reorders each line of a paragraph for drawing from left to right, with mirrored brackets, resolving the paragraph
    /// as a whole so that a line's ends take their direction from what is around them.
    /// </summary>
    /// <param name="paragraph">In reading order.</param>
    /// <param name="lines">The lines, as ranges of the paragraph, in order.</param>
    /// <param name="rightToLeft">The paragraph's direction, which is its language's, whatever its first letter.</param>
    public string[] Reorder(string paragraph, IReadOnlyList<Range> lines, bool rightToLeft)
    {
        const ushort Mirror = 2;
        const ushort DropControls = 8;

        // Both objects read the text where it lies, until they are closed.
        var text = GCHandle.Alloc(paragraph, GCHandleType.Pinned);
        nint whole = openBidi();
        nint part = openBidi();
        try
        {
            int error = Success;
            setParagraph(whole, text.AddrOfPinnedObject(), paragraph.Length, rightToLeft ? (byte)1 : (byte)0, 0, ref error);
            Check(error, "ubidi_setPara");
            var shown = new string[lines.Count];
            for (int i = 0; i < lines.Count; i++)
            {
                (int start, int length) = lines[i].GetOffsetAndLength(paragraph.Length);
                if (length == 0)
                {
                    shown[i] = "";
                    continue;
                }

                setLine(whole, start, start + length, part, ref error);
                Check(error, "ubidi_setLine");
                char[] units = new char[length];
                int written = writeReordered(part, units, units.Length, Mirror | DropControls, ref error);
                Check(error, "ubidi_writeReordered");
                shown[i] = new string(units, 0, written);
            }

            return shown;
        }
        finally
        {
            closeBidi(part);
            closeBidi(whole);
            text.Free();
        }
    }

    /// <summary>
    /// Every word boundary inside the text, after its start and before its end, as the language's dictionary has it.
    /// </summary>
    public List<int> WordBoundaries(string text, string locale) => BoundariesInside(text, locale, Words);

    /// <summary>
    /// Every place inside the text where the language's rules let a line break; for Japanese in phrase mode
    /// (<c>ja@lw=phrase</c>), between phrases: a word with the particles and endings that go with it.
    /// </summary>
    public List<int> LineBoundaries(string text, string locale) => BoundariesInside(text, locale, Lines);

    private List<int> BoundariesInside(string text, string locale, int kind)
    {
        const int Done = -1;

        var boundaries = new List<int>();
        if (text.Length == 0)
            return boundaries;

        var pinned = GCHandle.Alloc(text, GCHandleType.Pinned);
        int error = Success;
        nint breaks = openBreaks(kind, locale, pinned.AddrOfPinnedObject(), text.Length, ref error);
        try
        {
            Check(error, "ubrk_open");
            for (int at = nextBoundary(breaks); at != Done && at < text.Length; at = nextBoundary(breaks))
                boundaries.Add(at);
            return boundaries;
        }
        finally
        {
            if (breaks != 0)
                closeBreaks(breaks);
            pinned.Free();
        }
    }

    /// <summary>The library's own file names, newest first, then the plain names that other systems give it.</summary>
    private static IEnumerable<(string, string)> Candidates()
    {
        for (int version = NewestVersion; version >= OldestVersion; version--)
            yield return ($"{CommonLibrary}.{version}", $"_{version}");
        yield return ("icu", "");
        yield return ("icuuc", "");
        yield return ("libicucore.dylib", "");
    }

    private static void Check(int error, string call)
    {
        // Above zero is a failure; below zero a warning, and the result stands.
        if (error > Success)
            throw new InvalidOperationException($"ICU's {call} failed with error {error}");
    }
}
