using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Level.Effects;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;

namespace Oskaree.Level.Render;

// Collected things on their way to the target counters.
public sealed partial class RenderManager
{
    private const float ArrivalDistance = 0.5f;
    private const float ShowOffSeconds = CollectVaseElement.ShowOffSeconds;

    /// <summary>A collected piece's step each frame, by its age. Too short to jump over its arrival.</summary>
    private static readonly Curve curve = new((0, 0.012f), (0.35f, 0.03f), (0.55f, 0.16f), (0.75f, 0.42f), (1, 0.55f));

    /// <summary>A collected piece's scale, by its age.</summary>
    private static readonly Curve curveScale = new((0, 1), (0.14f, 1.3f), (0.42f, 0.82f), (1, 0.75f));

    /// <summary>Tells a collected piece from those on the board beneath it.</summary>
    private static readonly Particles[] Shine =
        [Sparks.Wave(Tints.Gold, 1.2f), Sparks.Halo(Tints.Gold, 1.4f), Sparks.Wake(Tints.Gold) with { Rate = 18 }];

    private static void FlyPiece(CollectStandardElement flight)
    {
        var piece = FreeCopy(flight.board, flight.type, flight.InitPos);
        Lift(piece.Node, flight.layer);
        piece.Node.Emit(DecorOrder.UnderPiece, Shine);
        var (copy, end, kind) = (piece.Node, flight.EndPos.WithZ(0), flight.type - 1);

        // The rules must know at take-off whether this piece completes the targets.
        GameLogic.Instance.isFinish = ProcessTool.isFinishCheck(flight.board, kind);

        var age = 0f;
        LevelTime.EachFrame(frameTime =>
        {
            if (!copy.Exists())
                return true;

            // It drifts off to the right, and swings round to its counter during the first second.
            var heading = Vector3.Lerp(Vector3.UnitX, (end - copy.Position).Normalized(), Mathx.Clamp01(age));
            copy.Scaled(curveScale.Evaluate(age));
            copy.Position += heading * curve.Evaluate(age);
            age += frameTime;
            if (Vector3.Distance(copy.Position, end) >= ArrivalDistance)
                return false;

            ProcessTool.Statements(flight.board, kind);
            copy.Destroy();
            return true;
        });
    }

    private static void FlyVase(CollectVaseElement flight)
    {
        var vase = flight.vase;
        vase.Active = true;
        var prize = vase.Require<Element>();
        prize.Collider.Enabled = false;
        prize.img.LocalEuler = Vector3.Zero;

        // On the board a vase lies on an outlined mat that shows its footprint; the mat does not fly.
        if (prize.type.IsVase())
        {
            prize.Sprite.Sprite = Sprite.Load(EffectParts.Pieces + "vase");
            prize.img.DestroyChildren();
        }

        Lift(vase, order: 1);
        ShowOffAndFly(vase, flight, () =>
        {
            prize.ReturnStandbyEffect();
            vase.Destroy();
        });
    }

    private static void FlyPearl(CollectVaseElement flight)
    {
        var pearl = Spawn(EffectType.StandByPearl, flight.board.Node, flight.vase.Position).Scaled(1);
        ShowOffAndFly(pearl, flight, () => Release(pearl));
    }

    private static void ShowOffAndFly(Node prize, CollectVaseElement flight, Action arrive)
    {
        Sound("collect_vase", SoundCooldown);
        prize.TweenMove(prize.Position + Vector3.UnitY, 0.2f).InLevel();
        prize.TweenScale(PlayGameData.Tuning.rate, 0.2f).InLevel();
        prize.TweenPunchRotation(new Vector3(0, 0, 20), 1.4f, vibrato: 4).SetDelay(0.1f).InLevel();
        prize.TweenMove(flight.EndPos, flight.delay).SetEase(Ease.InCubic).SetDelay(ShowOffSeconds).InLevel();
        prize.TweenScale(flight.para, flight.delay).SetEase(Ease.InBack).SetDelay(ShowOffSeconds).InLevel();
        LevelTime.After(flight.delay + ShowOffSeconds, () =>
        {
            if (prize.Exists())
                arrive();
            else
                DebugUtils.Log(DebugType.Other, new string('@', 19));
        });
    }

    /// <summary>Draws a piece, and its figure if it has one, over the level screen and free of the board's masks.</summary>
    private static void Lift(Node piece, int order)
    {
        piece.Add(new SortingGroup { SortingLayer = SortingLayer.UI, SortingOrder = order });
        piece.Require<SpriteRenderer>().MaskInteraction = MaskInteraction.None;
    }
}
