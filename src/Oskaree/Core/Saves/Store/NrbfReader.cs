using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Oskaree.Core.Saves.Store;

/// <summary>
/// Reads an MS-NRBF record stream into a known record. The record's own fields decide what is made: no type is ever
/// loaded by a name in the file, and module names are ignored.
/// </summary>
public static class NrbfReader
{
    // A few bytes can announce an array of billions of nulls.
    private const int MostEntries = 100_000;

    /// <summary>Members that the stream lacks stay 0, false or null; members that the record lacks are skipped.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a stored <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) where T : class
    {
        try
        {
            return (T)ReadRecord(typeof(T), NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder answers damage with half a dozen exception types, and so does filling a field with a wrong value.
            throw new InvalidDataException($"Not a stored {typeof(T).Name}: {error.Message}", error);
        }
    }

    private static object? ReadValue(Type type, object? stored) => stored switch
    {
        null => null,
        ClassRecord record when type.IsEnum => Enum.ToObject(type, record.GetInt32(StoredShape.EnumValue)),
        ClassRecord record when StoredShape.ListElement(type) is { } element => ReadList(type, element, record),
        ClassRecord record => ReadRecord(type, record),
        SZArrayRecord<int> array when type == typeof(int[]) => Entries(array),
        _ when stored.GetType() == type => stored,
        _ => throw new InvalidDataException($"Expected {type.Name}, found {stored.GetType().Name}."),
    };

    private static object ReadRecord(Type type, ClassRecord record)
    {
        var className = StoredShape.Of(type).ClassName;
        if (record.TypeName.FullName != className)
            throw new InvalidDataException($"Expected {className}, found {record.TypeName.FullName}.");

        var result = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in StoredShape.Fields(type).Where(field => record.HasMember(field.Name)))
            field.SetValue(result, ReadValue(field.FieldType, record.GetRawValue(field.Name)));
        return result;
    }

    private static IList ReadList(Type type, Type element, ClassRecord record)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var entries = Entries(record.GetArrayRecord(StoredShape.ListItems));
        var size = record.GetInt32(StoredShape.ListSize);
        for (var i = 0; i < size; i++)
            list.Add(ReadValue(element, entries.GetValue(i)));
        return list;
    }

    private static Array Entries(ArrayRecord? array) => array switch
    {
        { Lengths: [> MostEntries] } => throw new InvalidDataException("An array is too long."),
        SZArrayRecord<int> numbers => numbers.GetArray(),
        SZArrayRecord<bool> flags => flags.GetArray(),
        SZArrayRecord<string> texts => texts.GetArray(),
        SZArrayRecord<SerializationRecord> records => records.GetArray(),
        _ => throw new InvalidDataException("A list holds no array of a known kind."),
    };
}
