using Oskaree.Core.Config;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>A dialog frame whose panel, ribbon and insets take the colours of a level's difficulty.</summary>
public sealed class LevelFrame
{
    public const string Art = "Textures/LevelDialogs/";
    public const string Portraits = "Textures/Role/";

    /// <summary>The difficulties that have a look: 0 easy, 1 normal, 2 hard.</summary>
    public const int Hardest = 2;

    private const string Looks = "Textures/HardChangeUI/";
    private const float CoinsWidth = 184;

    /// <summary>Where the coins show: at the top, over the boosters, as the moves panel fills the left.</summary>
    private static readonly Vector2 CoinsPlace = new(510, 312);

    private readonly DialogFrame frame = new();
    private readonly List<DressedPart> parts = [];
    private readonly Vector2 size;

    public LevelFrame(string titleKey, float width, float height)
    {
        size = new Vector2(width, height);
        Behind = frame.Window.At(0, -16).AddChild("Behind");
        var panel = Window.AddPanel(0, 0, width, height, Looks + "tongyongmianban");
        panel.Type = ImageType.Framed;
        Follow(panel, UIType.Easy_DlgBG);
        var ribbon = Follow(Window.AddImage(Looks + "taitou", 0, height / 2 - 18, width - 130), UIType.Easy_title).Node;
        Title = ribbon.AddLabel(titleKey, 0, 8, width - 330, 38, TextStyle.Light);
        Title.IsOpenLocalize = titleKey != "";
    }

    public Node Root => frame.Root;

    public Node Window => frame.Window;

    /// <summary>For what peeps out from behind the panel.</summary>
    public Node Behind { get; }

    /// <summary>Without a key, code sets its text.</summary>
    public LocalizationText Title { get; }

    public T Attach<T>(T dialog) where T : BaseDialog => frame.Attach(dialog);

    public void AddClose(Action close) => Window.AddCloseButton(size.X / 2 - 24, size.Y / 2 - 24).Clicked += close;

    /// <summary>The player's coins, for a dialog that sells for coins.</summary>
    public LocalizationText AddCoins() => Root.AddCounter(Icons.Coin, CoinsPlace.X, CoinsPlace.Y, CoinsWidth);

    /// <summary>A tinted inset on the parchment.</summary>
    public Node AddInset(float x, float y, float width, float height) =>
        Follow(Window.AddImage(Looks + "tongyongxiaoban2", x, y, width, height), UIType.Easy_DlgBG2).Node;

    /// <summary>A character who looks out from behind the panel's left (-1) or right (1) edge.</summary>
    public Node AddOnlooker(string portrait, int side, float width = 330)
    {
        var place = Behind.AddChild("Onlooker", side * (size.X / 2 + width * 0.42f), width * 0.55f - 340);
        place.LocalScale = new Vector3(-side, 1, 1);
        return place.AddImage(Portraits + portrait, 0, -18, width).Node.Bob(5, 2.6f);
    }

    /// <summary>Has a picture change with the difficulty.</summary>
    public Image Follow(Image image, UIType easyLook)
    {
        parts.Add(new DressedPart(image, easyLook));
        return image;
    }

    /// <summary>Takes the look of a difficulty. One that has no look changes nothing.</summary>
    public void Dress(int hard)
    {
        if (hard is < 0 or > Hardest)
            return;

        foreach (var (image, easyLook) in parts)
            image.Sprite = GeneralConfig.UIPictures[easyLook + hard];
    }

    /// <summary>Takes the look of the level being played, if there is one.</summary>
    public void DressForPlay() => Dress(PerGame<GameLogic>.Live?.levelData.hard ?? 0);

    // A class, not a pair of values: a list of pairs would cost the dialog's first opening some milliseconds of compiling.
    private sealed record DressedPart(Image Image, UIType EasyLook);
}
