using Oskaree.Core.Saves;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Boosters;

/// <summary>One booster's tile, in the start dialog or on the level screen, with its stock, lock, buy sign and marks.</summary>
public sealed class BoosterSlot
{
    private const float Side = 108;
    private const float Corner = 42;
    private const float ShrinkSeconds = 0.15f;
    private const string Art = "Textures/LevelDialogs/";

    private readonly Image icon;
    private readonly Image badge;
    private readonly LocalizationText count;
    private readonly Node freeMark;
    private readonly Node glow;
    private readonly Node tick;
    private readonly LocalizationRichText tipText;

    /// <param name="tipOffset">Where the bubble that explains the lock lies, from the tile's middle.</param>
    public BoosterSlot(Node parent, DropType kind, float x, float y, Vector2 tipOffset)
    {
        Kind = kind;
        Root = parent.AddChild($"{kind}Slot", x, y);
        glow = Root.AddChild("Glow");
        glow.AddRays(0, 0, 230).Color = Tints.Gold;
        glow.AddImage(Art + "Frame", 0, 1, Side + 34, Side + 34).Node.Pulse(1.04f, 0.9f);
        Tile = Root.AddImage("Textures/HardChangeUI/tongyongxiaoban3", 0, 0, Side, Side);
        Tile.Node.Name = kind.ToString();
        Tile.Node.AddImage(KitArt.Glow, 0, 2, Side).Color = Palette.Parchment;
        icon = Tile.Node.AddIcon(kind.PicturePath(), 0, 3, 84);
        badge = Root.AddImage(KitArt.Round(ButtonColor.Saffron), Corner, -Corner, 46);
        count = badge.Node.AddValue("", 0, 2, 32, 24, TextStyle.On(ButtonColor.Saffron));
        freeMark = Root.AddImage(KitArt.Button(ButtonColor.Red), 0, -Side / 2, 96, 36).Node;
        freeMark.Require<Image>().BorderScale = 0.45f;
        freeMark.Pulse().AddLabel("Booster_Free", 0, 2, 80, 19, TextStyle.On(ButtonColor.Red));
        tick = Root.AddImage(KitArt.Tick, -Corner, Corner, 52).Node;
        Buy = AddCover("Buy");
        Buy.Node.AddIcon(Icons.Plus, Corner, 2 - Corner, 25);
        Lock = AddCover("Lock");
        Lock.Node.AddIcon(Icons.Lock, 0, 0, 62);
        Tip = Root.AddImage(LevelScreen.Pictures + "bubble", tipOffset.X, tipOffset.Y, 320, 72).Node;
        tipText = Tip.AddParagraph("", 0, 2, 290, 56, 23);
        Tip.Active = glow.Active = tick.Active = false;
    }

    public DropType Kind { get; }

    public Node Root { get; }

    /// <summary>The owner puts the control that chooses the booster on this picture's node.</summary>
    public Image Tile { get; }

    /// <summary>Lies over the tile while there is nothing to use.</summary>
    public Button Buy { get; }

    /// <summary>Lies over the tile until the booster is unlocked.</summary>
    public Button Lock { get; }

    public Node Tip { get; }

    /// <summary>Shows the lock, or the stock and whichever of the free mark and the buy sign applies.</summary>
    public void Refresh(bool isFree, bool isEmpty)
    {
        var (isLocked, stock) = (Kind.IsLocked(), Kind.Stock());
        Lock.Node.Active = isLocked;
        icon.Color = isLocked ? new Color(0.2f, 0.25f, 0.4f, 0.5f) : Color.White;
        freeMark.Active = !isLocked && isFree;
        Buy.Node.Active = !isLocked && isEmpty;
        badge.Node.Active = !isLocked && (!isFree || isEmpty);
        badge.Sprite = Sprite.Load(KitArt.Round(isEmpty ? ButtonColor.Green : ButtonColor.Saffron));
        count.text = stock > 0 ? stock.ToText() : "";
    }

    public void ShowChosen(bool isChosen) => glow.Active = tick.Active = isChosen;

    /// <summary>Pops up the bubble that names the unlock level.</summary>
    public void ShowTip()
    {
        HideTip();
        Tip.Active = true;
        tipText.SetDirectText(SafeFormatHelper.SafeFormatSingle("Booster_UnlockLevel", Kind.UnlockLevel()));
        Root.SiblingIndex = int.MaxValue;
        Tip.Scaled(0.4f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    public void ShrinkTip()
    {
        if (!Tip.Active)
            return;

        Tip.KillTweens();
        Tip.TweenScale(0, ShrinkSeconds).OnComplete(HideTip);
    }

    public void HideTip()
    {
        Tip.KillTweens();
        Tip.Active = false;
    }

    private Button AddCover(string name)
    {
        var cover = Root.AddChild(name);
        cover.Add(new HitArea { Size = new Vector2(Side + 16) });
        return cover.Add(new Button { DisabledColor = Color.White });
    }
}
