namespace Oskaree.Tests;

/// <summary>
/// Watches a game frame by frame for the pictures it draws, and tells those first shown after a moment of its play, such as
/// a scene's opening, from those shown until then.
/// </summary>
internal sealed class ShownPictures
{
    private readonly HashSet<Sprite> shown = [];
    private readonly HashSet<Sprite> before = [];

    public ShownPictures(GameDriver game)
    {
        var list = new DrawList();
        game.RunFrame = world =>
        {
            world.Step();
            list.Build();
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Picture is Sprite sprite)
                    shown.Add(sprite);
            }
        };
    }

    /// <summary>Counts every picture shown so far as shown before the play that follows.</summary>
    public void MarkAsBefore() => before.UnionWith(shown);

    /// <summary>The paths of the pictures first shown since <see cref="MarkAsBefore"/> that <paramref name="ready"/> does not hold.</summary>
    public List<string> ShownLater(Func<Sprite, bool> ready) =>
        [.. shown.Where(sprite => !before.Contains(sprite) && !ready(sprite)).Select(sprite => sprite.Path).Order()];
}
