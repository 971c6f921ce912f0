namespace Oskaree.Engine.UI;

public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Forgets every listener of <see cref="Clicked"/>.</summary>
    public void RemoveAllListeners() => Clicked = null;

    protected override void Activate() => Clicked?.Invoke();
}
