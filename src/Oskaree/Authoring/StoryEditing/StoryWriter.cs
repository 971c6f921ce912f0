using System.Xml;
using Oskaree.Core.Logging;
using Oskaree.Story;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Writes what chapter files and the idle file have in common; the counterpart of <see cref="StoryXml"/>.</summary>
public static class StoryWriter
{
    /// <summary>What the banner says after a save that the content check finds nothing wrong with.</summary>
    public const string Saved = "Save Success!";

    /// <summary>What the banner says when a save would lose what could not be read in an edited step.</summary>
    public const string KeptUnread = "Kept as in the file, since it cannot be read";
    public const string EditedUnread = "was edited, and what could not be read in it would be lost. Save again to drop it";

    /// <summary>Why a typed text was refused.</summary>
    public const string NotPlain = "A text cannot hold \";\" or \"|\"";

    /// <summary>
    /// Whether a typed text can stand in a speech line. The file parts lines with ";" and a line's fields with "|", so either
    /// would turn the line into others when it is read back.
    /// </summary>
    public static bool IsPlain(string text) => !text.Contains(';') && !text.Contains('|');

    /// <summary>A position as "(1.50, -2.00, 10.25)".</summary>
    public static string Text(Vector3 position) => Bracket(2, position.X, position.Y, position.Z);

    /// <summary>A rotation as "(0.00000, 0.70711, 0.00000, 0.70711)".</summary>
    public static string Text(Quaternion rotation) => Bracket(5, rotation.X, rotation.Y, rotation.Z, rotation.W);

    /// <summary>A number with so many decimals. One that rounds to zero has no sign.</summary>
    public static string Fixed(float number, int decimals) => number.ToText($"0.{new string('0', decimals)}") switch
    {
        ['-', .. var digits] when digits.All(digit => digit is '0' or '.') => digits,
        var text => text,
    };

    /// <summary>Appends a child with attributes, whose values are written in the invariant culture.</summary>
    public static XmlElement Append(this XmlElement parent, string name, params (string Name, object Value)[] attributes)
    {
        var child = parent.OwnerDocument.CreateElement(name);
        parent.AppendChild(child);
        foreach (var (attribute, value) in attributes)
            child.SetAttribute(attribute, Convert.ToString(value, Invariant.Culture));
        return child;
    }

    /// <summary>Appends a copy of an element under another name, with all that it holds.</summary>
    public static void AppendCopy(this XmlElement parent, string name, XmlElement original)
    {
        var copy = parent.Append(name);
        foreach (XmlAttribute attribute in original.Attributes)
            copy.SetAttribute(attribute.Name, attribute.Value);
        foreach (XmlNode child in original.ChildNodes)
            copy.AppendChild(parent.OwnerDocument.ImportNode(child, deep: true));
    }

    /// <summary>Appends steps, each named by a prefix and its number from 1, with its time and its parts.</summary>
    /// <param name="unread">Steps that go back as the file had them, since the editor could not read all of them.</param>
    public static void AppendSteps<TStep>(
        this XmlElement parent, string prefix, IEnumerable<TStep> steps, Func<TStep, float> timeOf,
        Action<TStep, XmlElement> writeParts, UnreadSteps<TStep>? unread) where TStep : class
    {
        foreach (var (index, step) in steps.Index())
        {
            var name = $"{prefix}{index + 1}";
            if (unread?.KeptElement(step) is { } kept)
                parent.AppendCopy(name, kept);
            else
                writeParts(step, parent.Append(name, ("Time", timeOf(step))));
        }
    }

    /// <summary>A step as a writer puts it in its file, to compare by.</summary>
    /// <param name="writeParts">Appends the step's parts to its element.</param>
    public static string Spell(Action<XmlElement> writeParts, float time)
    {
        var scratch = new XmlDocument();
        var step = (XmlElement)scratch.AppendChild(scratch.CreateElement("Step"))!;
        step.SetAttribute("Time", time.ToText());
        writeParts(step);
        return step.OuterXml;
    }

