namespace Oskaree.Engine.Rendering;

/// <summary>Repeats and scrolls a renderer's picture. Renderers that share one scroll together.</summary>
public sealed class Material
{
    /// <summary>Where in the picture the renderer starts, in whole pictures. Raising x moves the picture to the left.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How many times the picture repeats across the renderer.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;
}
