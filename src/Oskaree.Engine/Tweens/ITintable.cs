namespace Oskaree.Engine.Tweens;

/// <summary>Something with a colour that tweens and clips can change: a sprite, an image, a label.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
