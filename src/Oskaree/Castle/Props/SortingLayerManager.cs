namespace Oskaree.Castle.Props;

/// <summary>A bed's quilt, with the orders in which it lies on the bed and over whoever sleeps there.</summary>
public sealed class Quilt(int resting, int lifted) : Component
{
    /// <summary>How far above the sleeper's own order a lifted quilt draws.</summary>
    public const int Lift = 200;

    public void SetLifted(bool isLifted) => Node.Require<SpriteRenderer>().SortingOrder = isLifted ? lifted : resting;
}

/// <summary>Draws the quilt over a character who lies down, whichever design the bed has or is given meanwhile.</summary>
public sealed class SortingLayerManager : Component
{
    private const float LieDownSeconds = 1;
    private const float GetUpSeconds = 1.5f;

    public static SortingLayerManager Instance => PerGame<SortingLayerManager>.Value;

    public void ChangePurpleBedSortingLayer() => CallLater(LieDownSeconds, () => SetLifted(true));

    public void RecoverPurpleBedSortingLayer() => CallLater(GetUpSeconds, () => SetLifted(false));

    protected override void SetUpOnCreate() => PerGame<SortingLayerManager>.Value = this;

    private void SetLifted(bool isLifted) => Node.GetAllInChildren<Quilt>().ForEach(quilt => quilt.SetLifted(isLifted));
}
