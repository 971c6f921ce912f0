namespace Oskaree.Level.Effects;

/// <summary>Opens and closes a treasure's chest in one call each, for animation events.</summary>
public sealed class GongGe_Treasure : Component
{
    public required Node tr { get; init; }

    private StandByTreasureItem Chest => tr.Require<StandByTreasureItem>();

    public void Open()
    {
        Chest.Play(StandByTreasureItem.Opening, isLoop: false);
        Chest.ShowPearl();
    }

    public void Close()
    {
        Chest.Play(StandByTreasureItem.Closed, isLoop: false);
        Chest.HidePearl();
    }
}
