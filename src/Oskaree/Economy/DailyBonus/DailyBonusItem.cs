/*
 * Builds one day's slot of the daily bonus and switches its looks. DailyBonusDlg creates the slots
 * once and reuses them: at each opening it resets them with HideIcon, sets the boosters and marks
 * earlier days with ShowIcon. Today's slot then goes through GetReward, and through
 * ShowSelectEffect when claimed.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Saves;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.DailyBonus;

/// <summary>One day's niche: a wrapped gift until its day comes, then the booster, and at last a tick.</summary>
public sealed class DailyBonusItem : Component
{
    /// <summary>
    /// DailyBonusDlg waits this long before it sends the booster flying, so the punch below ends
    /// first.
    /// </summary>
    public const float SelectSeconds = 0.4f;

    private const string Art = "Textures/DailyBonus/";
    private const float FadeSeconds = 1;

    /// <summary>The tick.</summary>
    public required Node gou { get; init; }

    public required Image drop { get; init; }

    /// <summary>The wrapped gift.</summary>
    public required Image lockIamge { get; init; }

    public required Node red { get; init; }

    public required Node green { get; init; }

    public required Node showEffect { get; init; }

    public required Node idleEffect { get; init; }

    public required Node selectEffect { get; init; }

    public static DailyBonusItem Create(Node parent, int day)
    {
        var root = parent.AddChild($"Day{day.ToText()}");
        // Sets no look: the slot shows everything at once until HideIcon or ShowIcon is called.
        // The gift icon in drop only holds the place until SetImage.
        var item = root.Add(new DailyBonusItem
        {
            red = root.AddImage(Art + "DayRed").Node,
            green = root.AddImage(Art + "DayGreen").Node,
            idleEffect = root.AddRays(0, 2, 200).Node,
            drop = root.AddIcon(Icons.Gift, 0, 2, 92),
            lockIamge = root.AddImage(Art + "Cover", 0, 6, 96),
            gou = root.AddIcon("Textures/CastleScreen/Confirm", 50, -20, 48).Node,
            showEffect = root.AddConfetti(0, 0, 160),
            selectEffect = root.AddConfetti(0, 0, 90),
        });
        root.AddLabel($"DailyBonusDlg_Day{day.ToText()}", 0, -60, 120, 22, TextStyle.Light);
        return item;
    }

    public void SetImage(DropType type) => drop.Sprite = GoodsPictures.Of(type);

    /// <summary>The look of a collected day.</summary>
    public void ShowIcon() => SetLook(isCollected: true);

    /// <summary>The look of a day still to come.</summary>
    public void HideIcon() => SetLook(isCollected: false);

    /// <summary>Unwraps today's booster.</summary>
    public void GetReward()
    {
        (red.Active, green.Active, drop.Node.Active) = (false, true, true);
        // Made transparent first, because the booster is already active while it waits. Its delay
        // equals the cover's fade, so the cover goes during the first second and the booster
        // appears during the next.
        drop.SetAlpha(0);
        drop.TweenFade(1, FadeSeconds).SetDelay(FadeSeconds);
        // Sound and effects wait for the cover to be gone, which is also when the booster begins
        // to appear.
        lockIamge.TweenFade(0, FadeSeconds).OnComplete(() =>
        {
            AudioManager.Instance.PlayAudioEffect("DailyBonus");
            lockIamge.Node.Active = false;
            ShowEffect();
        });
    }

    public void ShowEffect() => SetEffects(revealed: true, selected: false);

    public void ShowSelectEffect()
    {
        // Turns off the confetti and rays of the reveal, so only the claim's effect remains.
        SetEffects(revealed: false, selected: true);
        drop.Node.TweenPunchScale(new Vector3(0.3f), SelectSeconds, vibrato: 4);
    }

    private void SetLook(bool isCollected)
    {
        drop.Node.Active = gou.Active = green.Active = isCollected;
        lockIamge.Node.Active = red.Active = !isCollected;
        // GetReward fades the cover to 0, and the slot is used again; without this the cover would
        // be active but invisible at the next opening.
        lockIamge.SetAlpha(1);
        SetEffects(revealed: false, selected: false);
    }

    /// <summary>
    /// Sets the three effects together, so that asking for one state also ends the other.
    /// </summary>
    private void SetEffects(bool revealed, bool selected) =>
        (showEffect.Active, idleEffect.Active, selectEffect.Active) = (revealed, revealed, selected);
}
