/*
 * Moves butterflies, coins and the bonus pieces of a win in level time, so they stand still while
 * the level is paused. Butterflies and coins are pooled nodes driven by a per-frame step that
 * answers false until arrival; the arrival branch then returns the node to the pool and does the
 * counting. The coin and bonus routines space out their launches by yielding waits. They meet in
 * FlyingGoldCoinCount, raised at a coin's launch and lowered at its landing, which must be zero
 * before the bonus can finish.
 */
using Oskaree.Boards;
using Oskaree.Boards.Queries;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Rules.Messages;

// Flights that the rules wait for: butterflies, coins, and the moves left at a win.
public sealed partial class LogicQueue
{
    /// <summary>
    /// Must stay wide enough for one frame's travel: a butterfly covers about 0.13 at 60 frames a
    /// second, against the 0.4 across this circle.
    /// </summary>
    private const float ArrivalDistance = 0.2f;
    private const float ButterflySpeed = 8;
    private const float ButterflyTurnSpeed = 340;
    private const float ButterflyAimDegrees = 8;

    /// <summary>Enough for a full turn and the screen's width. A counter inside the turning circle is never reached.</summary>
    private const float LongestButterflyFlight = 3;
    private const float CoinInterval = 0.1f;
    private const float GiftInterval = 0.3f;
    /// <summary>
    /// Longer than CoinInterval, so the gap between two coins of one shower does not pass for calm.
    /// </summary>
    private const float BonusCalmSeconds = 0.5f;

    /// <summary>The butterfly circles clockwise until it faces its counter, and then flies straight at it.</summary>
    private static void FlyButterfly(ButterFlyToTargetMessage flight)
    {
        var butterfly = PoolManager.Ins.SpawnEffect((int)ElementType.Butterfly, flight.board.container);
        butterfly.Angle = 0;
        butterfly.Position = flight.element.Position;
        AudioManager.Instance.PlayAudioEffect("collect_butterfly");
        flight.element.Destroy();
        // The finish check is made at launch, while Statements waits for the arrival below.
        Level.isFinish = ProcessTool.isFinishCheck(flight.board, flight.flag);

        float age = 0;
        LevelTime.EachFrame(frameTime =>
        {
            var way = (flight.endPos - butterfly.Position).XY();
            // Angle zero points up and grows counterclockwise: a counter straight above gives 0,
            // one directly to the right gives -90.
            float bearing = MathF.Atan2(-way.X, way.Y) * Mathx.RadToDeg;
            bool isAimed = Math.Abs(Mathx.DeltaAngle(butterfly.Angle, bearing)) <= ButterflyAimDegrees;
            // At 60 frames a second a turn step is about 5.7 degrees, less than the 16 degree
            // aiming window, so the turn cannot skip past it.
            butterfly.Angle = isAimed ? bearing : butterfly.Angle - ButterflyTurnSpeed * frameTime;
            butterfly.Position += butterfly.Up * ButterflySpeed * frameTime;
            age += frameTime;
            // Running out of time counts as arriving, so the target is still updated.
            if (!HasArrived(butterfly, flight.endPos) && age < LongestButterflyFlight)
                return false;

            PoolManager.Ins.DeSpawnEffect(butterfly);
            ProcessTool.Statements(flight.board, flight.flag);
            return true;
        });
    }

    private static IEnumerable<Wait> CreateGold(GoldFlyToTargetMessage gold)
    {
        int perCoin = PlayGameData.Tuning.OneCoinNum;
        for (int remaining = gold.goldNum; remaining > 0; remaining -= perCoin)
        {
            // The last coin carries the remainder: 25 gold at 10 a coin flies as 10, 10 and 5.
            FlyCoin(gold, Math.Min(perCoin, remaining));
            yield return LevelTime.Pass(CoinInterval);
        }
    }

