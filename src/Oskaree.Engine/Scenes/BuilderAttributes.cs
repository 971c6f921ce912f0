namespace Oskaree.Engine.Scenes;

/// <summary>Marks <c>static Node Build()</c> as the template of a resource path. It returns a loose tree.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks <c>static IEnumerable&lt;Template&gt; All()</c> as the source of a family of templates.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateSetAttribute : Attribute;

/// <summary>Marks <c>static void Build()</c> as the builder of a scene. It adds the scene's roots, in their order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
