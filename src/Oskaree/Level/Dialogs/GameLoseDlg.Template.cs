/*
 * Builds the window of the out-of-moves offer and the small template for one open target. Build
 * creates a part for each piece an offer might hold, and ShowOffer later switches the pieces on or
 * off and fills the empty texts. BuildTarget is used separately: ShowOffer loads it by its
 * template name and passes it on to be copied for the targets.
 */
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

public sealed partial class GameLoseDlg
{
    [Template(DialogManagerTemp.DialogFolder + nameof(GameLoseDlg))]
    private static Node Build()
    {
        var frame = new LevelFrame("GameLoseDlg_Title", 700, 620);
        var window = frame.Window;
        frame.AddOnlooker("Zarabel_Sad", -1, 310);

        var open = frame.AddInset(0, 168, 560, 124);
        open.AddLabel("GameLoseDlg_Left", 0, 38, 480, 24);
        window.AddRays(0, 14, 330);
        var offer = window.AddGrid(10, 14, 84, 150);
        var medal = offer.AddChild("Moves").AddImage(LevelScreen.Pictures + "medallion", -10, 0, 144).Node.Pulse();
        medal.AddLabel("Level_Moves", 0, -34, 80, 20);
        var buy = window.AddButton("Continue", "GameLoseDlg_Continue", 0, -124, width: 420, height: 90);
        buy.Caption().Node.At(88, 4);
        buy.Caption().Size = new Vector2(190, 52);
        buy.Node.AddIcon(Icons.Coin, -156, 4, 58);
        buy.Node.Add(new ReadingSides { ForLeftReaders = true });

        // Initializers run in the order written, so the grid receives the plus sign, bee, rocket,
        // area bomb and colour bomb after the medal, and reordering them would reorder its
        // children. Plus is the icon's parent, the grid's own child, so switching it off takes out
        // the whole cell.
        var dialog = frame.Attach(new GameLoseDlg
        {
            Frame = frame,
            Grid = open.AddGrid(0, -18, 140, 76),
            MoveCount = medal.AddValue("", 0, 12, 96, 54, TextStyle.Accent),
            Plus = offer.AddChild("Plus").AddIcon(Icons.Plus, 12, 0, 44).Node.Parent!,
            FlyBomb = AddPiece("fly_bomb"),
            HSBomb = AddPiece("hengshuxiaochu2"),
            AreaBomb = AddPiece("area_bomb"),
            ColorBomb = AddPiece("color_bomb"),
            GlodNum = buy.Node.AddValue("", -70, 4, 110, 38, TextStyle.Gold),
            WatchAdButton = window.AddButton(
                "WatchAd", "GameLoseDlg_WatchAd", 0, -214, ButtonColor.Saffron, 420, 72, Icons.Video),
            totalGold = frame.AddCoins(),
            Combo = StreakBadge.AddTo(window, 470, 60),
        });
        buy.Clicked += dialog.BtnConfirmClicked;
        dialog.WatchAdButton.Clicked += dialog.OnWatchAdButtonClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;

        Node AddPiece(string picture) => offer.AddIcon(EffectParts.Elements + picture, 0, 0, 84).Node;
    }

    [Template(TargetTemplate)]
    private static Node BuildTarget()
    {
        // Laid out for a reader from the right, and turned round for one from the left.
        var root = new Node("Target");
        // The picture and number stay empty here, since they differ for each copy.
        root.AddIcon(null, 30, 0, 66);
        root.AddValue("", -36, 0, 62, 36, TextStyle.Accent);
        root.Add<ReadingSides>();
        return root;
    }
}
