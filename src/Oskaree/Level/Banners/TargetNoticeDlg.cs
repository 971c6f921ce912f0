using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Logging;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Banners;

/// <summary>Shows the level's first two targets. Play begins when it has left.</summary>
public sealed class TargetNoticeDlg : Banner<TargetNoticeDlg>
{
    private const float PopSeconds = 0.58f;
    private const float ReadingSeconds = 3;

    private int[] targets = [];

    /// <summary>Each shows one target, in its image named "Icon" and its label.</summary>
    public required Node[] Slots { get; init; }

    /// <summary>Says that a click starts play at once, from when one does; else the banner waits its reading time.</summary>
    public required Node ClickHint { get; init; }

    /// <param name="obj">The level's target kinds, of which the first entry is not one.</param>
    public override void Show(object? obj)
    {
        DebugUtils.Assert(obj is not null, "target notice data is null!");
        Enter((int[])obj!);
    }

    /// <summary>Starts over after another dialog has covered it.</summary>
    public override void Show() => Enter(targets);

    public void Enter(int[] tarIDArray)
    {
        targets = tarIDArray;
        ClickHint.Active = false;
        foreach (var slot in Slots)
            slot.Scaled(0);
        AudioManager.Instance.PlayAudioEffect("board_moving");
        SlideIn().OnComplete(PopTargets);
    }

    protected override void WhenLeaving()
    {
        ClickHint.Active = false;
        AudioManager.Instance.PlayAudioEffect("board_moving_up");
    }

    protected override void WhenGone(bool wasAnimated) => Post.Bus(BusMessage.GameStart);

    [Template(DialogManagerTemp.DialogFolder + nameof(TargetNoticeDlg))]
    private static Node Build()
    {
        var root = new Node();
        var band = AddBand(root, "banner_target");
        band.AddRibbon("Level_Targets", 0, 116, 460);
        var row = band.AddGrid(0, -2, 200, 140);
        var hint = band.AddLabel("UI_TapToContinue", 440, -64, 330, 26, TextStyle.Light).Node.Pulse();
        root.Add(new TargetNoticeDlg { BG = band, Slots = [AddSlot(row), AddSlot(row)], ClickHint = hint });
        return root;
    }

    private static Node AddSlot(Node row)
    {
        var slot = row.AddImage(LevelScreen.Pictures + "medallion").Node;
        slot.AddIcon(null, 0, 4, 86);
        slot.AddImage(KitArt.Pill, 0, -62, 96, 50).Node.AddValue("", 0, 2, 70, 30, TextStyle.Light);
        return slot;
    }

    private void PopTargets()
    {
        var pop = new Sequence(BG);
        foreach (var (i, slot) in Slots.Index())
        {
            slot.Active = i + 1 < targets.Length;
            if (!slot.Active)
                continue;

            var kind = targets[i + 1];
            slot.Find("Icon")!.Require<Image>().Sprite = GetHaveElementAndCellTool.GetPicture(kind + 1);
            slot.Require<Label>().Text = GameLogic.Instance.levelData.targetList[kind].ToText();
            pop.Insert(0, slot.TweenScale(1, PopSeconds).SetEase(Ease.OutBack));
        }

        pop.OnComplete(() =>
        {
            isCanCheck = ClickHint.Active = true;
            CloseAfter(ReadingSeconds);
        });
    }
}
