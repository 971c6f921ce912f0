/*
 * Keeps pending notifications as a JSON list in one file under the given folder. Setting and
 * cancelling both go through Replace, which reads the list with Pending, swaps the entry for one
 * id and writes the whole list back. Nothing is cached between calls, so the file is the only
 * state. File faults end in warnings and do not reach the caller.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Oskaree.Core.Notifications;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;

namespace Oskaree.Desktop.StandIns;

/// <summary>Stands in for the phone's notifications: the pending ones are kept in a file, and each change is logged.</summary>
public sealed class NotificationFile(string folder) : INotificationPlugin
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Readable = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string path = Path.Combine(folder, FileName);

    public sealed record Entry(int Id, DateTime Due, string Title, string Message);

    public void SetNotification(LocalNotification notification)
    {
        var due = Clock.Now.AddMilliseconds(notification.DelayMs);
        Log.Info(FormattableString.Invariant($"Notification {notification.Id} is due at {due:s}: {notification.Message}"));
        Replace(notification.Id, new Entry(notification.Id, due, notification.Title, notification.Message));
    }

    public void CancelPendingNotification(int id)
    {
        Log.Info($"Notification {id} is cancelled.");
        Replace(id);
    }

    /// <summary>The notifications that are not yet due.</summary>
    public List<Entry> Pending()
    {
        try
        {
            var entries = File.Exists(path) ? JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path), Readable) : null;
            // A null element compares as false and drops out, as does an entry due exactly now; a
            // missing file or a JSON null gives an empty list.
            return entries?.FindAll(entry => entry?.Due > Clock.Now) ?? [];
        }
        catch (Exception error) when (error is JsonException || FileErrors.Is(error))
        {
            // The next Replace then overwrites the unreadable file with its own entry alone, or
            // with an empty list.
            Log.Warning($"{FileName} cannot be read and starts afresh: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// With no replacement this only removes the id, which is how cancelling works.
    /// </summary>
    private void Replace(int id, params Entry[] replacement)
    {
        try
        {
            // Pending has already dropped what is due, so each write prunes too: with 1 past due
            // and 2 and 3 waiting, cancelling 2 leaves only 3.
            var entries = Pending().Where(entry => entry.Id != id).Concat(replacement);
            AtomicFile.WriteText(path, JsonSerializer.Serialize(entries, Readable));
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Log.Warning($"{FileName} cannot be written: {error.Message}");
            PerGame<UserDataManager>.Live?.TellOfFolderFault(error);
        }
    }
}
