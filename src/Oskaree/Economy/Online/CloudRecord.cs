/*
 * Turns the cloud's JSON into a player's record, or throws a JsonException that says what is
 * wrong. Read first demands the essential members, then lays the stored ones over a new player's
 * record and parses the result. FindFault then checks the values, and measures the lists against
 * the same new record.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Economy.Online;

/// <summary>Reads a player's record from the cloud, and refuses one that the game could not go on from.</summary>
internal static partial class CloudRecord
{
    /// <summary>
    /// Checked before the merge, which would otherwise quietly fill a missing level or coin count
    /// with a new player's.
    /// </summary>
    private static readonly string[] Essentials = [nameof(UserData.level), nameof(UserData.coin), nameof(UserData.scrollNum)];

    /// <summary>What an older record lacks is taken from a new player's.</summary>
    /// <exception cref="JsonException">The text is not a sound record.</exception>
    public static UserData Read(string json)
    {
        var stored = Json.Parse<Dictionary<string, JsonElement>>(json);
        if (Array.Find(Essentials, name => !stored.ContainsKey(name)) is { } missing)
            throw new JsonException($"It has no {missing}.");

        var fresh = UserData.NewPlayer(Clock.Now);
        var whole = JsonSerializer.SerializeToNode(fresh, Json.Options)!.AsObject();
        // A stored null is passed over, so the new player's value stands and a list cannot become
        // null before FindFault reads it.
        foreach (var (name, value) in stored.Where(member => member.Value.ValueKind != JsonValueKind.Null))
            whole[name] = JsonNode.Parse(value.GetRawText());

        var record = Json.Parse<UserData>(whole.ToJsonString());
        return FindFault(record, fresh) is { } fault ? throw new JsonException($"Its {fault} cannot be right.") : record;
    }

    /// <summary>
    /// Names the first check that fails, in the order given, or returns null for a sound record. A
    /// stage one past MaxStage still passes.
    /// </summary>
    private static string? FindFault(UserData record, UserData fresh)
    {
        (bool Sound, string What)[] checks =
        [
            (record.level >= 1, "level"),
            (record.stage is >= 1 and <= GeneralConfig.MaxStage + 1, "chapter"),
            (record.FindUnreachable() is null, "values"),
            (TaskList().IsMatch(record.finishTaskString) && TaskList().IsMatch(record.currDoTaskString), "tasks"),
            (record.unlockItemInfo.TrueForAll(item => item is not null), "items"),
            (record.UnlockRoleIDList.TrueForAll(id => id is >= 1 and <= GeneralConfig.RoleNumber), "characters"),
            (IsFull(record.roleSavePosition, fresh.roleSavePosition) && IsFull(record.roleSaveRotation, fresh.roleSaveRotation),
                "poses"),
            (IsFull(record.boosterTutorialShow, fresh.boosterTutorialShow), "tutorials"),
            (IsFull(record.DayPassLevelSend, fresh.DayPassLevelSend), "reported days"),
            (IsFull(record.boosterPurchaseData, fresh.boosterPurchaseData), "purchase counters"),
        ];
        // If every check passes, the default tuple comes back, and its What is null.
        return checks.FirstOrDefault(check => !check.Sound).What;
    }

    /// <summary>
    /// A longer list than the model's passes, a shorter one or one with a null entry does not.
    /// </summary>
    private static bool IsFull<T>(IReadOnlyList<T> list, IReadOnlyList<T> model) =>
        list.Count >= model.Count && list.All(entry => entry is not null);

    /// <summary>
    /// Accepts an empty text or entries that each end in a semicolon, such as "3,-1;12;". "3" fails
    /// for want of the semicolon, and a number of seven digits fails too.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,6}(,-?[0-9]{1,6})?;)*$")]
    private static partial Regex TaskList();
}
