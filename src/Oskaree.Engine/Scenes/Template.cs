namespace Oskaree.Engine.Scenes;

/// <summary>A recipe for an object, known by its resource path.</summary>
/// <param name="Build">Makes a loose copy, on which no hook has run yet.</param>
public sealed record Template(string Path, Func<Node> Build)
{
    /// <summary>The template of a path, or null when there is none. Paths ignore case.</summary>
    public static Template? Find(string path) => World.Current.Templates.Find(path);

    /// <summary>The template of a path; a missing one is an error that names the path.</summary>
    public static Template Load(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    /// <summary>Makes a copy under a parent, or as a root of the scene. Its create hooks run inside this call.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }
}
