namespace Oskaree.Engine.UI;

public static class NodePictures
{
    /// <summary>
    /// Every picture that a node and those below it hold, the hidden ones too unless <paramref name="includeInactive"/> is
    /// false: for naming them as shown soon before the node first shows.
    /// </summary>
    public static IEnumerable<Sprite> Pictures(this Node node, bool includeInactive = true) =>
        node.GetAllInChildren<Image>(includeInactive).SelectMany(image => (Sprite?[])[image.Sprite, image.Effect])
            .Concat(node.GetAllInChildren<SpriteRenderer>(includeInactive).Select(renderer => renderer.Sprite))
            .Concat(node.GetAllInChildren<SpriteMask>(includeInactive).Select(mask => mask.Sprite))
            .Concat(node.GetAllInChildren<ParticleSystem>(includeInactive).SelectMany(effect => effect.Pictures))
            .Concat(node.GetAllInChildren<Ribbon>(includeInactive).Select(ribbon => ribbon.Sprite))
            .Concat(node.GetAllInChildren<Tilemap>(includeInactive).SelectMany(map => map.Tiles))
            .OfType<Sprite>();
}
