namespace Oskaree.Engine.Scenes;

/// <summary>
/// A scene on its way in. It replaces the current scene at the start of the first frame in which it is not held.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that waits only to be released.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(string name, Action build, bool held) => (Name, Build, Held) = (name, build, held);

    public string Name { get; }

    /// <summary>While held, the load creates nothing.</summary>
    public bool Held { get; set; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : HeldProgress;

    internal Action Build { get; }
}
