using System.Collections.Concurrent;
using System.Reflection;
using System.Threading;

namespace Oskaree.Engine.Scenes;

/// <summary>The template and scene builders of a game, found by their attributes.</summary>
public sealed class TemplateCatalog
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, Lazy<Builders>> BuildersByAssembly = new();

    private readonly Builders[] builders;
    private Dictionary<string, Template>? templates;

    internal TemplateCatalog(IEnumerable<Assembly> assemblies) =>
        builders = [.. assemblies.Select(assembly => BuildersOf(assembly).Value)];

    public IEnumerable<Template> All => Templates.Values;

    // Sets are listed on first use, when the world is up, since they may read resources.
    private Dictionary<string, Template> Templates => templates ??= ListTemplates();

    /// <summary>The template of a path. Where no builder has the path, a picture is a one-sprite template of its own.</summary>
    public Template? Find(string path) => Templates.GetValueOrDefault(path) ?? Sprite.Find(path)?.Template;

    /// <summary>Adds a template, or replaces the one of its path.</summary>
    public void Register(Template template) => Templates[template.Path] = template;

    internal Action? FindScene(string name) =>
        builders.Select(found => found.Scenes.GetValueOrDefault(name)).FirstOrDefault(build => build is not null);

    /// <summary>
    /// Starts finding an assembly's builders on the thread pool, for a world that is made soon after. The world waits for
    /// the search, and meets its fault, if any, as it would have.
    /// </summary>
    public static void DiscoverAhead(Assembly assembly) => ThreadPool.QueueUserWorkItem(static builders =>
    {
        try
        {
            _ = builders.Value;
        }
        catch (Exception)
        {
            // The search keeps its fault for the world.
        }
    }, BuildersOf(assembly), preferLocal: false);

    private static Lazy<Builders> BuildersOf(Assembly assembly) =>
        BuildersByAssembly.GetOrAdd(assembly, static found => new Lazy<Builders>(() => Discover(found)));

    private static Builders Discover(Assembly assembly)
    {
        var found = new Builders([], [], new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase));
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                found.Templates.Add(new Template(template.Path, method.CreateDelegate<Func<Node>>()));
            if (method.IsDefined(typeof(TemplateSetAttribute)))
                found.Sets.Add(method.CreateDelegate<Func<IEnumerable<Template>>>());
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
                found.Scenes.Add(scene.Name, method.CreateDelegate<Action>());
        }

        return found;
    }

    private Dictionary<string, Template> ListTemplates()
    {
        var all = new Dictionary<string, Template>(StringComparer.OrdinalIgnoreCase);
        foreach (var found in builders)
        {
            // Within one assembly a path built twice is a mistake, and ToDictionary names it.
            var own = found.Templates.Concat(found.Sets.SelectMany(set => set())).ToDictionary(t => t.Path, all.Comparer);
            foreach (var (path, template) in own)
                all.TryAdd(path, template);
        }

        return all;
    }

    private sealed record Builders(
        List<Template> Templates, List<Func<IEnumerable<Template>>> Sets, Dictionary<string, Action> Scenes);
}
