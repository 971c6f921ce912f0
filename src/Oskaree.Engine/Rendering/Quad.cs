namespace Oskaree.Engine.Rendering;

/// <summary>A corner of a <see cref="Quad"/>.</summary>
/// <param name="Position">In screen pixels.</param>
/// <param name="Source">The point of the picture, from 0 to 1, from its bottom left.</param>
/// <param name="Shade">Premultiplied colour, red in the lowest byte.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Source, uint Shade);

/// <summary>The triangles ABC and ACD.</summary>
public readonly record struct Quad(Vertex A, Vertex B, Vertex C, Vertex D);
