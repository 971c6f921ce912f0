using Oskaree.Boards;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Rules;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Render;

// Bees, comets and the glove.
public sealed partial class RenderManager
{
    private const float BeeBob = 0.3f;
    private const float BeeTakeOffScale = 1.35f;

    /// <summary>Eases skill power on its way to the book.</summary>
    private static readonly Curve skillCollect = new((0, 0), (0.45f, 0.26f), (1, 1));

    private static readonly Color[] PowerColors =
        [.. new uint[] { 0x00ff06, 0xffffff, 0x00ffff, 0xff5e00, 0xfd1204, 0xfffb00 }.Select(rgb => Color.Hex(rgb, 127 / 255f))];

    private static readonly Color FaintPower = Color.Hex(0x010101, 1 / 255f);

    /// <summary>The effects of a bee that carries the given bomb, or nothing.</summary>
    private static (EffectType Start, EffectType Flight, EffectType Hit) BeeEffects(ElementType cargo) => cargo switch
    {
        ElementType.HorizontalBomb or ElementType.VerticalBomb =>
            (EffectType.FlyAndVHBombStartAttack, EffectType.FlyAndVHBombFly, EffectType.FlyAndVHBombHit),
        ElementType.AreaBomb =>
            (EffectType.FlyAndAreaBombStartAttack, EffectType.FlyAndAreaBombFly, EffectType.FlyAndAreaBombHit),
        _ => (EffectType.BeeStartAttack, EffectType.Fly, EffectType.BeeHit),
    };

    private static void FlyBee(SingleBeeExplod flight)
    {
        var effects = BeeEffects(flight.type);
        Burst(effects.Start, flight.board.container, flight.EffectPos, seconds: 1);
        Sound("booster_bee_fly", cooldown: 0.05f);

        var start = flight.localPostion;
        var way = flight.endPos - start;
        var bee = Spawn(effects.Flight, flight.parent, default).Scaled(BeeTakeOffScale);
        var mid = bee.Children[0];
        bee.Name = Invariant.Format($"flybomb1_{flight.rAc.X}_{flight.rAc.Y}");
        bee.LocalPosition = start;

        // Mirrored rather than turned over when it flies to the left, so that it never flies on its back.
        bee.LocalEuler = new Vector3(0, way.X < 0 ? 180 : 0, Heading(way.WithX(MathF.Abs(way.X))));

        // A whole number of half-waves, so that the bobbing ends on the line of flight.
        var halfWaves = MathF.Round(way.Length());
        var totalTime = halfWaves / flight.initSpeed;
        var clock = 0f;
        bee.TweenScale(1, totalTime).InLevel();
        LevelTime.EachFrame(frameTime =>
        {
            if (clock > totalTime)
            {
                bee.Active = false;
                mid.At(0, 0);
                Release(bee);
                return true;
            }

            clock += frameTime;
            mid.At(0, BeeBob * MathF.Sin(Mathx.Clamp01(clock / totalTime) * halfWaves * MathF.PI));
            bee.LocalPosition = start + way.Normalized() * (flight.initSpeed * clock);
            return false;
        });
    }

    private static void LandBee(BeeHitOne hit)
    {
        Burst(BeeEffects(hit.type).Hit, hit.parent, hit.startPos, seconds: 1);
        Sound("booster_bee_hit");
    }

    /// <summary>A move that is left over flies from the counter to the piece that it will turn into a bomb.</summary>
    private static void FlyMove(StepToBomb flight)
    {
        Sound("moves_to_booster_fly");
        Burst(EffectType.End, flight.parent, flight.one, flight.time + 0.1f).TweenMove(flight.two, flight.time).InLevel();
        LevelTime.After(flight.time, () =>
        {
            Sound("to_boosters");
            Burst(EffectType.EndAttack, flight.parent, flight.two, BlastSeconds);
        });
    }

    private static void FlySkillBomb(CollectSkillPower flight) =>
        Burst(EffectType.End, flight.parent, flight.startPos.WithZ(FrontDepth), flight.flyTime + 0.1f)
            .TweenMove(flight.endPos, flight.flyTime).SetEase(Ease.Linear).InLevel();

    private static void FlyPower(CollectSkillPower flight)
    {
        Sound("book_energy", SoundCooldown);
        var orb = Burst(EffectType.CollectPower, flight.parent, flight.startPos, flight.flyTime + 1);
        var head = orb.Require<SpriteRenderer>();
        var wake = orb.Require<ParticleSystem>();
        var color = (int)flight.type - 1;
        head.Enabled = true;
        wake.StartColor = color >= 0 && color < PowerColors.Length ? PowerColors[color] : FaintPower;
        Vector3[] path = [flight.startPos, flight.startPos + new Vector3(-1.2f, 1.2f, 0), flight.endPos.WithZ(FrontDepth)];
        orb.TweenPath(path, flight.flyTime).SetEase(skillCollect).InLevel().OnComplete(() =>
        {
            head.Enabled = false;
            wake.Stop();
        });
    }

    /// <summary>The glove comes down on one piece, carries it to its neighbour and lifts away.</summary>
    private static void MoveGlove(GloveMove swap)
    {
        var glove = Spawn(EffectType.GloveMove, swap.element1.board.container, swap.element1.Node.Position).Scaled(4);
        UpdateManager.Instance.GetSequence()
            .Append(glove.TweenScale(1, 0.5f))
            .Append(glove.TweenMove(swap.element2.Node.Position, 0.2f))
            .Append(glove.TweenScale(3, 0.5f))
            .Join(glove.Require<SpriteRenderer>().TweenFade(0, 0.4f))
            .OnComplete(() => Release(glove));
    }
}
