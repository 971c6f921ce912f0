/*
 * Splits a square page into shelves stacked from y = 0, each with a list of the free spans along
 * its width. TryTake cuts from the first suitable gap, or opens a shelf at usedHeight; Release
 * needs the same x, y and width back to restore the span. Nothing here locks, so calls must not
 * overlap.
 */
namespace Oskaree.Desktop.Graphics;

/// <summary>Hands out rectangles of a square page in shelves of like height, and takes them back.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    public bool IsEmpty => shelves.Count == 0;

    public bool TryTake(int width, int height, out int x, out int y)
    {
        // A few heights per doubling: a shelf wastes at most a quarter, and is likely to suit later pictures too.
        int step = Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 8);
        // Rounds up to a multiple of step: height 70 gives step 16 and a shelf of 80.
        int shelfHeight = (height + step - 1) / step * step;

        foreach (Shelf shelf in shelves)
        {
            // A taller shelf is lent only while vacant, and keeps its height.
            bool suits = shelf.Height == shelfHeight || (shelf.Height > shelfHeight && IsVacant(shelf));
            if (suits && shelf.TryTake(width, out x))
            {
                y = shelf.Y;
                return true;
            }
        }

        (x, y) = (0, usedHeight);
        if (usedHeight + shelfHeight > side)
            return false;

        shelves.Add(new Shelf(usedHeight, shelfHeight, [(0, side)]));
        usedHeight += shelfHeight;
        return shelves[^1].TryTake(width, out x);
    }

    public void Release(int x, int y, int width)
    {
        shelves.First(shelf => shelf.Y == y).Release(x, x + width);
        // Only shelves at the end can go, since usedHeight marks where the next begins; a vacant
        // one in between stays for reuse.
        while (shelves.Count > 0 && IsVacant(shelves[^1]))
        {
            usedHeight = shelves[^1].Y;
            shelves.RemoveAt(shelves.Count - 1);
        }
    }

    private bool IsVacant(Shelf shelf) => shelf.Gaps is [var only] && only == (0, side);

    private sealed record Shelf(int Y, int Height, List<(int From, int To)> Gaps)
    {
        public bool TryTake(int width, out int x)
        {
            for (int i = 0; i < Gaps.Count; i++)
            {
                (x, int to) = Gaps[i];
                if (to - x >= width)
                {
                    // An exact fit leaves a gap of no width, which Release later merges.
                    Gaps[i] = (x + width, to);
                    return true;
                }
            }

            x = 0;
            return false;
        }

        public void Release(int from, int to)
        {
            // Runs backwards so that RemoveAt shifts no gap still to be checked. Merging both
            // neighbours is what lets IsVacant recognise a single full-width gap.
            for (int i = Gaps.Count - 1; i >= 0; i--)
            {
                if (Gaps[i].To == from || Gaps[i].From == to)
                {
                    (from, to) = (Math.Min(from, Gaps[i].From), Math.Max(to, Gaps[i].To));
                    Gaps.RemoveAt(i);
                }
            }

            Gaps.Add((from, to));
        }
    }
}
