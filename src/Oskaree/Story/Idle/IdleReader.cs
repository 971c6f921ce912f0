/*
 * Turns a script element of the idle file into an IDInfo and each element inside it into an
 * IDAction. ReadScript takes the range and the character from attributes, then hands the children
 * in document order to readAction. ReadAction builds the role, conversation, build and delay
 * configs only when the step has that part, and otherwise leaves them as IDAction made them. A bad
 * range or an unread piece is only reported, and reading goes on.
 */
using System.Collections.Frozen;
using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>Turns the elements of the idle file into scripts. Anything malformed is a FormatException.</summary>
public static class IdleReader
{
    public const string RootName = "IdleActionConfig";
    public const string Path = $"Config/IdleAction/{RootName}";

    /// <summary>The parts that a step may have, each once, and their attributes.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> Parts { get; } = new Dictionary<string, IReadOnlyList<string>>
    {
        ["Role"] = [],
        ["Conversation"] = ["Content"],
        ["Build"] = ["Data"],
        ["Other"] = EventPart.Attributes,
        ["Audio"] = SoundPart.Attributes,
        ["Delay"] = ["DelayTime"],
    }.ToFrozenDictionary();

    /// <summary>
    /// Here ReadAction means the one-argument overload, which logs what it passes over; a caller
    /// who wants those messages passes a lambda around the two-argument one.
    /// </summary>
    public static IDInfo ReadScript(XmlElement script) => ReadScript(script, ReadAction);

    /// <param name="readAction">Reads each step.</param>
    public static IDInfo ReadScript(XmlElement script, Func<XmlElement, IDAction> readAction)
    {
        var info = new IDInfo
        {
            actionElem = script,
            startTask = script.GetAttribute("StartTask"),
            endTask = script.GetAttribute("EndTask"),
            roleType = script.Read("RoleType", StoryText.Character),
            actions = [.. script.Elements().Select(readAction)],
        };
        // A bad range is logged and not thrown, and the script is still returned with both texts
        // as written.
        if (!info.HasRange)
            Log.Warning($"[IdleConfigManager] {StoryXml.PathOf(script)} StartTask and EndTask: '{info.startTask}' and " +
                $"'{info.endTask}' are not both chapter-task, so the script never plays.");
        return info;
    }

    public static IDAction ReadAction(XmlElement step) => ReadAction(step, unread => Log.Warning($"[IdleConfigManager] {unread}"));

    /// <param name="warn">Hears of whatever in the step is passed over.</param>
    public static IDAction ReadAction(XmlElement step, Action<string> warn)
    {
        var action = new IDAction { actionElem = step, tm = step.Number("Time") };
        if (step.Part("Role") is { } roles)
        {
            action.roleConfig = new IDRoleConfig { isSet = true, roleElem = roles };
            foreach (var character in roles.Elements())
            {
                var entries = StoryText.Pieces(character.GetAttribute("Anim"));
                action.roleConfig.roles.AddRole(character, new IDRoleAnim { anim = [.. entries] });
            }
        }

        if (step.Part("Conversation") is { } talk)
        {
            // Empty entries are kept: "a; b;" gives "a", "b" and "", and a missing Content gives
            // one empty line, so convList has at least one entry here.
            var lines = talk.GetAttribute("Content").Split(';', StringSplitOptions.TrimEntries);
            action.convConfig = new IDConversationConfig { isSet = true, convElem = talk, convList = [.. lines] };
        }

        if (step.Part("Build") is { } build)
        {
            // The fourth value is dropped, because an idle build takes only room, item and stage.
            var (room, item, stage, _) = build.BuildData();
            action.buildConfig =
                new IDBuildConfig { isSet = true, buildElem = build, roomID = room, itemID = item, stageID = stage };
        }

        if (step.Part("Delay") is { } delay)
            action.delayConfig = new IDDelayConfig { isSet = true, delayElem = delay, delayTime = delay.Number("DelayTime") };
        // These two get the whole step, whether or not it has such a part, and fill configs that
        // the new action already holds.
        action.otherConfig.Read(step);
        action.audioConfig.Read(step);
        // Parts decides what counts as known, so a part newly read above needs its entry there
        // too, or it is still reported.
        foreach (var unread in step.Unread(Parts))
            warn(unread);
        return action;
    }

    /// <summary>The keys and the speaker of a line such as "Idle_Dust,Idle_Tea|Deza"; null when it is not of that form.</summary>
    public static (string[] Keys, RoleType Speaker)? ParseLine(string line) =>
        line.Split('|') is [var keys, var name, ..] && StoryText.IsCharacter(name, out var speaker)
            ? (keys.Split(','), speaker)
            : null;
}
