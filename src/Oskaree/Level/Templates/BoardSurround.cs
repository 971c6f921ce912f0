/*
 * Places four sprite masks around the grid once the board is created. Pieces are drawn only
 * outside masks, so they stay unseen in this band and appear as they cross the grid's edge.
 */
using Oskaree.Boards;

namespace Oskaree.Level.Templates;

/// <summary>Masks a band around a board's grid, so that new pieces slide in from under the frame.</summary>
public sealed class BoardSurround : Component
{
    private const float Band = 1.2f * Board.CellSize;

    public required Board Board { get; init; }

    protected override void SetUpOnCreate() => Board.Created += AddMasks;

    private void AddMasks()
    {
        var grid = new Vector2(Board.MaxCol, Board.MaxRow) * Board.CellSize;
        // Distance from the middle to a mask's centre. For 9 columns it is 5.1 cells, so a mask
        // 1.2 wide begins at 4.5, exactly at the grid's edge.
        var reach = (grid + new Vector2(Band)) / 2;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            AddMask(side * reach.X, 0, new Vector2(Band, grid.Y));
            // Wider by a band at both ends, to cover the corners that the side masks leave open.
            AddMask(0, side * reach.Y, new Vector2(grid.X + 2 * Band, Band));
        }
    }

    private void AddMask(float x, float y, Vector2 size) =>
        Board.container.AddChild("surround", x, y).Add(new SpriteMask { Sprite = Sprite.White, Size = size });
}
