/*
 * Offers a video for coins among the task cards and pays for it. UpdateVideoEntry adds or removes
 * the entry, and watchVideoReward holds the current one, so there is at most one. WatchVideoFinish
 * plays the entry out, removes it and checks for another, while FlyIcon runs the coin flight and
 * the payment.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Economy.Ads;
using Oskaree.Rules;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Tasks;

// The entry under the cards that pays coins for a video. It shows only while the older advertisement facade has one loaded.
public sealed partial class TaskPanelManager
{
    private const float CoinGapSeconds = 0.1f;
    private const float CoinFlightSeconds = 1.5f;

    public required Node flyCoinMidPos;
    public WatchVideoPanel? watchVideoReward;

    /// <summary>Flies the video's coins to the castle's counter, and pays them.</summary>
    public void FlyIcon(Vector3 startPosition) => StartRoutine(PayForVideo(startPosition));

    /// <summary>A video has been watched: its entry plays out, and another follows if one is to be had.</summary>
    public void WatchVideoFinish()
    {
        watchVideoReward?.Enter();
        StartRoutine(Replace());

        IEnumerable<Wait> Replace()
        {
            yield return Wait.Seconds(PlayOutSeconds);
            RemoveVideoEntry();
            yield return Wait.Seconds(PlayOutSeconds);
            UpdateVideoEntry();
        }
    }

    private void UpdateVideoEntry()
    {
        var tuning = PlayGameData.Tuning;
        // Without a loaded video the entry goes. With one, an existing entry stays as it is, and a
        // new one needs both a count below the limit and a high enough level.
        if (!BrenvaleAdManager.IsRewardVideoLoaded())
            RemoveVideoEntry();
        else if (watchVideoReward is null && User.watchVideoTime < tuning.TaskVideoLimit
            && User.level >= tuning.ActvieWatchVideoInTask)
            watchVideoReward = WatchVideoPanel.Build(grid.AddChild("VideoEntry"));
    }

    private void RemoveVideoEntry()
    {
        watchVideoReward?.Node.Parent!.Destroy();
        // Clearing the field is what lets UpdateVideoEntry build a new entry.
        watchVideoReward = null;
    }

    private IEnumerable<Wait> PayForVideo(Vector3 start)
    {
        CloseBtnToggle(false);
        var screen = CastleSceneUIManager.Instance;
        var reward = Rng.Game.Pick(GeneralConfig.WatchVideoRewardCoinNumber);
        // The icons are only for show: the purse receives the reward itself, however many fly.
        var icons = reward / GeneralConfig.PerCoinImageContainCoinNumber;
        for (var i = 0; i < icons; i++)
        {
            AudioManager.Instance.PlayAudioEffect("coins_buy_success");
            var coin = Node.AddIcon(Icons.Coin, 0, 0, 40).Node.Scaled(1.5f);
            coin.Position = start;
            coin.TweenPath([start, flyCoinMidPos.Position, screen.flyCoinEndPos.Position], CoinFlightSeconds)
                .SetDelay(CoinGapSeconds)
                .SetEase(Ease.Linear)
                .OnComplete(coin.Destroy);
            yield return Wait.Seconds(CoinGapSeconds);
        }

        // With 10 icons the loop ends after 1 second and this waits 2.5 more. The last coin lands
        // at 2.5 seconds, so the payment at 3.5 follows it.
        yield return Wait.Seconds(icons * CoinGapSeconds + CoinFlightSeconds);
        Offers.Instance.CountTaskVideo();
        Purse.Instance.Earn(Holding.Coins, reward);
        UserDataManager.Instance.Save();
        // Pairs with the call at the start; an early exit added between them would have to make
        // this call too.
        CloseBtnToggle(true);
    }
}
