using System.Globalization;
using System.Runtime.CompilerServices;

namespace Oskaree.Core.Logging;

/// <summary>
/// A category line written as an interpolated string, formatted only when it prints: a line in play costs nothing while
/// debug mode is off, neither a string nor the first-call compiling of formatting a value of the game's own types.
/// </summary>
[InterpolatedStringHandler]
public ref struct CategoryLine
{
    private DefaultInterpolatedStringHandler text;

    public CategoryLine(int literalLength, int formattedCount, out bool isPrinted)
        : this(literalLength, formattedCount, DebugUtils.DebugMode, out isPrinted)
    {
    }

    public CategoryLine(int literalLength, int formattedCount, DebugType type, out bool isPrinted)
        : this(literalLength, formattedCount, DebugUtils.Prints(type), out isPrinted)
    {
    }

    private CategoryLine(int literalLength, int formattedCount, bool prints, out bool isPrinted)
    {
        isPrinted = prints;
        if (prints)
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    public void AppendLiteral(string literal) => text.AppendLiteral(literal);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    /// <summary>The line, and the handler's buffer given back.</summary>
    public string ToStringAndClear() => text.ToStringAndClear();
}
