namespace Oskaree.Engine.Rendering;

/// <summary>How a renderer answers the <see cref="SpriteMask"/>s that reach it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
