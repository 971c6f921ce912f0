/*
 * Passes the activation that Selectable reports on to Clicked's subscribers, if any.
 */
namespace Oskaree.Engine.UI;

public sealed class Button : Selectable
{
    public event Action? Clicked;

    protected override void Activate() => Clicked?.Invoke();
}
