namespace Oskaree.Desktop.StandIns;

/// <summary>A stand-in for one of the phone's services. It lasts for the whole run, and never answers inside a call.</summary>
public abstract class StandIn : Component
{
    /// <summary>Puts a stand-in on a node of its own.</summary>
    public static T Start<T>(T standIn) where T : StandIn
    {
        var node = Node.Create(typeof(T).Name);
        node.KeepAlive();
        return node.Add(standIn);
    }

    /// <summary>Answers in a later frame, and in the order of the calls.</summary>
    protected void Later(Action answer) => CallLater(0, answer);
}
