/*
 * Turns the JSON text of a level into a LevelData in a single pass. The text overload parses and
 * hands the root to the element overload, which reads the level's own keys and sends each map
 * through ReadBoard and the small readers below it. They reach values through Entry, which carries
 * the key path along, so a fault at any depth surfaces as a FormatException that names its place;
 * LevelFiles.Parse catches it and logs the message. Only the shape is checked here: Parse sets the
 * level number afterwards and then runs its own check on the values.
 */
using System.Globalization;
using System.Text.Json;

namespace Oskaree.Boards.Levels;

/// <summary>Reads the text of a level file. Numbers may be written as strings, and a missing list is an empty one.</summary>
public static class LevelReader
{
    /// <summary>Reads every key but "level" and "targetListByCollect", which starts as a copy of "targetList".</summary>
    /// <exception cref="FormatException">The file is malformed; the message names the key at fault.</exception>
    public static LevelData Read(string json)
    {
        try
        {
            // The elements are views into this document, which is disposed on return. The result
            // may therefore hold only plain numbers and finished arrays, never an element or a
            // lazy query over one.
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement);
        }
        catch (JsonException error)
        {
            throw new FormatException(JsonFault.Describe(error), error);
        }
    }

    /// <inheritdoc cref="Read(string)"/>
    public static LevelData Read(JsonElement document)
    {
        var root = new Entry(document, "");
        int[] targets = root["targetList"].Numbers();
        return new LevelData
        {
            move = root["move"].Number(),
            hard = root["hard"].Number(),
            probabilityList = root["probabilityList"].Numbers(),
            skillProbabilityList = root["skillProbabilityList"].Numbers(),
            targetList = targets,
            targetListByCollect = [.. targets],
            boardData = root["boardData"].List(ReadBoard),
        };
    }

    private static BoardData ReadBoard(Entry board)
    {
        int width = board["width"].Number();
        int height = board["height"].Number();
        int[] map = board["map"].Numbers();
        // The product is taken as a long because 65536 x 65536 wraps to 0 as an int and would let
        // an empty map pass. The signs are tested apart since two negative sizes give a positive
        // product. Surplus codes are tolerated and cut off below.
        if (width < 0 || height < 0 || map.Length < (long)width * height)
            throw board["map"].Fault("does not hold width x height cells");

        return new BoardData
        {
            width = width,
            height = height,
            areaList = board["areaList"].List(ReadArea),
            pathList = board["pathList"].List(ReadPath),
            transporterPathList = ReadOptionalPaths(board["transporterPathList"]),
            catPathList = ReadOptionalPaths(board["catPathList"]),
            transList = board["transList"].List(group => new Trans { v = group["v"].List(ReadPos) }),
            createrList = board["createrList"].List(ReadGenerator),
            map = map[..(width * height)],
        };
    }

    private static Area ReadArea(Entry area) =>
        new() { index = area["index"].Number(), start = ReadPos(area["start"]), end = ReadPos(area["end"]) };

    private static Creater ReadGenerator(Entry generator) => new()
    {
        index = generator["index"].Number(),
        probability = generator["probability"].Number(),
        p = ReadPos(generator["p"]),
    };

    /// <summary>
    /// Keeps an absent list (null) apart from one that is present but empty.
    /// </summary>
    private static Path[]? ReadOptionalPaths(Entry paths) => paths.IsMissing ? null : paths.List(ReadPath);

    private static Path ReadPath(Entry path) => new() { v = path["v"].List(ReadPos) };

    private static Pos ReadPos(Entry cell) => new(cell["x"].Number(), cell["y"].Number());

    /// <summary>A value of the document, present or not, that knows its own key.</summary>
    private readonly record struct Entry(JsonElement Value, string Key)
    {
        public bool IsMissing => Value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

        /// <summary>
        /// A missing child, or a parent that is no object, yields an undefined value instead of
        /// throwing, so lookups can be chained and the reader at the end reports the full path,
        /// such as "boardData[0].areaList[1].start.x".
        /// </summary>
        public Entry this[string name] => new(
            Value.ValueKind == JsonValueKind.Object && Value.TryGetProperty(name, out var child) ? child : default,
            Key.Length == 0 ? name : $"{Key}.{name}");

        public int Number()
        {
            if (IsMissing)
                throw Fault("is missing");

            // ToString gives the same text for 5 and "5", so both are accepted; 5.0, 1e3 and
            // values beyond the int range are faults.
            return int.TryParse(Value.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                ? number
                : throw Fault("is not a whole number");
        }

        public int[] Numbers() => List(entry => entry.Number());

        public T[] List<T>(Func<Entry, T> read)
        {
            if (IsMissing)
                return [];
            if (Value.ValueKind != JsonValueKind.Array)
                throw Fault("is not a list");

            // A lambda inside a struct cannot capture its instance members, hence the local copy.
            string key = Key;
            return [.. Value.EnumerateArray().Select((item, index) => read(new Entry(item, $"{key}[{index}]")))];
        }

        public FormatException Fault(string problem) => new($"\"{Key}\" {problem}.");
    }
}
