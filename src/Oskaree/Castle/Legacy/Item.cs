using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Scripts;
using Oskaree.Core.Launch;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Legacy;

/// <summary>A table-driven item: a sprite or a tilemap whose designs are named by its row of the item table.</summary>
public sealed partial class Item : Component
{
    private const int TilemapType = 1;

    private Vector3 startPosition;
    private Vector3 StartScale;

    public required int itemID { get; init; }

    public int selectImage { get; init; } = ItemAnim.Unbuilt;

    /// <summary>The design that lies on the tilemap.</summary>
    public int tempSelectIndex { get; private set; } = ItemAnim.Unbuilt;

    public ItemConfigData configData => ItemManager.Instance.GetItemConfInfo(itemID);

    public IReadOnlyList<Sprite?> imageArray { get; private set; } = [];

    private bool IsSprite => configData.ItemType != TilemapType;

    /// <summary>The tile of a design, or with <see cref="ItemAnim.Unbuilt"/> the unbuilt one.</summary>
    public Sprite TileOf(int index) => Sprite.Load($"Wallpaper/Tile/{configData.Tile.Split(';')[index + 1]}");

    /// <summary>Replaces the tiles of the design that is laid by those of another.</summary>
    public void Showtile(int index)
    {
        var tileMap = Node.Require<Tilemap>();
        foreach (var (x, y) in tileMap.CellsOf(TileOf(tempSelectIndex)))
            tileMap.SetTile(x, y, TileOf(index));
        tempSelectIndex = index;
    }

    public void ShowImage(int index)
    {
        if (!IsSprite)
            Showtile(index);
        else if (imageArray.ElementAtOrDefault(index) is not null)
            Node.Get<ItemAnim>()?.Looks.Show(index);
    }

    /// <summary>
    /// Plays a script, with scales as factors of the item's own, and then reports the story's item step finished.
    /// </summary>
    public void StartAnim(string animStep)
    {
        StartRoutine(Play());

        IEnumerable<Wait> Play()
        {
            yield return Wait.For(AnimScript.Parse(animStep).Run(Node, startPosition, StartScale, ScriptStep.WithLongPauses));
            PlotItemAniManager.Instance.FinishStep();
        }
    }

    public void StopAllAni()
    {
        StopAllRoutines();
        Node.KillTweens();
        (Node.Position, Node.LocalEuler, Node.LocalScale) = (startPosition, Vector3.Zero, StartScale);
    }

    protected override void SetUpOnFirstFrame()
    {
        (startPosition, StartScale) = (Node.Position, Node.LocalScale);
        var names = ItemManager.Instance.GetItemImageData(itemID) ?? [];
        imageArray = [.. names.Select(name => name.Length == 0 ? null : InitGame.Instance.GetAtlasImage(name))];
        ItemManager.Instance.AddItemToList(this);
        if (selectImage == ItemAnim.Unbuilt)
            return;

        ShowImage(selectImage);
        if (configData.EffectAlwayShow == 1 && IsSprite)
            ShowEffect(configData.Effect.Split('|'));
        if (configData.CleanFlag == 1)
            Node.Active = false;
    }

    private void ShowEffect(string[] parts)
    {
        var effect = Template.Load(parts[0]).Instantiate(Node.Parent);
        if (Node.Parent is not null && parts is [_, var place, ..] && place[..^1].Split('*') is [var x, var y, _])
            effect.At(Invariant.ParseFloat(x), Invariant.ParseFloat(y));
    }
}
