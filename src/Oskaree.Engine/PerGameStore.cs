/*
 * Keeps one object per slot for each game, while slot numbers come from a counter shared by all
 * stores, so a type's slot is the same in each.
 */
using System.Threading;

namespace Oskaree.Engine;

/// <summary>The slots behind <see cref="PerGame{T}"/>. Disposable instances end with their game.</summary>
internal sealed class PerGameStore : IDisposable
{
    private static int slotCount;
    private object?[] slots = new object?[256];

    public object? this[int slot]
    {
        get => slot < slots.Length ? slots[slot] : null;
        set
        {
            // Doubling the slot, not the length, makes any slot fit: 600 grows the array to 1200.
            if (slot >= slots.Length)
                Array.Resize(ref slots, slot * 2);
            slots[slot] = value;
        }
    }

    public static int NextSlot() => Interlocked.Increment(ref slotCount);

    public void Dispose()
    {
        // An instance held in two slots is disposed once.
        foreach (var instance in slots.OfType<IDisposable>().Distinct())
            instance.Dispose();
    }
}
