namespace Oskaree.Castle.Items.Plain;

/// <summary>An item that fades in and then runs its script.</summary>
public sealed class ItemFadeIn : ItemDesignAnim
{
    protected override IEnumerable<Wait> StartPlayEffect()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(PlayInPlace());
        yield return Wait.NextFrame;
        yield return Wait.For(RunScript());
    }
}
