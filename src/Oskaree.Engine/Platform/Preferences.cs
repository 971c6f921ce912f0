using System.Text.Json;

namespace Oskaree.Engine.Platform;

/// <summary>Small named values that outlast a restart. Every change is written at once.</summary>
public sealed class Preferences
{
    private readonly string path = PersistentData.PathOf("preferences.json");
    private readonly Dictionary<string, JsonElement> values = [];

    public Preferences()
    {
        try
        {
            if (File.Exists(path))
                values = Json.Parse<Dictionary<string, JsonElement>>(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be read, so the default preferences hold: {exception.Message}");
        }
    }

    public static Preferences Current => PerGame.Lazy<Preferences>();

    /// <summary>Hears each error that kept a change off the disk; the change still holds until the game ends.</summary>
    public event Action<Exception>? Refused;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } held && held.TryGetInt32(out int value)
            ? value
            : fallback;

    /// <summary>The key's text; the fallback when it holds none, or a number.</summary>
    public string GetText(string key, string fallback = "") =>
        values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.String } held ? held.ToString() : fallback;

    public void SetInt(string key, int value)
    {
        values[key] = JsonSerializer.SerializeToElement(value);
        Write();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Write();
    }

    private void Write()
    {
        try
        {
            AtomicFile.WriteText(path, Json.Write(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be written: {exception.Message}");
            Refused?.Invoke(exception);
        }
    }
}
