/*
 * Maps message kinds to the code that plays them, as one table of delegates that take an untyped
 * payload. On pairs a kind with a typed handler and hides the cast, so handlers with different
 * payload types can share the table. A row either names a handler directly or uses a lambda to fix
 * the arguments that tell similar kinds apart, such as the effect and sound of a blast. Building
 * the table plays nothing: a handler's body runs only when its delegate is called with a payload.
 */
using Oskaree.Boards;
using Oskaree.Core.Pools;
using Oskaree.Rules.Messages;
using Message = Oskaree.Rules.Messages.RenderMessageType;

namespace Oskaree.Level.Render;

// Which handler plays which message, and with what payload. Every message that the rules post has its row, and every row a
// message that they post: the kinds that nothing asks for keep their numbers, and have none.
public sealed partial class RenderManager
{
    /// <summary>
    /// A kind may have only one row: the constructor throws on a duplicate key, and since this is a
    /// static initializer, that makes the whole class unusable. Payload types may repeat, as
    /// ProcessBox does for boxes and buttons, so the kind alone picks the handler. Rocket and
    /// single area blasts pass SoundCooldown, 0.1, while the combined blasts leave the cooldown at
    /// 0 and ask for their sound each time. Hammer and spoon hits move their place to FrontDepth, a
    /// z of -7, whereas a dropped element's place keeps its own z.
    /// </summary>
    private static readonly Dictionary<Message, Action<object>> Handlers = new(
    [
        On<ProcessBramble>(Message.ProcessBramble, HitBramble),
        On<ProcessHoney>(Message.ProcessHoney, HitHoney),
        On<ProcessIce>(Message.ProcessIce, HitIce),
        On<ProcessGrass>(Message.ProcessGrass, GrowGrass),
        On<ProcessShell>(Message.ProcessShell, HitShell),
        On<ProcessShell>(Message.ProcessFish, HitFish),
        On<ProcessBox>(Message.ProcessBox, HitBox),
        On<ProcessBox>(Message.ProcessButton, HitButton),
        On<ProcessTreasure>(Message.ProcessTreasure, hit => HitTreasure(hit, ElementType.Treasure_0)),
        On<ProcessTreasure>(Message.ProcessNullTreasure, hit => HitTreasure(hit, ElementType.NullTreasure_0)),
        On<ProcessWhiteCloud>(Message.ProcessWhiteCloud, HitWhiteCloud),
        On<ProcessBlackCloud>(Message.ProcessBlackCloud, HitBlackCloud),
        On<BombExplode>(Message.HBombExplode, blast => Explode(blast, EffectType.HBomb, "booster_rocket", SoundCooldown)),
        On<BombExplode>(Message.VBombExplode, blast => Explode(blast, EffectType.VBomb, "booster_rocket", SoundCooldown)),
        On<ColorBombExplode>(Message.ColorBombExplode, ThrowBolts),
        On<BombExplode>(Message.AreaBombExplode, blast => Explode(blast, EffectType.AreaBomb, "booster_bomb", SoundCooldown)),
        On<BombExplode>(
            Message.CombineAreaBombExplode, blast => Explode(blast, EffectType.CombinAreaBomb, "boosters_bomb_double")),
        On<BombExplode>(
            Message.CombineColorBombExplode, blast => Explode(blast, EffectType.CombinColorBomb, "boosters_crown_double")),
        On<BombExplode>(Message.CombinBeesExplode, blast => Explode(blast, EffectType.CombinBees, "boosters_bee_double")),
        On<BombExplode>(
            Message.CombinAreaAndVHExplode, blast => Explode(blast, EffectType.CombinAreaAndVH, "boosters_bomb_double")),
        On<RemoveElement>(Message.RemoveElement, Shrink),
        On<MixElement>(Message.MixElement, ShowForming),
        On<CloudCreate>(Message.WhiteCloudCreate, cloud => ShowCloud(cloud, ElementType.whiteCloudCreate)),
        On<CloudCreate>(Message.BlackCloudCreate, cloud => ShowCloud(cloud, ElementType.BlackCloudCreate)),
        On<CloudCreate>(Message.BlackCloudLevelUp, ThickenCloud),
        On<ShowOrHideSprite>(Message.ShowOrHideSprite, change => change.renderer.Enabled = change.flag),
        On<ChangeSprite>(Message.ChangeSprite, ChangePicture),
        On<GrassCreate>(Message.GrassCreate, lawn => Burst((int)ElementType.Grass, lawn.parent, lawn.position, seconds: 1)),
        On<List<Cell>>(Message.StopTip, cells => cells.ForEach(StopHint)),
        On<ShowStandbyEffect>(Message.ShowStandbyEffect, ShowStandby),
        On<CollectStandardElement>(Message.CollectStandardElement, FlyPiece),
        On<CollectVaseElement>(Message.CollectVaseElement, FlyVase),
        On<CollectVaseElement>(Message.CollectPearl, FlyPearl),
        On<StepToBomb>(Message.StepToBomb, FlyMove),
        On<SwitchElement>(Message.SwitchElement, ShowSwap),
        On<SingleBeeExplod>(Message.SingleBeeExplod, FlyBee),
        On<BeeHitOne>(Message.BeeHitOne, LandBee),
        On<CreateOneMoveToBomb>(Message.CreateOneMoveToBomb, SlideIntoBomb),
        On<Board>(Message.RefreshElement, GatherPieces),
        On<Board>(Message.FinishRefreshElement, ScatterPieces),
        On<CollectSkillPower>(Message.CollectSkillPower, FlyPower),
        On<CollectSkillPower>(Message.ActiveSkill, FlySkillBomb),
        On<ActiveShellInfo>(Message.ActiveShell, SetTouchable),
        On<Vector3>(
            Message.CreateOneElementByDrop, place => ShowBooster(EffectType.CreateOneElementByDrop, "to_boosters", place)),
        On<Vector3>(Message.HammerHit, place => ShowBooster(EffectType.HammerHit, "booster5_hammer", place.WithZ(FrontDepth))),
        On<Vector3>(Message.SpoonHit, place => ShowBooster(EffectType.SpoonHit, "booster4_spoon", place.WithZ(FrontDepth))),
        On<bool>(Message.ControllBook, TurnBook),
        On<GloveMove>(Message.GloveMove, MoveGlove),
        On<Element>(Message.UpgradeTreasure, chest => CloseTreasure(chest, ElementType.Treasure_1, "Upgrade Treasure!")),
        On<Element>(
            Message.UpgradeNullTreasure, chest => CloseTreasure(chest, ElementType.NullTreasure_1, "Upgrade Null Treasure!")),
    ]);

    /// <summary>
    /// The compiler checks that the handler accepts T, but not that T is what gets posted under
    /// this kind; a mismatch shows only when the message is played, as an InvalidCastException.
    /// Value payloads such as Vector3 and bool arrive boxed and must be unboxed to exactly that
    /// type, so a boxed int does not pass for the bool of ControllBook. A null payload throws for
    /// those, but for a class such as Board it passes the cast and reaches the handler as null.
    /// </summary>
    private static KeyValuePair<Message, Action<object>> On<T>(Message type, Action<T> handle) =>
        new(type, payload => handle((T)payload));
}
