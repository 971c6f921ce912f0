namespace Oskaree.Engine.Platform;

/// <summary>A seeded source of random numbers.</summary>
public sealed class Rng(int seed)
{
    private Random random = new(seed);

    /// <summary>For everything that decides how the game goes.</summary>
    public static Rng Game => World.Current.GameRandom;

    /// <summary>For what only looks or sounds random, so that effects never change how a seed plays.</summary>
    public static Rng Visual => World.Current.VisualRandom;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => random.Next(int.MaxValue) / (float)(int.MaxValue - 1);

    public void Reseed(int newSeed) => random = new Random(newSeed);

    /// <summary>
    /// A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; <paramref name="min"/> if there
    /// is none.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number between two others, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
