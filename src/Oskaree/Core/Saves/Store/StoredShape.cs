using System.Reflection;

namespace Oskaree.Core.Saves.Store;

/// <summary>What the reader and the writer agree on: the names and members that a type has in a save file.</summary>
internal static class StoredShape
{
    public const string EnumValue = "value__";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    public static StoredAsAttribute Of(Type type) =>
        type.GetCustomAttribute<StoredAsAttribute>() ?? throw new NotSupportedException($"{type} is not a saved record.");

    /// <summary>The stored members of a record, in declaration order.</summary>
    public static FieldInfo[] Fields(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    /// <summary>The element type of a list; null for any other type.</summary>
    public static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
}
