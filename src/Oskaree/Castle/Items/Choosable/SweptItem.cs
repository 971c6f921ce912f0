using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Choosable;

/// <summary>
/// A choosable surface whose pictures are swapped in place. Its appearance sweeps over the old surface, covering it with effect
/// copies, and ends when the last of them has played.
/// </summary>
public abstract class SweptItem : ChoosableItem
{
    private readonly Blink blink = new();
    private int playingCopies;

    /// <summary>The seconds between two effect copies of a row.</summary>
    public required float singleEffectWaitTime { get; init; }

    /// <summary>A section waits for the effects of the one before, rather than for <see cref="delayTime"/>.</summary>
    public bool isLinkShow { get; init; }

    public float delayTime { get; init; } = 0.2f;

    protected abstract IEnumerable<Renderer> Surface { get; }

    protected virtual Ease BlinkEase => Ease.OutQuad;

    /// <summary>Whether every effect copy so far has played, and no more are on their way.</summary>
    protected virtual bool IsSwept => playingCopies == 0;

    /// <summary>Tells the item that one effect copy has played.</summary>
    public void FinishOneAni() => playingCopies--;

    /// <summary>Gives the surface the pictures of a look.</summary>
    protected abstract void Swap(int look);

    protected sealed override void ShowLook(int index)
    {
        base.ShowLook(index);
        playingCopies = 0;
        blink.Stop();
        Swap(index);
    }

    protected sealed override void Preview(int look, bool shake)
    {
        Swap(look);
        blink.Start(Surface, BlinkEase);
    }

    protected override void HideAllImage() => ShowLook(Unbuilt);

    protected void Cover(SweepEffectCopy copy, StandIn standIn)
    {
        playingCopies++;
        copy.Play(effectObj, Looks.Effects, [standIn]);
    }

    protected Wait BetweenSections() => isLinkShow ? Wait.Until(() => IsSwept) : Wait.Seconds(delayTime);
}
