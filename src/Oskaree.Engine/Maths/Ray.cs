namespace Oskaree.Engine.Maths;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>
    /// How far along its line the ray meets a plane (negative behind its origin), or null when it runs parallel.
    /// </summary>
    public float? DistanceToPlane(Vector3 pointOnPlane, Vector3 normal)
    {
        var approach = Vector3.Dot(Direction, normal);
        return MathF.Abs(approach) < 1e-6f ? null : Vector3.Dot(pointOnPlane - Origin, normal) / approach;
    }
}
