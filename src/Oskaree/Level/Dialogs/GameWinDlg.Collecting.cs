/*
 * Pays out a won level by sending pooled coins and scrolls from the panel to the counters at the
 * top. LayOutRewards prepares labels, glow and queued scrolls on opening; StartCollect then runs
 * FlyCoins and FlyScrolls side by side. Both launch with Fly and finish in Land, which returns the
 * flyer to the pool, and a counter rises only on landing. FlyCoins alone decides when the dialog
 * closes.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Pools;

namespace Oskaree.Level.Dialogs;

// The rewards' flights to their counters.
public sealed partial class GameWinDlg
{
    private const string GlowTemplate = "Effect/Eff/UI/eff_ui_juanzouBguang_L";
    private const float CoinGapSeconds = 0.06f;
    private const float ScrollGapSeconds = 0.7f;
    private const float LabelFadeSeconds = 1.5f;

    /// <summary>The scrolls that have yet to fly.</summary>
    private readonly Queue<Node> scrollFly = [];

    private bool isCollected;

    /// <summary>The glow behind the scrolls.</summary>
    private Node? scroll;

    /// <summary>Flies the rewards to their counters and leaves. It is accepted once, a moment after the opening.</summary>
    public void StartCollect()
    {
        // Testing the flag first means that an early or repeated press ends quietly, without the
        // warning that IsActiveFor logs.
        if (!isCanCollect || !IsActiveFor(nameof(StartCollect)))
            return;

        (isCanCollect, isCollected) = (false, true);
        coinNumText.TweenFade(0, LabelFadeSeconds);
        Cat.TweenFade(0, LabelFadeSeconds);
        coinStartPos.Require<Image>().SetAlpha(0);
        DoubleReward.Interactable = false;
        DoubleReward.TweenFade(0, 1).OnComplete(() => DoubleReward.Node.Active = false);
        StartRoutine(FlyCoins());
        StartRoutine(FlyScrolls());
    }

    private static void Land(Node flyer, string sound, Node counterIcon)
    {
        // Trails are cleared before the flyer returns to the pool, so its next flight does not
        // start with the old streak.
        flyer.GetAllInChildren<TrailRenderer>().ForEach(trail => trail.Clear());
        PoolManager.Ins.DeSpawnEffect(flyer);
        AudioManager.Instance.PlayAudioEffect(sound);
        // Coins leave 0.06 s apart but a bounce takes 0.2 s, so the running bounce is stopped
        // first; the new one still ends at scale 1.
        counterIcon.KillTweens();
        new Sequence(counterIcon).Append(counterIcon.TweenScale(1.3f, 0.1f)).Append(counterIcon.TweenScale(1, 0.1f));
    }

    private static Tween Fly(Node flyer, Node over, Node to, float seconds) =>
        flyer.TweenPath([over.Position, to.Position], seconds).SetEase(Ease.InQuad);

    private void LayOutRewards()
    {
        coinNumText.SetAlpha(1);
        coinStartPos.Require<Image>().SetAlpha(1);
        Cat.Alpha = 1;
        scroll = Template.Load(GlowTemplate).Instantiate(scrollStartPos);
        // Scrolls left from an earlier showing go back to the pool, so the queue holds exactly
        // getScrollNum.
        while (scrollFly.TryDequeue(out var leftOver))
            PoolManager.Ins.DeSpawnEffect(leftOver);
        for (var i = 0; i < getScrollNum; i++)
            scrollFly.Enqueue(Spawn(EffectType.ScrollFinishUIFly, scrollStartPos, 1.6f));
    }

    private Node Spawn(EffectType kind, Node at, float scale)
    {
        var flyer = PoolManager.Ins.SpawnEffect((int)kind, flights, active: false).Scaled(scale);
        // The flyer is placed while still inactive, so it first appears at its start point.
        flyer.Position = at.Position;
        flyer.Active = true;
        return flyer;
    }

    private IEnumerable<Wait> FlyCoins()
    {
        var shown = Won.initCoinsNum;
        // The last coin carries the remainder: with 25 won and a OneCoinNum of 10, the coins are
        // worth 10, 10 and 5. OneCoinNum must be positive for the loop to end.
        for (var left = getCoinNum; left > 0; left -= Tuning.OneCoinNum)
        {
            var worth = Math.Min(left, Tuning.OneCoinNum);
            var coin = Spawn(EffectType.GoldFinishUIFly, coinStartPos, 1.85f / FlightScale);
            AudioManager.Instance.PlayAudioEffect("coin_fly");
            Fly(coin, coinMidPoint, GoldIcon, Tuning.WinCoinFlyTime).OnComplete(() =>
            {
                Land(coin, "coin_collect", GoldIcon);
                coinNumTipText.text = (shown += worth).ToText();
            });
            yield return Wait.Seconds(CoinGapSeconds);
        }

        // Counting the last gap, this leaves 0.16 s after the last landing. With no coins won, the
        // dialog still closes after this wait.
        yield return Wait.Seconds(Tuning.WinCoinFlyTime + 0.1f);
        BtnCloseClicked();
    }

    private IEnumerable<Wait> FlyScrolls()
    {
        var shown = Won.initScrollNum;
        while (scrollFly.TryDequeue(out var flyer))
        {
            // The count is read after the dequeue, so three scrolls show 2, 1, 0 as they leave.
            scrollNumText.text = scrollFly.Count.ToText();
            flyer.TweenScale(0.66f, Tuning.WinScrollFlyTime);
            Fly(flyer, scrollMidPoint, ScrollIcn, Tuning.WinScrollFlyTime).OnComplete(() =>
            {
                Land(flyer, "scroll_collect", ScrollIcn);
                scrollNumTipText.text = (++shown).ToText();
            });
            scroll!.Require<CanvasGroup>().TweenFade(0, 1.6f);
            AudioManager.Instance.PlayAudioEffect("scroll_fly");
            yield return Wait.Seconds(ScrollGapSeconds);
        }
    }
}
