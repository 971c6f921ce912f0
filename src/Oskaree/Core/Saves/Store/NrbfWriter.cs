/*
 * Turns one saved record into the bytes of an MS-NRBF stream, which NrbfReader can read back.
 * Write makes a writer for that one call, so ids, the queue and the described types start afresh
 * for each stream. WriteGraph puts out the header and the two modules, then empties a queue of
 * objects. Writing an object's members may add more objects to that queue, so a nested object
 * follows the one that refers to it. StoredShape supplies the stored names and fields, and the
 * order of bytes is fixed by the format throughout.
 */
using System.Collections;

namespace Oskaree.Core.Saves.Store;

/// <summary>Writes a saved record as an MS-NRBF record stream, in the form that .NET's binary serialiser reads.</summary>
public sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int GameModuleId = 2;
    private const int EngineModuleId = 3;
    private const string GameModule = "GameCode, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string EngineModule = "EngineCore, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string SystemModule = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// These numbers go into the stream as they stand, and so do those of the two enums below; a
    /// changed one makes the stream unreadable.
    /// </summary>
    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        String = 6,
        ClassArray = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
        StringArray = 17,
    }

    private enum Kind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    private enum Primitive : byte
    {
        None = 0,
        Boolean = 1,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
        DateTime = 13,
    }

    private readonly record struct Member(string Name, Type Type, object? Value);

    private readonly BinaryWriter output;
    /// <summary>
    /// Objects whose id is already written in a reference, but whose content is still to come.
    /// Nothing remembers an object once met: one reached twice is written twice under two ids, and
    /// a cycle would never let the queue run dry.
    /// </summary>
    private readonly Queue<(int Id, object Value)> referenced = [];
    /// <summary>
    /// For each type, the id of the first object written with it, under which later objects of the
    /// type find their description.
    /// </summary>
    private readonly Dictionary<Type, int> describedBy = [];
    /// <summary>
    /// The highest id in use. The root and the modules hold 1 to 3, so the first id handed out is
    /// 4.
    /// </summary>
    private int lastId = EngineModuleId;

    private NrbfWriter(BinaryWriter output) => this.output = output;

    public static byte[] Write(object root)
    {
        var stream = new MemoryStream();
        using (var output = new BinaryWriter(stream))
            new NrbfWriter(output).WriteGraph(root);
        // Leaving the using block flushes the writer and closes the stream; ToArray still works on
        // a closed MemoryStream.
        return stream.ToArray();
    }

    private void WriteGraph(object root)
    {
        const int NoHeader = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(Record.Header, RootId, NoHeader, MajorVersion, MinorVersion);
        // Both modules must come before the first class that names them by id.
        Begin(Record.Library, GameModuleId);
        output.Write(GameModule);
        Begin(Record.Library, EngineModuleId);
        output.Write(EngineModule);

        referenced.Enqueue((RootId, root));
        while (referenced.TryDequeue(out var next))
        {
            if (next.Value is Array array)
                WriteArray(next.Id, array);
            else
                WriteObject(next.Id, next.Value);
        }

        Begin(Record.End);
    }

    /// <summary>
    /// The first object of a type carries the full description; a later one gives only its own id
    /// and that first object's. In a list of two records with ids 7 and 8, the second is written as
    /// "8, described by 7", then its bare values.
    /// </summary>
    private void WriteObject(int id, object value)
    {
        var type = value.GetType();
        var members = MembersOf(value);
        if (describedBy.TryAdd(type, id))
            DescribeClass(id, type, members);
        else
            Begin(Record.ClassWithId, id, describedBy[type]);

        foreach (var member in members)
            WriteValue(member.Value);
    }

    private static Member[] MembersOf(object value)
    {
        var type = value.GetType();
        // Unboxing to int works only for an enum whose underlying type is int; another would throw
        // here.
        if (type.IsEnum)
            return [new(StoredShape.EnumValue, typeof(int), (int)value)];
        if (StoredShape.ListElement(type) is not { } element)
            return [.. StoredShape.Fields(type).Select(field => new Member(field.Name, field.FieldType, field.GetValue(value)))];

        var list = (IList)value;
        // The array is cut to the list's count, without spare capacity, so the size stored beside
        // it equals its length.
        var items = Array.CreateInstance(element, list.Count);
        list.CopyTo(items, 0);
        return
        [
            new(StoredShape.ListItems, items.GetType(), items),
            new(StoredShape.ListSize, typeof(int), list.Count),
            new(StoredShape.ListVersion, typeof(int), 0),
        ];
    }

    /// <summary>
    /// All names come first, then all kinds, then all details, in one member order. WriteObject
    /// must follow that same order, since values carry no names.
    /// </summary>
    private void DescribeClass(int id, Type type, Member[] members)
    {
        var isSystemClass = KindOf(type) == Kind.SystemClass;
        Begin(isSystemClass ? Record.SystemClass : Record.Class, id);
        output.Write(ClassName(type));
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
            WriteTypeDetails(member.Type);
        if (!isSystemClass)
            output.Write(ModuleId(type));
    }

    /// <summary>
    /// What follows a kind depends on it: a primitive code, a class name, or a class name with its
    /// module. Strings and string arrays need nothing more.
    /// </summary>
    private void WriteTypeDetails(Type type)
    {
        var kind = KindOf(type);
        if (kind is Kind.Primitive or Kind.PrimitiveArray)
            output.Write((byte)PrimitiveOf(type.GetElementType() ?? type));
        if (kind is Kind.SystemClass or Kind.Class)
            output.Write(ClassName(type));
        if (kind is Kind.Class)
            output.Write(ModuleId(type.GetElementType() ?? type));
    }

    private void WriteArray(int id, Array array)
    {
        var element = array.GetType().GetElementType()!;
        switch (KindOf(element))
        {
            case Kind.Primitive:
                Begin(Record.PrimitiveArray, id, array.Length);
                break;
            case Kind.String:
                Begin(Record.StringArray, id, array.Length);
                break;
            default:
                const byte SingleDimension = 0;
                Begin(Record.ClassArray, id);
                output.Write(SingleDimension);
                output.Write(array.Rank);
                output.Write(array.Length);
                output.Write((byte)Kind.Class);
                break;
        }

        // Completes the array's header, so it must stay between the lengths above and the entries
        // below.
        WriteTypeDetails(element);
        foreach (var entry in array)
            WriteValue(entry);
    }

    /// <summary>
    /// Numbers, flags and times go out bare, because the description has already told their type.
    /// Nulls, strings and objects start with a record byte of their own.
    /// </summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(Record.Null);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            // A UTC time, whose kind is 1, adds 2^62 to the ticks, which always stay below that.
            case DateTime time:
                // The kind shares the number with the ticks, in its top two bits.
                output.Write(time.Ticks | (long)time.Kind << 62);
                break;
            case string text:
                Begin(Record.String, ++lastId);
                output.Write(text);
                break;
            case Enum:
                // A value that nothing can refer to stands in place, under a negative id.
                WriteObject(-++lastId, value);
                break;
            default:
                Begin(Record.Reference, ++lastId);
                // The content cannot go here, amid the members of another object; WriteGraph
                // writes it later under this id.
                referenced.Enqueue((lastId, value));
                break;
        }
    }

    private void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
            output.Write(number);
    }

    private static Kind KindOf(Type type) => type switch
    {
        _ when PrimitiveOf(type) != Primitive.None => Kind.Primitive,
        _ when type == typeof(string) => Kind.String,
        _ when type == typeof(string[]) => Kind.StringArray,
        _ when type.IsArray && PrimitiveOf(type.GetElementType()!) != Primitive.None => Kind.PrimitiveArray,
        _ when StoredShape.ListElement(type) != null => Kind.SystemClass,
        _ => Kind.Class,
    };

    /// <summary>
    /// GetTypeCode answers Int32 for an int enum, so enums are ruled out first; otherwise they
    /// would be described as plain numbers while WriteValue writes them as objects. A further
    /// primitive needs a code, a case here and a case in WriteValue.
    /// </summary>
    private static Primitive PrimitiveOf(Type type) => type.IsEnum ? Primitive.None : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => Primitive.Boolean,
        TypeCode.Int32 => Primitive.Int32,
        TypeCode.Int64 => Primitive.Int64,
        TypeCode.Single => Primitive.Single,
        TypeCode.DateTime => Primitive.DateTime,
        _ => Primitive.None,
    };

    private static string ClassName(Type type)
    {
        if (type.IsArray)
            return ClassName(type.GetElementType()!) + "[]";
        if (StoredShape.ListElement(type) is not { } element)
            return StoredShape.Of(type).ClassName;

        // A list's name contains its element's: a List<int> ends in [[System.Int32, mscorlib,
        // ...]], while a class element appears under its stored name and the game module.
        var qualified = KindOf(element) == Kind.Class ? $"{ClassName(element)}, {GameModule}" : $"{element}, {SystemModule}";
        return $"System.Collections.Generic.List`1[[{qualified}]]";
    }

    private static int ModuleId(Type type) => StoredShape.Of(type).InEngineModule ? EngineModuleId : GameModuleId;
}
