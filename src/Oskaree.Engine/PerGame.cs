using System.Diagnostics.CodeAnalysis;

namespace Oskaree.Engine;

/// <summary>The running game's one instance of <typeparamref name="T"/>: what would otherwise be a static field.</summary>
public static class PerGame<T> where T : class
{
    private static readonly int Slot = PerGameStore.NextSlot();

    /// <summary>The instance last set, even if it has since been destroyed. Reading it before any is set is an error.</summary>
    [AllowNull]
    public static T Value
    {
        get => Stored ?? throw new InvalidOperationException($"This game has no {typeof(T).Name} yet.");
        set => World.Current.Store[Slot] = value;
    }

    /// <summary>The instance, or null when none is set or it has been destroyed.</summary>
    public static T? Live => Stored is { } value and not IDestroyable { IsDestroyed: true } ? value : null;

    private static T? Stored => (T?)World.Current.Store[Slot];
}

public static class PerGame
{
    /// <summary>The running game's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public static T Lazy<T>() where T : class, new() => PerGame<T>.Live ?? (PerGame<T>.Value = new T());

    /// <inheritdoc cref="Lazy{T}()"/>
    public static T Lazy<T>(Func<T> create) where T : class => PerGame<T>.Live ?? (PerGame<T>.Value = create());
}
