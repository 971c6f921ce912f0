/*
 * Builds the win dialog's nodes in code and hands them to a new GameWinDlg through its required
 * members. Build makes the frame, the prizes, the buttons and the counters, then connects the
 * buttons once the dialog exists. What should move with the panel hangs from the window, while
 * counters, flight midpoints and flyers hang from the root. BuildGlow supplies the separate
 * template that LayOutRewards instantiates behind the scrolls.
 */
using Oskaree.Castle.Screen;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

public sealed partial class GameWinDlg
{
    /// <summary>
    /// The three counters share this height; at x -220, 0 and 220 with a width of 184, they stand
    /// 36 apart.
    /// </summary>
    private const float CounterRow = 318;

    private const float BankSize = 80;

    /// <summary>
    /// The icon, 80 wide, spans x -268 to -188, clear of the Collect button, whose left edge is at
    /// -145.
    /// </summary>
    private static readonly Vector2 BankPlace = new(-228, -122);

    /// <summary>The pooled scroll is made for the board, and is shown larger here.</summary>
    private const float FlightScale = 2;

    [Template(DialogManagerTemp.DialogFolder + nameof(GameWinDlg))]
    private static Node Build()
    {
        var frame = new LevelFrame("GameWinDlg_Title", 640, 490);
        var (root, window) = (frame.Root, frame.Window.At(0, -50));
        frame.Behind.AddRays(0, 20, 1250).Color = Tints.Gold.WithAlpha(0.55f);
        var fireworks = frame.Behind.AddChild("FireBall");
        float[] fireworkXs = [-470, 450, -360, 530];
        // Heights repeat after three, giving 170, 220, 270, 170, and the starts are staggered at
        // 0, 0.55, 1.1 and 1.65 s. The tints used are Pieces 2 to 5, so a longer list of places
        // needs more tints.
        for (int i = 0; i < fireworkXs.Length; i++)
            Festive.AddFirework(fireworks, fireworkXs[i], 170 + 50 * (i % 3), Tints.Pieces[i + 2], delay: i * 0.55f);
        // AddOnlooker returns the bobbing picture, so its parent is moved instead; that keeps the
        // bob and the mirroring intact.
        frame.AddOnlooker("Zarabel_Happy", -1).Parent!.At(-452, -126);
        frame.AddOnlooker("Deza_Happy", 1).Parent!.At(452, -126);

        var prizes = frame.AddInset(0, 36, 510, 240);
        // Coins, then scrolls, as the castle's counters stand.
        var scrolls = prizes.AddChild("Scrolls", 120, 30);
        prizes.AddImage(KitArt.Glow, -120, 30, 230);
        // This node becomes coinStartPos, on which the collecting code requires an Image to hide
        // and restore the pile.
        var pile = prizes.AddImage(LevelFrame.Art + "Coins", -120, 28, 180).Node.Pulse(1.04f);
        // The piggy bank's share stands inside the panel, beside the button that collects it.
        var bank = window.AddChild("Bank", BankPlace.X, BankPlace.Y);
        bank.AddIcon(CastleScreenBuilder.Art + "Bank", 0, 0, BankSize);
        var collect = window.AddButton("Collect", "GameWinDlg_Collect", 0, -146, width: 290, height: 92);
        collect.Node.Pulse();
        var twice = window.AddButton("Double", "GameWinDlg_Double", 0, -262, ButtonColor.Saffron, 290, 66, Icons.Video);

        Festive.AddLanterns(root);
        Festive.AddConfetti(root);
        var lives = root.AddCounter(Icons.Heart, -220, CounterRow, 184);
        var coins = root.AddCounter(Icons.Coin, 0, CounterRow, 184);
        var scrollCounter = root.AddCounter(Icons.Scroll, 220, CounterRow, 184);
        var dialog = frame.Attach(new GameWinDlg
        {
            Frame = frame,
            scrollStartPos = scrolls,
            scrollNumText = prizes.AddValue("", 120, -78, 180, 50, TextStyle.Gold),
            scrollMidPoint = root.AddChild("ScrollMid", 240, 150),
            scrollNumTipText = scrollCounter,
            ScrollIcn = IconOf(scrollCounter),
            coinStartPos = pile,
            coinNumText = prizes.AddValue("", -120, -78, 180, 50, TextStyle.Gold),
            coinMidPoint = root.AddChild("CoinMid", -150, 170),
            coinNumTipText = coins,
            GoldIcon = IconOf(coins),
            LifeTime = lives,
            LiftNum = IconOf(lives).AddValue("", 0, 3, 40, 27, TextStyle.On(ButtonColor.Red)),
            UnLimited = IconOf(lives).AddImage(CastleScreenBuilder.Art + "Unlimited", 0, 3, 42).Node,
            FireBall = fireworks,
            DoubleReward = twice.Node.Add<CanvasGroup>(),
            Cat = bank.Add<CanvasGroup>(),
            CatText = bank.AddValue("", 0, -BankSize / 2 - 8, 110, 26, TextStyle.Gold),
            flights = root.AddChild("Flights").Scaled(FlightScale).AddWorldUnits(),
        });
        collect.Clicked += dialog.StartCollect;
        twice.Clicked += dialog.ClickDoubleReward;
        return root;

        // Relies on the icon being the counter's first child. The flights end at this node and
        // Land makes it bounce, so another child put before it would take its place.
        static Node IconOf(LocalizationText counter) => counter.Node.Parent!.Children[0];
    }

    [Template(GlowTemplate)]
    private static Node BuildGlow()
    {
        // The group sits on the glow's root because FlyScrolls requires it there, to fade the rays
        // and the picture together.
        var glow = new Node("Glow").Add<CanvasGroup>().Node;
        glow.AddRays(0, 0, 290);
        glow.AddImage(KitArt.Glow, 0, 0, 230);
        glow.AddWorldUnits().Emit(0, Sparks.Twinkle(5, Color.White) with { Area = new Vector2(1.8f), Size = (0.25f, 0.45f) });
        return glow;
    }
}
