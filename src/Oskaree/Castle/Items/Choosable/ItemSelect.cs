using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Choosable;

/// <summary>A choosable item with an effect copy for every picture of the chosen design.</summary>
public sealed class ItemSelect : ChoosableItem
{
    protected override IEnumerable<Wait> StartPlayEffect() => PlayCopies(Looks.SpritesOf(selectImage).Chunk(1), effectObj);
}

/// <summary>A choosable item that comes into view by one effect on the whole of it.</summary>
public sealed class ItemSelectSingleAnim : ChoosableItem
{
    protected override IEnumerable<Wait> StartPlayEffect() => PlayInPlace();
}

/// <summary>A choosable item whose designs each have an effect of their own.</summary>
public sealed class ItemSelectWithDiffEffect : ChoosableItem
{
    /// <summary>An effect per design. Designs beyond the list use the item's own.</summary>
    public required IReadOnlyList<AppearanceEffect> effectArray { get; init; }

    protected override AppearanceEffect EffectOfDesign => effectArray.ElementAtOrDefault(selectImage) ?? effectObj;

    protected override IEnumerable<Wait> StartPlayEffect() => PlayCopies([Looks.SpritesOf(selectImage)], EffectOfDesign);
}

/// <summary>A choosable item that comes into view under a shower of light, the same for every design.</summary>
public sealed class ItemFixedSelected : ChoosableItem
{
    private const float ShowerSeconds = 1.6f;

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        new EffectSite(Looks.SpritesOf(selectImage), Node, ShowerSeconds).Shower(ShowerSeconds);
        return PlayInPlace();
    }
}
