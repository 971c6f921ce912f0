/*
 * Raises a node by 0.1 while stretching it, then brings both back, in 0.4 seconds.
 */
namespace Oskaree.Castle.Items;

/// <summary>The little jump with which a thing answers a press.</summary>
public static class Hop
{
    private const float Seconds = 0.2f;
    private const float Height = 0.1f;

    private static readonly Vector3 Stretch = new(0.95f, 1.05f, 1);

    /// <summary>
    /// Targets come from the rest values passed in, so a hop begun off the ground still ends at
    /// rest.
    /// </summary>
    public static void Play(Node node, Vector3 restPosition, Vector3 restScale) => new Sequence(node)
        .Append(node.TweenMove(restPosition + Height * Vector3.UnitY, Seconds))
        .Join(node.TweenScale(restScale * Stretch, Seconds))
        .Append(node.TweenMove(restPosition, Seconds))
        .Join(node.TweenScale(restScale, Seconds));
}
