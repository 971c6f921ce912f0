namespace Oskaree.Tests;

/// <summary>
/// Watches a game frame by frame for the pictures it draws, and tells those first shown after a moment of its play, such as
/// a scene's opening, from those shown until then; and which of them the scene had not named as shown soon by the frame
/// before, the last in which the renderer could still paint a stand-in for that first showing.
/// </summary>
internal sealed class ShownPictures
{
    private readonly HashSet<Sprite> shown = [];
    private readonly HashSet<Sprite> before = [];
    private readonly HashSet<Sprite> unnamedAhead = [];
    private Action? inNextFrame;

    public ShownPictures(GameDriver game)
    {
        var list = new DrawList();
        var namedAhead = new HashSet<Picture>();
        game.RunFrame = world =>
        {
            namedAhead.Clear();
            namedAhead.UnionWith(SceneDirector.Current.ShownSoon);
            world.Step();
            (inNextFrame, var action) = (null, inNextFrame);
            action?.Invoke();
            list.Build();
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Picture is Sprite sprite && shown.Add(sprite) && !namedAhead.Contains(sprite))
                    unnamedAhead.Add(sprite);
            }
        };
    }

    /// <summary>Does something in the next frame, after its step and before it is drawn, as a click would.</summary>
    public void InNextFrame(Action action) => inNextFrame = action;

    /// <summary>Counts every picture shown so far as shown before the play that follows.</summary>
    public void MarkAsBefore() => before.UnionWith(shown);

    /// <summary>The paths of the pictures first shown since <see cref="MarkAsBefore"/> that <paramref name="ready"/> does not hold.</summary>
    public List<string> ShownLater(Func<Sprite, bool> ready) =>
        [.. shown.Where(sprite => !before.Contains(sprite) && !ready(sprite)).Select(sprite => sprite.Path).Order()];

    /// <summary>
    /// The paths of the pictures first shown since <see cref="MarkAsBefore"/> without having been named ahead, but for those
    /// that <paramref name="exempt"/> holds.
    /// </summary>
    public List<string> ShownUnnamedAhead(Func<Sprite, bool>? exempt = null) =>
        [.. unnamedAhead.Where(sprite => !before.Contains(sprite) && exempt?.Invoke(sprite) != true).Select(sprite => sprite.Path).Order()];
}
