namespace Oskaree.Core.Bus;

/// <summary>The base of plain objects that a game has one of, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => PerGame.Lazy<T>();
}
