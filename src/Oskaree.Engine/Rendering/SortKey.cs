namespace Oskaree.Engine.Rendering;

/// <summary>
/// Packs rank (layer and order), arrival and command index into one number, so that a plain sort of numbers is a stable
/// sort of commands.
/// </summary>
internal static class SortKey
{
    private const int FieldBits = 20;
    private const int IndexMask = (1 << FieldBits) - 1;
    private const int MaxOrder = (1 << (FieldBits - 1)) - 1;

    public static int Rank(SortingLayer layer, int order) => ((int)layer << FieldBits) + Math.Clamp(order, -MaxOrder, MaxOrder);

    public static long Make(int rank, int arrival, int command) =>
        (long)rank << (2 * FieldBits) | (long)arrival << FieldBits | (uint)command;

    public static int Command(long key) => (int)(key & IndexMask);
}
