namespace Oskaree.Engine.Scenes;

/// <summary>Holds the roots of the current scene, and replaces one scene with the next.</summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly List<SceneLoad> loads = [];

    internal SceneDirector(World world) => this.world = world;

    /// <summary>Raised with a scene's name, after its create hooks and before its first-frame set-up.</summary>
    public event Action<string>? Loaded;

    public static SceneDirector Current => World.Current.Scenes;

    /// <summary>The name of the current scene; empty before the first.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>The roots of the current scene, and those kept alive from earlier ones.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    private readonly List<Picture> shownSoon = [];
    private readonly HashSet<Picture> namedSoon = [];

    /// <summary>
    /// The pictures that the current scene may first show at any moment of its play, each once. A renderer has one of each
    /// ready before it is first shown, so that no frame waits for it to be painted. Emptied when the next scene replaces
    /// this one.
    /// </summary>
    public IReadOnlyList<Picture> ShownSoon => shownSoon;

    /// <summary>Adds pictures to <see cref="ShownSoon"/>; one named already, by another part of the scene, is passed over.</summary>
    public void ShowSoon(IEnumerable<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (namedSoon.Add(picture))
                shownSoon.Add(picture);
        }
    }

    public bool HasScene(string name) => world.Templates.FindScene(name) is not null;

    /// <summary>Starts loading a scene, which arrives in the next frame or, if held, in the frame after its release.</summary>
    public SceneLoad Load(string name, bool held = false)
    {
        var build = world.Templates.FindScene(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");
        var load = new SceneLoad(name, build, held);
        loads.Add(load);
        return load;
    }

    /// <summary>Every such component on an active node.</summary>
    public List<T> FindAll<T>() where T : class =>
        [.. RootList.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<T>(includeInactive: false))];

    /// <summary>The first active node of a name.</summary>
    public Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    internal void FinishLoads()
    {
        var index = loads.FindIndex(static load => !load.Held);
        if (index < 0)
            return;

        var load = loads[index];
        loads.RemoveAt(index);
        Node.DestroyTogether(RootList.Where(root => !root.SurvivesSceneChanges));
        shownSoon.Clear();
        namedSoon.Clear();
        ActiveScene = load.Name;
        Guard.Run(load.Build);
        load.IsDone = true;
        Guard.Run(this, static director => director.Loaded?.Invoke(director.ActiveScene));
    }

    internal void DestroyEverything() => Node.DestroyTogether(RootList);

    private IEnumerable<Node> ActiveNodes() =>
        RootList.SelectMany(root => root.SelfAndDescendants()).Where(node => node.ActiveInHierarchy);
}
