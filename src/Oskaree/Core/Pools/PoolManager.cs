using Oskaree.Core.Loop;

namespace Oskaree.Core.Pools;

/// <summary>The pools of short-lived objects, by number. Whoever takes a copy gives it back, and never destroys it.</summary>
public sealed class PoolManager
{
    private Node? poolObjParent;

    public static PoolManager Ins => PerGame.Lazy<PoolManager>();

    public Dictionary<int, OneTemplatePool> PoolScriptsDic { get; } = [];

    /// <summary>Forgets all pools, and makes the lasting parent of those to come.</summary>
    public void Init()
    {
        ClearDic();
        poolObjParent = Node.Create("PoolObjParent");
        poolObjParent.KeepAlive();
    }

    /// <summary>Adds a pool with <paramref name="count"/> copies made in advance. A number may be used only once.</summary>
    public void AddObjPool(int number, Template? template, int count)
    {
        var parent = poolObjParent ?? throw new InvalidOperationException("The pools have not been initialised.");
        PoolScriptsDic.Add(number, new OneTemplatePool(number, template, parent, count));
    }

    public void ClearDic() => PoolScriptsDic.Clear();

    /// <summary>Takes a copy and leaves it under its pool's holder.</summary>
    public Node SpawnEffect(int number, bool active = true) =>
        (PoolScriptsDic.GetValueOrDefault(number) ?? throw new KeyNotFoundException($"There is no pool {number}.")).Spawn(active);

    /// <summary>Takes a copy to a parent, keeping its local pose. While the level is paused, so is the copy.</summary>
    public Node SpawnEffect(int number, Node? parent, bool active = true)
    {
        var copy = SpawnEffect(number, active);
        if (parent.Exists())
        {
            copy.SetParent(parent);
            if (UpdateManager.Instance.isPause)
                copy.Require<objType>().Pause();
        }

        return copy;
    }

    /// <summary>
    /// After so many seconds of unpaused level time, runs the action and gives the copy back. An object of no pool is
    /// destroyed instead. If the copy has been destroyed by then, the action does not run.
    /// </summary>
    public void DeSpawnEffect(Node? copy, float seconds = 0, Action? action = null)
    {
        if (copy == null)
            return;

        UpdateManager.Instance.AddUpdateToManager(ActionUpdate.After(seconds, () =>
        {
            if (!copy.Exists())
                return;
            action?.Invoke();
            GiveBack(copy);
        }));
    }

    public void DeSpawnAllEffect()
    {
        foreach (var copy in HandedOut())
            GiveBack(copy);
    }

    public void PauseEffect() => HandedOut().ForEach(copy => copy.Require<objType>().Pause());

    public void PlayEffect() => HandedOut().ForEach(copy => copy.Require<objType>().Play());

    private List<Node> HandedOut() =>
        [.. PoolScriptsDic.Values.SelectMany(pool => pool.TemplateActiveList.Reverse()).Where(copy => copy.Exists())];

    private void GiveBack(Node copy)
    {
        if (copy.Get<objType>() is { } mark && PoolScriptsDic.TryGetValue(mark.type, out var pool))
            pool.DeSpawn(copy);
        else
            copy.Destroy();
    }
}
