namespace Oskaree.Core.Scenes;

/// <summary>Lets the root node that carries it outlive every scene change.</summary>
public sealed class DontDestroy : Component
{
    protected override void SetUpOnCreate() => Node.KeepAlive();
}
