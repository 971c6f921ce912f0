using System.Diagnostics.CodeAnalysis;

namespace Oskaree.Engine.Scenes;

/// <summary>Something that the engine can destroy while references to it remain. Its plain fields stay readable.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class DestroyableExtensions
{
    /// <summary>The one test for "is it still there": neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
