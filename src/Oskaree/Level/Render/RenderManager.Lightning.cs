/*
 * Plays a colour bomb's discharge over many frames. ThrowBolts starts a per-frame callback that
 * launches the bolts in turn, ThrowBolt flies a pooled effect to its target, and the arrival calls
 * Strike. Strike marks the spot and, when the bomb has a type, has a new bomb put in the cell.
 * bombList and bombElementList are matched by index, so both must keep their order until the last
 * bolt lands.
 */
using Oskaree.Boards;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Level.Effects;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Removal;

namespace Oskaree.Level.Render;

// The colour bomb: a bolt to each piece of its colour, which in a combination turns that piece into a bomb.
public sealed partial class RenderManager
{
    private const float BoltSeconds = 0.8f;

    private static void ThrowBolts(ColorBombExplode bomb)
    {
        var count = bomb.bombList.Count;
        var container = bomb.board.container;
        Burst(EffectType.ColorBomb, container, bomb.selfPos, SecondsLeft(0));
        LevelTime.After(SecondsLeft(0), () => Burst(EffectType.ColorBombDestroy, container, bomb.selfPos, seconds: 1));

        var launched = 0;
        var clock = 0f;
        LevelTime.EachFrame(frameTime =>
        {
            // The first bolt waits one interval, and at most one leaves per frame, so after a slow
            // frame the late ones follow on successive frames.
            if (clock > (launched + 1) * ColorBombExplode.BeamInterval)
            {
                if (launched == count)
                    return true;

                var target = launched++;
                // The index is copied for each bolt, but launched is read when the bolt lands, so
                // later launches shorten the mark.
                ThrowBolt(bomb, bomb.bombList[target], () => Strike(bomb, target, SecondsLeft(launched)));
            }

            clock += frameTime;
            return false;
        });

        // With 5 bolts, 2 of them gone, this gives 3 intervals plus 0.8 seconds.
        float SecondsLeft(int boltsGone) => (count - boltsGone) * ColorBombExplode.BeamInterval + BoltSeconds;
    }

    private static void ThrowBolt(ColorBombExplode bomb, Vector3 target, Action arrive)
    {
        Sound("booster_crown");
        var effect = Spawn(EffectType.ShanDian, bomb.board.container, bomb.selfPos);
        effect.Angle = Heading(target - bomb.selfPos);
        var bolt = effect.Require<Bolt>();
        bolt.Retract();
        var crackle = bolt.Material.TweenOffset(bolt.Material.Offset - new Vector2(4, 0), BoltSeconds)
            .SetEase(Ease.Linear).InLevel();

        // A bolt across the whole board outlasts the usual time, and must not be handed out again while it still flies.
        var flightSeconds = Vector3.Distance(bomb.selfPos, target) / ColorBombExplode.BeamSpeed;
        Release(effect, MathF.Max(BoltSeconds, flightSeconds), crackle.Kill);
        bolt.Tip.TweenMove(target, flightSeconds).InLevel().OnUpdate(bolt.FollowTip).OnComplete(arrive);
    }

    private static void Strike(ColorBombExplode bomb, int target, float markSeconds)
    {
        // Without a type there is no piece to change, and bombElementList is not read.
        var piece = bomb.type == ElementType.None ? null : bomb.bombElementList[target];
        if (piece is null || !piece.Cell.HaveBramble())
            Burst(EffectType.ShanDianAttack, bomb.board.container, bomb.bombList[target], markSeconds);
        if (piece is null)
            return;

        // Kept because the cell is read again after the removal, to find what took the piece's
        // place.
        var cell = piece.Cell;
        var made = bomb.type != ElementType.RandomVorHBomb ? bomb.type
            : Rng.Game.Range(0, 2) == 0 ? ElementType.VerticalBomb : ElementType.HorizontalBomb;
        piece.moving = false;
        piece.removed = false;
        DealElementTool.RemoveElement(
            bomb.board, cell, delay: PlayGameData.Tuning.DropdelayTime, changeToBomb: made, removeFrom: ElementType.ColorBomb,
            isCollect: true);

        // The new bomb stays where it is until the rules fire all of them together.
        if (!cell.HaveBramble() && cell.element is { } result && result.type == bomb.type)
        {
            result.moving = true;
            result.removed = true;
        }
    }
}
