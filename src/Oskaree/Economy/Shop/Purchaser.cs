namespace Oskaree.Economy.Shop;

// PENDING
public sealed class Purchaser : Component
{
    public static Purchaser Instance => PerGame<Purchaser>.Value;

    public bool IsInitialized() => true;

    public void InitializePurchasing() { }

    protected override void SetUpOnCreate() => PerGame<Purchaser>.Value = this;
}
