using System.Buffers;

namespace Oskaree.Engine.Scenes;

/// <summary>A copy of a list in a pooled array, for walking while callbacks change the list.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] buffer;

    public Snapshot(List<T> list)
    {
        buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(buffer);
        Items = buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
