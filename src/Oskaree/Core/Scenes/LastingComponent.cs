namespace Oskaree.Core.Scenes;

/// <summary>A component of which there is one, made on first use and kept over every scene change.</summary>
public abstract class LastingComponent<TSelf> : Component where TSelf : LastingComponent<TSelf>, new()
{
    public static TSelf Instance => PerGame<TSelf>.Live ?? Node.Create(typeof(TSelf).Name).Add<TSelf>();

    protected bool IsTheInstance { get; private set; }

    /// <summary>Runs at the creation of the one instance. A second one destroys its node instead.</summary>
    protected abstract void SetUpOnce();

    protected sealed override void SetUpOnCreate()
    {
        if (PerGame<TSelf>.Live is not null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        IsTheInstance = true;
        PerGame<TSelf>.Value = (TSelf)this;
        Node.KeepAlive();
        SetUpOnce();
    }
}
