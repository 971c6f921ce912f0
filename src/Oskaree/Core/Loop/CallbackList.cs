namespace Oskaree.Core.Loop;

/// <summary>One list of <see cref="IUpdate"/> items. An item that throws is logged and dropped, and the others go on.</summary>
internal sealed class CallbackList
{
    // An item that leaves during a pass leaves a null behind, so that the places of the others hold until the pass ends.
    private readonly List<IUpdate?> items = [];
    private bool isRunning;

    public int Count => items.Count;

    public void Add(IUpdate item) => items.Add(item);

    /// <summary>Drops every item without finishing it.</summary>
    public void Clear()
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = null;
        if (!isRunning)
            items.Clear();
    }

    /// <summary>Steps the items in order, then finishes the done ones in reverse. Those added meanwhile wait a pass.</summary>
    public void Run(float frameTime)
    {
        isRunning = true;
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            if (items[i] is { } item && !Guard.Run((item, frameTime), static call => call.item.ToUpdate(call.frameTime)))
                items[i] = null;
        }

        for (var i = count - 1; i >= 0; i--)
        {
            if (items[i] is { } item && item.IsFinish())
            {
                items[i] = null;
                Guard.Run(item, static done => done.Finish());
            }
        }

        items.RemoveAll(static item => item == null);
        isRunning = false;
    }
}
