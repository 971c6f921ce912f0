/*
 * Shows one wanted target as a picture with a number, which gives way to a tick at zero. Show sets
 * the target without animation, and CountDownTo then follows the play, comparing the new number
 * with the one last shown to choose between a pop, the tick's entrance and a silent update. Both
 * end in SetCount, which stores the number for the next comparison.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Level.Effects;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Screen;

/// <summary>One target on the level screen: its picture, and how many are still wanted or a tick.</summary>
public sealed class TargetCounter : Component
{
    public const string TemplatePath = "Prefabs/GameScene/Image";

    private const float RestScale = 0.76f;

    /// <summary>
    /// The number last displayed, never below zero.
    /// </summary>
    private int shown;

    public required Image Icon { get; init; }

    public required Label Count { get; init; }

    public required Node DoneMark { get; init; }

    public required ParticleSystem Glints { get; init; }

    /// <summary>A <see cref="TargetKind"/>.</summary>
    public int Kind { get; private set; }

    public void Show(int kind, int wanted)
    {
        Kind = kind;
        // Picture codes run one higher than target kinds: kind 0 takes picture 1.
        Icon.Sprite = GetHaveElementAndCellTool.GetPicture(kind + 1);
        SetCount(wanted);
    }

    /// <summary>Shows what is still wanted, with a pop if that is less than before. Spreading clouds can also raise it.</summary>
    public void CountDownTo(int wanted)
    {
        if (wanted < shown)
        {
            // Ends a pop still under way, so that quick successive hits do not leave two tweens
            // pulling at the same scale.
            Icon.Node.KillTweens();
            Icon.Node.TweenScale(1, 0.3f).OnComplete(() => Icon.Node.TweenScale(RestScale, 0.4f));
            Glints.Play();
        }

        // Asks for a step from above zero, so the sound and the tick's entrance come once: from 2
        // to 0 they play, and a further call with 0 does nothing here.
        if (wanted <= 0 && shown > 0)
        {
            AudioManager.Instance.PlayAudioEffect("collected_tick");
            DoneMark.Scaled(0).TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }

        // Has to come last, as the tests above need the old number. It also activates the tick
        // whose growth has just been started.
        SetCount(wanted);
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node("Target");
        var icon = root.AddIcon(null, -32, 0, 88);
        icon.Node.Scaled(RestScale);
        var tick = root.AddImage(LevelScreen.Pictures + "tick", 34, 0).Node;
        (tick.Name, tick.Active) = ("Gou", false);
        var glints = Sparks.Glints(7, 0.6f, Tints.Honey, Tints.Gold) with { Additive = false };
        root.Add(new TargetCounter
        {
            Icon = icon,
            Count = root.AddValue("", 35, 0, 62, 36),
            DoneMark = tick,
            Glints = root.AddWorldUnits(-32, 0).Add(new ParticleSystem(glints) { PlayOnEnable = false }),
        });
        root.Add(new ReadingSides { ForLeftReaders = true });
        return root;
    }

    private void SetCount(int wanted)
    {
        // An overshoot such as -2 counts as 0. If the number rises again from 0, the tick goes and
        // the count returns.
        shown = Math.Max(wanted, 0);
        Count.Text = shown.ToText();
        Count.Node.Active = shown > 0;
        DoneMark.Active = shown == 0;
    }
}
