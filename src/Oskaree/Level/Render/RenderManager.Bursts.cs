using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Pools;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Render;

// The steps that all handlers share, and the handlers that are one burst of light and sound.
public sealed partial class RenderManager
{
    /// <summary>A blast hits many cells in a moment; a sound with this cooldown is heard once for all of them.</summary>
    private const float SoundCooldown = 0.1f;
    private const float HitSeconds = 0.6f;
    private const float BlastSeconds = 2;
    private const float FrontDepth = -7;

    private static void Sound(string name, float cooldown = 0)
    {
        if (cooldown > 0)
            AudioManager.Instance.PlayAudioEffect(name, cooldown);
        else
            AudioManager.Instance.PlayAudioEffect(name);
    }

    /// <summary>Takes an effect from its pool and stands it upright at a world position.</summary>
    private static Node Spawn(int number, Node? parent, Vector3 position)
    {
        var effect = PoolManager.Ins.SpawnEffect(number, parent, true);
        effect.Position = position;
        effect.LocalEuler = Vector3.Zero;
        return effect;
    }

    private static Node Spawn(EffectType type, Node? parent, Vector3 position) => Spawn((int)type, parent, position);

    /// <summary>Returns an effect to its pool after so much level time.</summary>
    private static void Release(Node? effect, float seconds = 0, Action? first = null) =>
        PoolManager.Ins.DeSpawnEffect(effect, seconds, first);

    private static Node Burst(int number, Node? parent, Vector3 position, float seconds = HitSeconds)
    {
        var effect = Spawn(number, parent, position);
        Release(effect, seconds);
        return effect;
    }

    private static Node Burst(EffectType type, Node? parent, Vector3 position, float seconds) =>
        Burst((int)type, parent, position, seconds);

    /// <summary>The angle that turns a node's right axis along a direction.</summary>
    private static float Heading(Vector3 direction) => MathF.Atan2(direction.Y, direction.X) * Mathx.RadToDeg;

    private static void Explode(BombExplode blast, EffectType effect, string sound, float cooldown = 0)
    {
        Sound(sound, cooldown);
        Burst(effect, blast.parent, blast.position, BlastSeconds);
    }

    private static void ShowBooster(EffectType effect, string sound, Vector3 position)
    {
        Sound(sound);
        Burst(effect, parent: null, position, BlastSeconds);
    }

    private static void ShowSwap(SwitchElement swap)
    {
        const float Haste = 4;
        var effect = Burst(EffectType.Move, swap.parent, default, seconds: 1);
        effect.LocalPosition = (swap.one + swap.two) / 2;
        effect.Angle = Heading(swap.one - swap.two) - 90;
        Sound("elements_moving");
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>())
            particles.PlaybackSpeed = Haste;
    }

    private static void ShowForming(MixElement mix)
    {
        Sound("boosters_build");

        // Under the board rather than the piece, which shrinks, falls and is destroyed long before the effect is returned.
        if (mix.parent.Exists())
            Burst(EffectType.Mix, mix.parent.Parent, mix.parent.Position, seconds: 3);
    }

    private static void ShowCloud(CloudCreate cloud, ElementType effect) => Burst((int)effect, cloud.parent, cloud.position);

    private static void ThickenCloud(CloudCreate cloud)
    {
        Sound("cloud_up", SoundCooldown);
        ShowCloud(cloud, ElementType.BlackCloudLevelUp);
    }

    private static void TurnBook(bool open)
    {
        var book = GameSceneUIManager.Instance.AnimBook;
        book.Speed = 0.5f;
        book.Play(open ? GameSceneUIManager.BookOpens : GameSceneUIManager.BookCloses);
    }
}
