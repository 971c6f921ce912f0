using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Choosable;

/// <summary>A stretch of wall whose sprites all show the same picture.</summary>
/// <param name="changeSprite">The unbuilt picture, then one for each design.</param>
public sealed record WallPanel(IReadOnlyList<SpriteRenderer> Sprites, IReadOnlyList<Sprite> changeSprite);

/// <summary>Walls, swept panel by panel and sprite by sprite.</summary>
public sealed class ItemChangeWallPaper : SweptItem
{
    public required IReadOnlyList<WallPanel> Panels { get; init; }

    protected override IEnumerable<Renderer> Surface => Panels.SelectMany(panel => panel.Sprites);

    public override IEnumerable<Sprite> LookPictures => base.LookPictures.Concat(Panels.SelectMany(panel => panel.changeSprite));

    protected override void Swap(int look)
    {
        foreach (var panel in Panels)
        {
            panel.changeSprite[look + 1].ReadSoon();
            foreach (var sprite in panel.Sprites)
                sprite.Sprite = panel.changeSprite[look + 1];
        }
    }

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        effectObj.PlaySound();
        foreach (var panel in Panels)
        {
            foreach (var sprite in panel.Sprites)
            {
                Cover(new WallPaperEffectChange(this), StandIn.For(sprite) with { Sprite = panel.changeSprite[selectImage + 1] });
                yield return Wait.Seconds(singleEffectWaitTime);
            }

            yield return BetweenSections();
        }

        yield return Wait.Until(() => IsSwept);
    }
}
