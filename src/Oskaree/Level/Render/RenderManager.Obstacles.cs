/*
 * Plays the sound, burst and change of picture for hits on obstacles. Most handlers of layered
 * obstacles ask IsWorn whether the code has dropped below the weakest layer, take the node away if
 * so, and call Shatter for sound and burst. Boxes and buttons do this through Knock, after a short
 * swell. Chests go by the code in the message instead, since one hit opens them and a later one
 * breaks them.
 */
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Level.Effects;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Render;

// Hits on obstacles. By the time one is played, the rules have already lowered the obstacle's code.
public sealed partial class RenderManager
{
    private const int BrambleStep = ElementType.Bramble_1 - ElementType.Bramble_0;

    private static void HitBramble(ProcessBramble hit)
    {
        if (IsWorn(hit.element, ElementType.Bramble_0))
            hit.element.Node.Destroy();
        // The colour is already one layer down, so a step is added back: a hit that leaves
        // Bramble_0 bursts as Bramble_1.
        Shatter(hit.element, hit.element.color + BrambleStep, hit.position, "rattan_match");
    }

    private static void HitHoney(ProcessHoney hit)
    {
        if (IsWorn(hit.element, ElementType.Honey_0))
            hit.element.Node.Destroy();
        Shatter(hit.element, (int)ElementType.Honey_0, hit.position, "honey_match");
    }

    private static void HitIce(ProcessIce hit)
    {
        if (IsWorn(hit.element, ElementType.Ice_0))
            Hide(hit.element);
        Shatter(hit.element, hit.type, hit.position, "ice_match");
    }

    private static void GrowGrass(ProcessGrass lawn)
    {
        ElementGenerator.Instance.Create(lawn.board, (int)ElementType.Grass, lawn.row, lawn.col, true, true);
        Sound("laying_lawn", SoundCooldown);
    }

    private static void HitShell(ProcessShell hit)
    {
        Hide(hit.element);
        CrackAt(hit);
    }

    private static void HitFish(ProcessShell hit)
    {
        CrackAt(hit);
        var fish = hit.element.Node;
        // Grows from the present scale, not from 1, so finished hits multiply: 1, 1.5, 2.25.
        fish.TweenScale(fish.LocalScale * 1.5f, 0.4f).SetEase(Ease.OutBounce).InLevel();
    }

    private static void CrackAt(ProcessShell hit) => Shatter(hit.element, (int)ElementType.Shell, hit.position, "nut_match");

    private static void HitWhiteCloud(ProcessWhiteCloud hit)
    {
        Hide(hit.element);
        Shatter(hit.element, (int)ElementType.Cloud_0, hit.position, "cloud_match");
    }

    private static void HitBlackCloud(ProcessBlackCloud hit)
    {
        // A hit that lowers the code from Cloud_1 to Cloud_0 already counts as worn, because the
        // limit here is Cloud_1.
        if (IsWorn(hit.element, ElementType.Cloud_1))
            Hide(hit.element);
        Shatter(hit.element, (int)ElementType.Cloud_1, hit.position, "cloud_match");
    }

    private static void HitBox(ProcessBox hit) => Knock(hit, ElementType.Box_0, ropedFrom: ElementType.Box_3, whenWorn: null);

    private static void HitButton(ProcessBox hit) =>
        Knock(hit, ElementType.Button_0, ropedFrom: ElementType.Button_3, whenWorn: () =>
        {
            CutRope(hit, hit.element.LeftXian, 180);
            CutRope(hit, hit.element.RightXian, 0);
            CutRope(hit, hit.element.UpXian, 90);
            CutRope(hit, hit.element.DownXian, -90);
        });

    /// <summary>A wooden obstacle swells for an instant, and then loses its layer.</summary>
    private static void Knock(ProcessBox hit, ElementType weakest, ElementType ropedFrom, Action? whenWorn)
    {
        var node = hit.element.Node;
        // Stops a tween left from an earlier hit, so that two do not pull at the scale together.
        node.KillTweens();
        node.TweenScale(1.15f, 0.08f).SetEase(Ease.InCubic).InLevel().OnComplete(() =>
        {
            var sound = hit.effectType >= ropedFrom ? "wood_match_rope " : "wood_match";
            Shatter(hit.element, (int)hit.effectType, hit.position, sound);
            // The code is read here, after the swell of 0.08 seconds, so a layer the rules take
            // off in the meantime counts too.
            if (!IsWorn(hit.element, weakest))
            {
                node.TweenScale(1, 0.12f).SetEase(Ease.InCubic);
                return;
            }

            Hide(hit.element);
            whenWorn?.Invoke();
        });
    }

    private static void CutRope(ProcessBox hit, Node? rope, float angle)
    {
        // A button may have no rope on this side, or have lost it already.
        if (!rope.Exists())
            return;

        Burst((int)ElementType.ButtonLine, hit.element.board.container, hit.position).Angle = angle;
        rope.Destroy();
    }

    /// <param name="open">The code of this kind of chest while it stands open, when one more hit breaks it.</param>
    private static void HitTreasure(ProcessTreasure hit, ElementType open)
    {
        // The message's code decides: with Treasure_0 as open, a hit carrying Treasure_0 breaks
        // the chest, and one carrying Treasure_1 opens it.
        if (hit.effectType <= open)
        {
            Hide(hit.element);
            Shatter(hit.element, (int)hit.effectType, hit.position, "JewelryBoxBroken");
            return;
        }

        hit.element.isCanClose = false;
        Sound("JewelryBoxOpen ", SoundCooldown);
        var chest = ChestOf(hit.element);
        chest?.Play(StandByTreasureItem.Opening, isLoop: false);
        if (open == ElementType.Treasure_0)
            chest?.ShowPearl();
    }

    private static void CloseTreasure(Element treasure, ElementType closed, string note)
    {
        // The chest may be gone or have another code by now, and then its figure must not play the
        // closing.
        if (!treasure.Exists() || treasure.Code != closed)
            return;

        Sound("JewelryBoxClose", SoundCooldown);
        DebugUtils.Log(DebugType.Other, note);
        var chest = ChestOf(treasure);
        chest?.Play(StandByTreasureItem.Closing, isLoop: false);
        if (closed == ElementType.Treasure_1)
            chest?.HidePearl();
    }

    /// <summary>
    /// Null when the piece has no chest figure, so callers still play the sound and skip the
    /// animation.
    /// </summary>
    private static StandByTreasureItem? ChestOf(Element treasure) => treasure.StandByBomb?.Get<StandByTreasureItem>();

    /// <summary>Whether an obstacle's last layer has gone. One that still stands gets the picture of what is left.</summary>
    private static bool IsWorn(Element obstacle, ElementType weakest)
    {
        if (obstacle.Code < weakest)
            return true;

        // Handlers rely on this repaint, so the check must run on each hit and not only on the
        // last.
        obstacle.Sprite.Sprite = GeneralConfig.ElementPictures[obstacle.color];
        return false;
    }

    /// <summary>
    /// Switches the node off but keeps it, unlike worn bramble and honey, whose nodes are
    /// destroyed.
    /// </summary>
    private static void Hide(Element piece) => piece.Node.Active = false;

    private static void Shatter(Element obstacle, int effect, Vector3 position, string sound)
    {
        Sound(sound, SoundCooldown);
        Burst(effect, obstacle.board.container, position);
    }
}
