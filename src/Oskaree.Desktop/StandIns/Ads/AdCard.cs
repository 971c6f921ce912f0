using Oskaree.Economy;

using Oskaree.UI.Kit;

namespace Oskaree.Desktop.StandIns.Ads;

/// <summary>A full-screen advertisement for the neighbour's kitchen. It can be closed at any time.</summary>
public sealed class AdCard : Component
{
    public const float Seconds = 5;
    public const string Dish = "Textures/Shop/AdDish";

    /// <summary>On the card, under its text.</summary>
    private const float ReasonY = -126;

    private float shown;

    private AdCard()
    {
    }

    public bool IsWatched => shown >= Seconds;

    private Slider Progress { get; init; } = null!;

    private Node Waiting { get; init; } = null!;

    private Button Done { get; init; } = null!;

    /// <param name="owner">The network's node.</param>
    /// <param name="isRewarded">Whether the card promises a reward.</param>
    /// <param name="reason">The text key of why the game shows it, said on the card under its own text.</param>
    /// <param name="closed">Is told whether the card was watched to its end.</param>
    public static void Open(Node owner, bool isRewarded, string? reason, Action<bool> closed)
    {
        var sheet = Sheet.Open(owner, nameof(AdCard));
        var root = sheet.Node;
        root.AddPanel(0, 50, 980, 500, KitArt.PanelLapis);

        // The pictures lead the words from the side where the language starts.
        var face = root.AddReadingRow("Card");
        face.AddRays(-250, 50, 440);
        face.AddImage("Textures/Role/Diduza_Happy", -290, 90, 290).Node.Bob();
        face.AddImage(Dish, -190, -75, 290);
        face.AddTwinkle(-250, 50, 380, 380);
        face.AddLabel("AdCard_Tag", 205, 240, 440, 22, TextStyle.Light);
        face.AddLabel("AdCard_Title", 205, 150, 460, 54, TextStyle.Gold);
        face.AddParagraph("AdCard_Text", 205, reason is null ? -20 : 22, 440, reason is null ? 230 : 160, 32, TextStyle.Light);
        if (reason is not null)
            face.AddParagraph(reason, 205, ReasonY, 440, 76, 26, TextStyle.Gold);

        var waiting = root.AddChild("Waiting", 0, -250);
        waiting.AddLabel(isRewarded ? "AdCard_WatchToEnd" : "AdCard_CloseAnyTime", 0, -48, 800, 26, TextStyle.Light);
        var card = root.Add(new AdCard
        {
            Waiting = waiting,
            Progress = waiting.AddBar(0, 0, 620, KitArt.BarSaffron),
            Done = root.AddButton("Done", isRewarded ? "AdCard_Collect" : "AdCard_Continue", 0, -268, width: 320),
        });
        card.Done.Node.Active = false;
        sheet.CloseOn(card.Done, () => closed(true));
        sheet.CloseOn(root.AddCloseButton(470, 280), () => closed(card.IsWatched));
    }

    protected override void Tick(float frameTime)
    {
        shown += frameTime;
        Progress.Value = Math.Min(1, shown / Seconds);
        Waiting.Active = !IsWatched;
        Done.Node.Active = IsWatched;
    }
}
