using System.Collections.Concurrent;
using System.Reflection;

namespace Oskaree.Core.Saves.Store;

/// <summary>What the reader and the writer agree on: the names and members that a type has in a save file.</summary>
internal static class StoredShape
{
    public const string EnumValue = "value__";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    // Looked up once a type: a save is written at the end of every level, and reflection makes its answers anew each time.
    private static readonly ConcurrentDictionary<Type, StoredAsAttribute?> Names = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static StoredAsAttribute Of(Type type) =>
        Names.GetOrAdd(type, static type => type.GetCustomAttribute<StoredAsAttribute>())
        ?? throw new NotSupportedException($"{type} is not a saved record.");

    /// <summary>The stored members of a record, in declaration order. The array is shared: it is only read.</summary>
    public static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(
        type, static type => [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]);

    /// <summary>The element type of a list; null for any other type.</summary>
    public static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
}
