using Oskaree.Core.Audio;

namespace Oskaree.Castle.Effects;

/// <summary>
/// One way for pictures to come into view, or to leave it: how they move, what flies around them and how it sounds. The curves
/// run over the seconds of the effect. <see cref="EffectAnimator"/> plays it.
/// </summary>
public sealed record AppearanceEffect(float Length, string? Sound)
{
    public Curve? Shift { get; init; }

    public Curve? Lift { get; init; }

    public Curve? Width { get; init; }

    public Curve? Height { get; init; }

    public Curve? Alpha { get; init; }

    /// <summary>How much of the pictures shows, from the left.</summary>
    public Curve? Reveal { get; init; }

    /// <summary>The pictures stretch from their top, not from their foot.</summary>
    public bool Hangs { get; init; }

    /// <summary>The pictures stay where they are, so the old look may remain behind them until the end.</summary>
    public bool CoversOldLook { get; init; }

    /// <summary>It takes the pictures away.</summary>
    public bool Removes { get; init; }

    /// <summary>A timer, not the end of the motion, tells the item that it is over.</summary>
    public bool IsTimed { get; init; }

    /// <summary>Adds the dust, stars and the like.</summary>
    public Action<EffectSite>? Garnish { get; init; }

    public void PlaySound()
    {
        if (Sound is not null)
            AudioManager.Instance.PlayAudioEffect(Sound);
    }

    /// <summary>Plays only the garnish, over pictures that something else moves.</summary>
    public void Sprinkle(IReadOnlyList<SpriteRenderer> sprites, Node host) =>
        Garnish?.Invoke(new EffectSite(sprites, host, Length));
}
