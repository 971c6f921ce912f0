using System.Text.Json;
using System.Text.Json.Serialization;
using Oskaree.Core.Services;
using Oskaree.Desktop.Window;

namespace Oskaree.Desktop.Settings;

/// <summary>Keeps the window's place, size and maximised state from one launch to the next, beside the settings.</summary>
public static class WindowStateFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
    };

    /// <summary>The placement saved last; null, told why, when there is none that can be used.</summary>
    public static WindowPlacement? Read(string folder, Action<string> tell)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllText(path), Options) ?? throw new JsonException();
                return saved.ToPlacement();
            }

            tell($"{FileName}: none yet; the window opens at its default size.");
        }
        catch (JsonException error)
        {
            tell($"{FileName}: malformed at line {error.LineNumber + 1 ?? 1}; the window opens at its default size.");
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            tell($"{FileName}: cannot be read ({error.Message}); the window opens at its default size.");
        }

        return null;
    }

    /// <summary>Writes the placement whole or not at all, so that a launch never meets half a file.</summary>
    public static void Write(string folder, WindowPlacement placement, Action<string> tell)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            AtomicFile.WriteText(path, JsonSerializer.Serialize(Saved.Of(placement), Options));
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            tell($"{FileName}: cannot be written ({error.Message}).");
        }
    }

    private sealed record Saved(int X, int Y, int Width, int Height, bool Maximized)
    {
        public static Saved Of(WindowPlacement placement) =>
            new(placement.X, placement.Y, placement.Width, placement.Height, placement.IsMaximized);

        public WindowPlacement ToPlacement() => new(X, Y, Width, Height, Maximized);
    }
}
