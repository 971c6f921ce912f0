/*
 * Lays a dark square over cells that can fall outside the playing window and fades it in or out as
 * the window moves. The squares are made when the board reports that it is created, and Tick then
 * moves their alpha a little each frame while the game is running.
 */
using Oskaree.Boards;
using Oskaree.Rules;

namespace Oskaree.Level.Templates;

/// <summary>Darkens the cells outside the playing window, which look like any others but take no press.</summary>
public sealed class AreaShade : Component
{
    private const float Darkness = 0.62f;
    private const float FadeSeconds = 0.6f;

    private static readonly Color Night = Color.Hex(0x0b1038, 0);

    private readonly List<(Cell Cell, SpriteRenderer Shade)> shades = [];

    public required Board Board { get; init; }

    protected override void SetUpOnCreate() => Board.Created += AddShades;

    protected override void Tick(float frameTime)
    {
        // The opening pan shows off every area.
        if (!GameLogic.Instance.isGameRunning)
            return;

        // A full fade takes FadeSeconds whatever the frame rate: a frame of 0.06 s changes the
        // alpha by 0.062, a tenth of Darkness.
        var step = Darkness * frameTime / FadeSeconds;
        foreach (var (cell, shade) in shades)
            shade.SetAlpha(Math.Clamp(shade.Color.A + (Board.InWindow(cell.row, cell.col) ? -step : step), 0, Darkness));
    }

    private void AddShades()
    {
        shades.Clear();
        var areas = Board.data.areaList;
        // A cell that lies in every area gets no shade. With no areas at all, All is true for each
        // cell and nothing is shaded.
        foreach (var cell in Board.AllCells.Where(cell => !cell.empty && !areas.All(area => area.Contains(cell.row, cell.col))))
        {
            shades.Add((cell, cell.Node.AddChild("Shade").Add(new SpriteRenderer
            {
                Sprite = Sprite.White, Size = new Vector2(Board.CellSize), Color = Night, SortingOrder = DecorOrder.Shade,
            })));
        }
    }
}
