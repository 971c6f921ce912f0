using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items;

/// <summary>
/// The pictures of an item or of a group's member: the unbuilt look, a node per design, and the effects over them.
/// </summary>
/// <param name="Effects">The parent of the effect copies, which last until the next look is shown.</param>
public sealed record ItemLooks(Node originalImage, IReadOnlyList<Node> imageArray, Node Effects)
{
    private readonly Blink blink = new();
    private readonly List<EffectAnimator> animators = [];

    /// <summary>A design that the player taps in the chooser gives a little jump.</summary>
    public bool isShake { get; init; }

    public List<SpriteRenderer> SpritesOf(int index) => NodeOf(index)?.GetAllInChildren<SpriteRenderer>() ?? [];

    /// <summary>Shows one look, at rest and in full colour, and nothing else.</summary>
    public void Show(int index)
    {
        ReadAhead(index);
        blink.Stop();
        animators.ForEach(animator => animator.Remove());
        animators.Clear();
        Effects.DestroyChildren();
        originalImage.Active = index == ItemAnim.Unbuilt;
        for (var design = 0; design < imageArray.Count; design++)
            imageArray[design].Active = design == index;

        // An appearance that was cut short may have left pieces still to come.
        SpritesOf(index).ForEach(piece => piece.Node.Active = true);
    }

    public void HideAll() => Show(imageArray.Count);

    public void Preview(int index, bool shake)
    {
        Show(index);
        blink.Start(SpritesOf(index));
        if (shake && isShake)
            Play(imageArray[index], AppearanceEffects.Shake);
    }

    /// <summary>Shows a design and plays an effect on it as a whole.</summary>
    public IEnumerable<Wait> Animate(int index, AppearanceEffect effect)
    {
        var keepsOld = effect.CoversOldLook && originalImage.Active;
        Show(index);
        originalImage.Active = keepsOld;
        Play(imageArray[index], effect);
        yield return Wait.Seconds(effect.Length);
    }

    /// <summary>Plays an effect on a look or on one of its pieces, until it ends or another look is shown.</summary>
    public void Play(Node pictures, AppearanceEffect effect)
    {
        animators.Add(pictures.Add(new EffectAnimator(effect)));
        animators[^1].Play();
    }

    /// <summary>Has a look's pictures read in the background, for it is about to be shown.</summary>
    public void ReadAhead(int index) => SpritesOf(index).ForEach(piece => piece.Sprite?.ReadSoon());

    private Node? NodeOf(int index) => index == ItemAnim.Unbuilt ? originalImage : imageArray.ElementAtOrDefault(index);
}
