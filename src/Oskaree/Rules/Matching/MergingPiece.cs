using Oskaree.Boards;

namespace Oskaree.Rules.Matching;

/// <summary>A piece that merges into a special piece, and whether grass grows where it stood.</summary>
internal sealed record MergingPiece(Element Piece, bool GrowsGrass);
