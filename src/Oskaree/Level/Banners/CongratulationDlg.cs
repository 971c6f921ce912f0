/*
 * Plays the win sounds and slides the band in, then lets a tap or a short timer close it. Once the
 * band has left, the base class calls WhenGone, which decides whether the level screen may later
 * let the player skip the bonus.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Banners;

/// <summary>Cheers the last target. A while after it has left, the player may be offered to skip the end bonus.</summary>
public sealed class CongratulationDlg : Banner<CongratulationDlg>
{
    /// <summary>
    /// Counted from the start of the slide, which takes 0.7 seconds, so the band rests for about
    /// 0.3.
    /// </summary>
    private const float ShownSeconds = 1;
    private const float SkipOfferDelay = 2.5f;

    /// <summary>New players watch the whole bonus until their progress has passed this level.</summary>
    private const int LastUnskippableProgress = 6;

    public override void Show(object? obj) => Show();

    public override void Show()
    {
        AudioManager.Instance.PlayAudioEffect("congratulations");
        AudioManager.Instance.PlayAudioMusic("music_game_win");
        var screen = GameSceneUIManager.Instance;
        screen.btnSetting.Interactable = false;
        screen.FoldSettings();
        // Taps count only once the band has arrived.
        SlideIn().OnComplete(() => isCanCheck = true);
        CloseAfter(ShownSeconds);
    }

    protected override void WhenGone(bool wasAnimated)
    {
        // A close without animation brings no offer, nor does progress of 6 or less; 7 is the
        // first that can.
        if (!wasAnimated || UserDataManager.Instance.GetProgress() <= LastUnskippableProgress || !IsBonusLeft())
            return;

        var screen = GameSceneUIManager.Instance;
        // Runs on the update manager because this dialog has already closed; the level screen may
        // be gone by then too, hence the check inside.
        UpdateManager.Instance.AddNormalUpdateToManager(ActionUpdate.After(SkipOfferDelay, () =>
        {
            if (screen.Exists())
                screen.isCanSkipFinish = true;
        }));
    }

    private static bool IsBonusLeft()
    {
        var level = GameLogic.Instance;
        // Moves that differ from the total, or a bomb on the board, count as bonus; 20 against 20
        // with no bombs means none.
        return level.levelData.move != level.totleMoveCount
            || GetHaveElementAndCellTool.GetBombCellList(level.currentBoard).Count > 0;
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(CongratulationDlg))]
    private static Node Build()
    {
        var root = new Node();
        var band = AddBand(root, "banner_win");
        foreach (var side in (int[])[-1, 1])
        {
            // The side mirrors place and tilt: -1 gives x -400 turned by 12, and 1 gives x 400
            // turned by -12.
            band.AddRays(side * 400, 4, 260);
            band.AddIcon(Icons.Star, side * 400, 4, 120).Node.Turned(side * -12).Pulse(1.12f, 0.6f);
            root.AddWorldUnits(side * 400, 0).Emit(0, Sparks.After(0.3f, Sparks.Confetti(50, 3.6f)));
        }

        band.AddLabel("Level_TargetsReached", 0, 6, 640, 76, TextStyle.Gold);
        root.Add(new CongratulationDlg { BG = band });
        return root;
    }
}
