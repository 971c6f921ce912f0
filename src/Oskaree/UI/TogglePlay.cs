namespace Oskaree.UI;

/// <summary>Goes beside a <see cref="Toggle"/>, and plays the click sound when the player clicks it.</summary>
public sealed class TogglePlay : Component, IPointerHandler
{
    private Toggle? toggle;

    public void OnClicked(PointerEvent pointer)
    {
        if (toggle is { IsInteractable: true })
            BaseUI.PlayClickSound();
    }

    void IPointerHandler.OnPointerClick(PointerEvent pointer) => OnClicked(pointer);

    protected override void SetUpOnFirstFrame() => toggle = Node.Get<Toggle>();
}
