namespace Oskaree.UI.Localization;

/// <summary>Sets the text of the plain label on its node, for callers that cannot tell whether it is there and shown.</summary>
public sealed class SafeTextComponent : Component
{
    private Label? textComponent;

    public bool isInitialized => textComponent is not null;

    public void SetTextSafe(string? text)
    {
        if (textComponent.Exists() && Node.ActiveInHierarchy)
            textComponent.Text = text;
    }

    protected override void WhenEnabled() => textComponent ??= Node.Get<Label>();
}
