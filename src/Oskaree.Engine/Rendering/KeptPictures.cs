namespace Oskaree.Engine.Rendering;

/// <summary>
/// Keeps pictures read for as long as its node lives, shown or not: those that a scene may first show long after it was
/// built, such as a blast's effect or a dialog at its end. Read then, each would leave its garbage to the frames of play.
/// </summary>
public sealed class KeptPictures(IEnumerable<Sprite> pictures) : Component
{
    private readonly Sprite[] pictures = [.. pictures.Distinct()];
    private SpritePreloader? keeper;

    protected override void SetUpOnCreate()
    {
        keeper = PerGame<SpritePreloader>.Live;
        foreach (Sprite picture in pictures)
            keeper?.Keep(picture);
    }

    protected override void WhenDestroyed()
    {
        foreach (Sprite picture in pictures)
            keeper?.Release(picture);
    }
}
