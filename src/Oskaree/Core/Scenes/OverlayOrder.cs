namespace Oskaree.Core.Scenes;

/// <summary>The sorting orders of what covers even the dialogs.</summary>
internal static class OverlayOrder
{
    public const int Curtain = 900;
    public const int Fade = 950;
    public const int Debug = 1000;
}