    private static void FlyCoin(GoldFlyToTargetMessage gold, int worth)
    {
        GlobalVariables.Current.FlyingGoldCoinCount++;
        var coin = PoolManager.Ins.SpawnEffect((int)EffectType.GoldFly, gold.parent);
        coin.Position = gold.startPos;
        AudioManager.Instance.PlayAudioEffect("booster_to_coins");
        AudioManager.Instance.PlayAudioEffect("coin_fly");

        float progress = 0;
        LevelTime.EachFrame(frameTime =>
        {
            // Clamping holds the coin at the end point once progress passes 1, so a long frame
            // cannot carry it beyond the counter.
            coin.Position = SwingAboutOrigin(gold.startPos.XY(), gold.endPos.XY(), Mathx.Clamp01(progress)).WithZ();
            progress += frameTime / gold.time;
            if (!HasArrived(coin, gold.endPos))
                return false;

            AudioManager.Instance.PlayAudioEffect("coin_collect");
            PoolManager.Ins.DeSpawnEffect(coin);
            ILevelScreen.Current.UpdateCoinNumInGameScene(worth);
            GlobalVariables.Current.FlyingGoldCoinCount--;
            return true;
        });
    }

    /// <summary>Each move left flies to a piece and makes it a special one. Then they all fire, and the level ends.</summary>
    private static IEnumerable<Wait> CreateBombWhenFinish(CreateBombWhenFinish bonus)
    {
        var (board, tuning) = (Level.currentBoard, PlayGameData.Tuning);
        if (bonus.bombList.Count == 0)
        {
            EndBonus.Finish(board, 0);
            yield break;
        }

        // Counted in full before the first launch; counting up per launch could reach zero between
        // two flights and fire too early.
        int underWay = bonus.bombList.Count;
        for (int index = 0; index < Math.Min(bonus.bombList.Count, bonus.bombType.Count); index++)
        {
            var (cell, gift) = (bonus.bombList[index], bonus.bombType[index]);
            yield return LevelTime.Pass(GiftInterval);
            Level.TotleMoveCount++;
            var (from, to) = (ILevelScreen.Current.moveText.Node.Position.WithZ(0), cell.Node.Position.WithZ(0));
            float seconds = Vector3.Distance(from, to) / tuning.StepToBoomSpeed;
            Post.StepToBomb(new StepToBomb(from, to, seconds, board.container));
            // The loop does not wait for this landing, so several gifts can be in the air, each
            // closure keeping its own cell and gift.
            LevelTime.After(seconds, () =>
            {
                underWay--;
                DealElementTool.RemoveElement(board, cell, delay: tuning.DropdelayTime, changeToBomb: gift);
            });
        }

        yield return Wait.Until(() => underWay == 0);
        // The calm wait starts only when Fire calls back, and any movement or flying coin restarts
        // its half second.
        EndBonus.Fire(board, GetHaveElementAndCellTool.GetBombCellList(board), () => LevelTime.AfterCalm(
            BonusCalmSeconds,
            () => board.IsStill && GlobalVariables.Current.FlyingGoldCoinCount == 0,
            () => EndBonus.Finish(board, BonusCalmSeconds)));
    }

    private static bool HasArrived(Node flyer, Vector3 end) => Vector2.Distance(flyer.Position.XY(), end.XY()) < ArrivalDistance;

    /// <summary>A point on the arc between two others: its angle and its distance from the origin both change evenly.</summary>
    private static Vector2 SwingAboutOrigin(Vector2 from, Vector2 to, float progress)
    {
        float start = MathF.Atan2(from.Y, from.X) * Mathx.RadToDeg;
        // Takes the shorter way round: from 170 to -170 degrees is a turn of 20. Halfway from (3,
        // 0) to (0, 5) lies at 45 degrees, 4 from the origin.
        float turn = Mathx.DeltaAngle(start, MathF.Atan2(to.Y, to.X) * Mathx.RadToDeg);
        var (sin, cos) = MathF.SinCos((start + turn * progress) * Mathx.DegToRad);
        return new Vector2(cos, sin) * float.Lerp(from.Length(), to.Length(), progress);
    }
}
