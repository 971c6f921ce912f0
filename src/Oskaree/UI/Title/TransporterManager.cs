namespace Oskaree.UI.Title;

/// <summary>Registers itself as the single instance, and has no other duty.</summary>
public sealed class TransporterManager : Component
{
    public static TransporterManager Instance => PerGame<TransporterManager>.Value;

    protected override void SetUpOnCreate() => PerGame<TransporterManager>.Value = this;
}
