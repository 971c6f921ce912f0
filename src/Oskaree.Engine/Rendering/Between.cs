namespace Oskaree.Engine.Rendering;

/// <summary>A range to draw a number from: <c>(0.3f, 0.6f)</c>, or just <c>0.5f</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float constant) => new(constant, constant);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick() => Min == Max ? Min : Rng.Visual.Range(Min, Max);
}
