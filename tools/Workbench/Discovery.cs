namespace Oskaree.Workbench;

internal static class Discovery
{
    /// <summary>The workbench's concrete classes of a kind, by name.</summary>
    public static IEnumerable<Type> TypesOf<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal);
}
