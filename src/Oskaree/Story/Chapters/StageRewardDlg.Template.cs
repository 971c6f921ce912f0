/*
 * Builds the two node trees of the chapter gift: the dialog itself, and the opening effect that
 * takes the closed box's place. The first ends by attaching a StageRewardDlg whose required
 * members point at the nodes just made. The second is instantiated by OpenBox under effectPosition
 * once the player has tapped. The two share the box's size, and the timing of the opening has to
 * agree with the waits in OpenBox.
 */
using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Chapters;

public sealed partial class StageRewardDlg
{
    private const float BoxSize = 274;
    private const float BoxY = -110;
    /// <summary>
    /// The number of slots made for endPosition. OpenBox clamps to the last slot, so a seventh
    /// reward would land on top of the sixth.
    /// </summary>
    private const int MostRewards = 6;

    // Nothing is in the frame's window: that pops, and the flying gift needs a box that stands still.
    [Template(DialogManagerTemp.DialogFolder + nameof(StageRewardDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame();
        var root = frame.Root;
        var banner = root.AddChild("Banner");
        banner.AddRays(0, BoxY, 900).Color = Tints.Gold.WithAlpha(0.7f);
        Festive.AddFirework(banner, -440, 40, Tints.Rocket, delay: 0.3f);
        Festive.AddFirework(banner, 440, 0, Tints.Turquoise, delay: 1.3f);
        Festive.AddLanterns(banner);
        Festive.AddConfetti(banner);
        banner.AddRibbon("StageRewardDlg_Title", 0, 266, 620);

        // Effect and Start below use the same point as this icon, so the opening replaces the box
        // where it stands and the rewards come out of it.
        var box = root.AddIcon(Icons.Gift, 0, BoxY, BoxSize);
        box.Node.Playing(EffectParts.Loop(1.1f)
            .MoveY("", (0.1f, 0), (0.35f, 36), (0.6f, 0))
            .ScaleY("", (0, 1), (0.1f, 0.9f), (0.3f, 1.06f), (0.6f, 0.92f), (0.8f, 1))
            .Turn("", (0.1f, 0), (0.3f, 5), (0.45f, -5), (0.6f, 0)));
        var row = root.AddGrid(0, 110, 190, 100);
        frame.Attach(new StageRewardDlg
        {
            boxImage = box,
            maskImage = frame.Veil,
            chapterCompleteImage = banner.Add<CanvasGroup>(),
            continueText = root.AddLabel("UI_TapToContinue", 0, -306, 600, 32, TextStyle.Light),
            effectPosition = root.AddChild("Effect", 0, BoxY),
            startPosition = root.AddChild("Start", 0, BoxY),
            endPosition = [.. Enumerable.Range(0, MostRewards).Select(_ => row.AddChild("Slot"))],
            lifeMidPosition = root.AddChild("LifeMid", -460, -40),
            lifeEndPosition = root.AddChild("LifeEnd", -596, 312),
            coinMidPosition = root.AddChild("CoinMid", -340, 20),
            coinEndPosition = root.AddChild("CoinEnd", -364, 312),
            itemMidPosition = root.AddChild("ItemMid", 420, 180),
            itemEndPosition = root.AddChild("ItemEnd", 500, -290),
        });
        return root;
    }

    /// <summary>The box trembles, and its lid flies off in a burst of light.</summary>
    [Template(OpeningTemplate)]
    private static Node BuildOpening()
    {
        // Seconds until the lid leaves. The sparks and the lid's tracks start from it, and OpenBox
        // waits the same 0.8 seconds before it plays the opening sound, so change both together.
        const float Burst = 0.8f;
        var root = new Node("Opening");
        var box = root.AddChild("box");
        box.AddImage(LevelFrame.Art + "GiftBox", width: BoxSize);
        box.AddImage(LevelFrame.Art + "GiftLid", width: BoxSize).Node.Name = "lid";
        root.AddWorldUnits(0, 30).Emit(
            0, Sparks.After(Burst, Sparks.Flash(Tints.Gold, 7, 0.6f), Sparks.Rosette(Tints.Gold, 6), Sparks.Confetti(60, 4.5f)));
        return root.Playing(new AnimationClip("open", 1.5f)
            .Turn("box", (0, 0), (0.1f, 6), (0.22f, -7), (0.34f, 8), (0.46f, -9), (0.58f, 6), (0.7f, 0))
            .ScaleY("box", (0.5f, 1), (0.75f, 0.8f), (0.9f, 1.12f), (1.1f, 1))
            .MoveY("box/lid", (Burst, 0), (1.05f, 170), (1.5f, -110))
            .MoveX("box/lid", (Burst, 0), (1.5f, 230))
            .Turn("box/lid", (Burst, 0), (1.5f, -24)));
    }
}