    /// <summary>Leaves out characters without entries, and the part itself when nobody has any.</summary>
    public static void AppendRoles<T>(this XmlElement step, IDictionary<RoleType, T> roles) where T : ActionList
    {
        XmlElement? part = null;
        foreach (var (role, list) in roles.Where(role => role.Value.anim.Count > 0))
            (part ??= step.Append("Role")).Append(role.ToString(), ("Anim", string.Join(';', list.anim)));
    }

    public static void AppendConversation(this XmlElement step, List<string> lines)
    {
        if (lines.Count > 0)
            step.Append("Conversation", ("Content", string.Join(';', lines)));
    }

    public static XmlElement AppendEvents(this XmlElement step, EventPart part) =>
        step.Append("Other", [.. EventsOf(part).Select(name => (name, (object)true))]);

    public static void AppendAudio(this XmlElement step, SoundPart part) =>
        step.Append("Audio", [.. SoundSide.InUse(part).SelectMany(Attributes)]);

    /// <summary>The attribute names of the events that are on.</summary>
    public static IEnumerable<string> EventsOf(EventPart part)
    {
        (string Name, bool IsOn)[] events =
        [
            ("IsChapterEnd", part.isChapterEnd), ("IsCatRename", part.isCatRename),
            ("IsCastleRename", part.isCastleRename), ("IsBlackScreen", part.isBlackScreen),
        ];
        return events.Where(entry => entry.IsOn).Select(entry => entry.Name);
    }

    /// <summary>Reads a file's root element and hands it on. Whatever goes wrong in either is logged, and told.</summary>
    /// <param name="tell">Hears why the file cannot be loaded, in a line for the editor's banner.</param>
    /// <returns>The root; null after a failure.</returns>
    public static XmlElement? TryLoad(string path, string rootName, Action<string> tell, Action<XmlElement> read)
    {
        try
        {
            var root = StoryXml.Root(File.ReadAllText(path), rootName);
            read(root);
            return root;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            DebugUtils.LogError(DebugType.IO, $"{path} cannot be loaded: {error.Message}");
            tell($"{Path.GetFileName(path)} cannot be loaded, and nothing can be saved into it: {error.Message}");
            return null;
        }
    }

    /// <summary>The banner's line for a file that could not be written.</summary>
    public static string NotWritten(string path) => $"Not saved: {Path.GetFileName(path)} cannot be written; see the log";

    /// <summary>The banner's line after a save: the content check's first fault, if it finds any, all of which are logged.</summary>
    public static string Checked(List<string> faults) => Listed("Saved, but", faults) ?? Saved;

    /// <summary>
    /// The banner's line for faults: the first, and how many others there are. Each is logged once, whatever the
    /// debug switch, since the line sends the reader to the log.
    /// </summary>
    /// <returns>Null when there are none.</returns>
    public static string? Listed(string opening, IEnumerable<string> faults)
    {
        var distinct = faults.Distinct().ToList();
        foreach (var fault in distinct)
            Log.Info($"{opening}: {fault}");
        return distinct switch
        {
            [] => null,
            [var only] => $"{opening}: {only}",
            [var first, .. var others] => $"{opening}: {first} (and {others.Count} more; see the log)",
        };
    }

    /// <inheritdoc cref="AuthoringFiles.TryWrite"/>
    public static bool TrySave(XmlDocument document, string path)
    {
        DebugUtils.Log(DebugType.Other, $"save to {path}");

        // Through bytes: a text writer would declare its own encoding instead of the document's.
        using var bytes = new MemoryStream();
        document.Save(bytes);
        bytes.Position = 0;
        using var text = new StreamReader(bytes);
        return AuthoringFiles.TryWrite(path, text.ReadToEnd() + "\n");
    }

    private static string Bracket(int decimals, params float[] numbers) =>
        $"({string.Join(", ", numbers.Select(number => Fixed(number, decimals)))})";

    private static (string, object)[] Attributes(SoundSide side) =>
    [
        ($"Is{side.Kind}Set", true), ($"{side.Kind}Name", side.Name), ($"Is{side.Kind}Loop", side.Loop),
        ($"Is{side.Kind}Stop", side.Stop), ($"{side.Kind}MinTime", side.MinTime), ($"{side.Kind}MaxTime", side.MaxTime),
    ];
}
