namespace Oskaree.Engine.Tweens;

/// <summary>Tweens, pauses and actions on one timeline. Fill it in the frame in which it is made.</summary>
/// <param name="target">The object whose destruction ends it, if any.</param>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    private readonly List<Entry> entries = [];
    private float lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        return Add(new Entry(time, tween, null), tween.NestedLength);
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action) => Add(new Entry(time, null, action), 0);

    protected override void BeginLoop()
    {
        // Last first, so that where several tweens change one value, the start of the earliest is what shows.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].Called = false;
            entries[i].Tween?.Rewind();
            entries[i].Tween?.ShowEarlier(0);
        }
    }

    protected override void Apply(float time, bool backward)
    {
        if (backward)
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                entries[i].Tween?.ShowEarlier(time - entries[i].Start);
            return;
        }

        for (var i = 0; i < entries.Count && entries[i].Start <= time && IsActive; i++)
        {
            var entry = entries[i];
            entry.Tween?.Seek(time - entry.Start);
            if (!entry.Called)
            {
                entry.Called = true;
                Guard.Run(entry.Action);
            }
        }
    }

    private Sequence Add(Entry entry, float length)
    {
        // After every entry that starts no later: a plain search, since a predicate would be made for each entry.
        var at = entries.Count;
        while (at > 0 && entries[at - 1].Start > entry.Start)
            at--;
        entries.Insert(at, entry);
        Duration = MathF.Max(Duration, entry.Start + length);
        return this;
    }

    private sealed record Entry(float Start, Tween? Tween, Action? Action)
    {
        public bool Called { get; set; }
    }
}
