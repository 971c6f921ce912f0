using Oskaree.Core.Logging;

namespace Oskaree.Core.Pools;

/// <summary>The copies of one template. The one that has waited longest is handed out first.</summary>
public sealed class OneTemplatePool
{
    private const int GrowthStep = 4;

    private readonly Template? template;
    private readonly Node holder;
    private readonly Queue<Node> waiting = [];
    private readonly List<Node> handedOut = [];

    public OneTemplatePool(int number, Template? template, Node parent, int count)
    {
        name = number;
        this.template = template;
        holder = parent.AddChild(System.IO.Path.GetFileName(template?.Path) + "_Collection");
        Grow(count);
    }

    /// <summary>The pool's number.</summary>
    public int name { get; }

    public IReadOnlyList<Node> TemplateActiveList => handedOut;

    public IReadOnlyCollection<Node> TemplateDeActiveList => waiting;

    public Node Spawn(bool active)
    {
        while (waiting.TryPeek(out var first) && !first.Exists())
        {
            DebugUtils.Log(DebugType.Other, $"{name}: the first inactive entry is missing");
            waiting.Dequeue();
        }

        if (waiting.Count == 0)
        {
            // Copies that were destroyed along with their parent would otherwise be listed for ever.
            handedOut.RemoveAll(static copy => !copy.Exists());
            Grow(GrowthStep);
        }

        if (!waiting.TryDequeue(out var taken))
            throw new InvalidOperationException($"Pool {name} has neither a template nor a waiting copy.");

        handedOut.Add(taken);
        taken.Require<objType>().Show();
        taken.Active = active;
        return taken;
    }

    /// <summary>Takes a copy back. One that is already waiting is left alone.</summary>
    public void DeSpawn(Node copy)
    {
        if (!handedOut.Remove(copy))
            return;

        copy.Active = false;
        waiting.Enqueue(copy);
        copy.SetParent(holder);
    }

    private void Grow(int count)
    {
        for (var i = 0; i < count && template != null; i++)
        {
            var copy = template.Build();
            copy.Active = false;
            foreach (var effect in copy.GetAllInChildren<ParticleSystem>())
                effect.Reserve();
            copy.Add(new objType(name, copy));
            waiting.Enqueue(holder.AddChild(copy));
        }
    }
}
