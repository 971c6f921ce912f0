namespace Oskaree.Castle.Effects;

public static class SpriteTrees
{
    /// <summary>The sprites on a node, whether it is active or not, and on its active descendants.</summary>
    public static List<SpriteRenderer> ShownSprites(this Node node) =>
        node.GetAllInChildren<SpriteRenderer>(includeInactive: false);

    /// <summary>Two opposite corners of the picture, in the world.</summary>
    public static Vector3[] Corners(this SpriteRenderer sprite)
    {
        var mirror = new Vector2(sprite.FlipX ? -1 : 1, 1);
        var box = sprite.LocalBounds;
        return [sprite.Node.ToWorld((box.Min * mirror).WithZ()), sprite.Node.ToWorld((box.Max * mirror).WithZ())];
    }
}
