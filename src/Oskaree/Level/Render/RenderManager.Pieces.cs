/*
 * Shows changes to single pieces and the reshuffle of the whole board, mostly by tweens whose
 * callbacks finish the work. Figures and effects come from pools and go back through Release,
 * while the copies made by FreeCopy are destroyed. A reshuffle takes two calls: GatherPieces draws
 * the images to the centre and hides them, and ScatterPieces must follow to show them and send
 * them home. Only the images move, so the pieces' own nodes are left alone.
 */
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Level.Effects;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Render;

// How pieces look as they change, vanish, merge and are reshuffled.
public sealed partial class RenderManager
{
    /// <summary>
    /// Units a second, as the tween is speed-based: an image 4.5 units from the centre needs half a
    /// second.
    /// </summary>
    private const float GatherSpeed = 9;
    private const float ScatterSpeed = 11;

    private static void ChangePicture(ChangeSprite change) =>
        change.renderer.Require<SpriteRenderer>().Sprite = GeneralConfig.ElementPictures[change.sprite];

    private static void SetTouchable(ActiveShellInfo shell)
    {
        if (shell.element.Exists())
            shell.element.Collider.Enabled = shell.isActive;
    }

    private static void Shrink(RemoveElement removal)
    {
        var (piece, effect) = (removal.element, (int)removal.element.type);
        // A kind with no pooled burst is left as it is, without shrinking.
        if (!PoolManager.Ins.PoolScriptsDic.ContainsKey(effect))
            return;

        piece.Node.Active = true;
        UpdateManager.Instance.GetSequence().Append(piece.Node.TweenScale(0, 0.15f).SetEase(Ease.Linear));
        UpdateManager.Instance.GetSequence().SetDelay(0.06f)
            .OnComplete(() => Burst(effect, piece.board.container, removal.position));
    }

    /// <summary>Puts a living figure in place of a piece's flat picture, if its kind has one.</summary>
    private static void ShowStandby(ShowStandbyEffect standby)
    {
        var (piece, type, parent, animated) = standby;
        if (type.IsPlain() || !parent.Exists())
            return;

        parent.KillTweens();
        // Released before the lookup, so a piece that becomes a kind without a figure still loses
        // its old one.
        Release(piece.StandByBomb);
        piece.StandByBomb = null;
        if (StandbyOf(type) is not { } effect)
            return;

        var figure = piece.StandByBomb = PoolManager.Ins.SpawnEffect((int)effect, parent, true).At(0, 0);
        // The jewel keeps its flat picture along with its figure.
        if (type != ElementType.Jewel)
            piece.Sprite.Enabled = false;
        if (type.IsTreasure())
        {
            var chest = figure.Require<StandByTreasureItem>();
            var isOpen = type is ElementType.Treasure_0 or ElementType.NullTreasure_0;
            chest.Play(isOpen ? StandByTreasureItem.Open : StandByTreasureItem.Closed, isLoop: false);
            // A pooled chest may come back with its pearl scaled or hidden, so both are set each
            // time.
            chest.Peral.Scaled(1);
            chest.PeralActive(type == ElementType.Treasure_0);
        }

        // A punch cut short would leave the figure at an odd size, so the end of the tween, early
        // or not, sets the scale to 1.
        if (animated)
            figure.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 4).InLevel().OnKill(() => figure.Scaled(1));
    }

    private static EffectType? StandbyOf(ElementType type) => type switch
    {
        ElementType.FlyBomb => EffectType.StandByBee,
        ElementType.HorizontalBomb => EffectType.StandByHBomb,
        ElementType.VerticalBomb => EffectType.StandByVBomb,
        ElementType.AreaBomb => EffectType.StandByBomb,
        ElementType.ColorBomb => EffectType.StandByColor,
        ElementType.Shell => EffectType.StandByShell,
        ElementType.Jewel => EffectType.StandByRing,
        ElementType.Cat => EffectType.StandByCat,
        ElementType.Fish => EffectType.StandByFish,
        _ when type.IsTreasure() => EffectType.StandByTreasure,
        _ => null,
    };

    /// <summary>A piece that belongs to no cell and cannot be touched, to be moved about and destroyed.</summary>
    private static Element FreeCopy(Board board, int code, Vector3 position)
    {
        // NoCell stands for both row and column, so the copy needs a position here, and its caller
        // must destroy it.
        var copy = ElementGenerator.Instance.Create(board, code, Element.NoCell, Element.NoCell, true, true)!;
        copy.Node.Position = position;
        copy.Collider.Enabled = false;
        return copy;
    }

    private static void SlideIntoBomb(CreateOneMoveToBomb slide)
    {
        var cell = slide.item.cell;
        // The real piece vanishes at once, so only the copy is seen moving.
        cell.element?.Node.Scaled(0);
        var copy = FreeCopy(slide.board, slide.color, cell.Node.Position);
        copy.Sprite.SortingOrder--;
        copy.Node.TweenScale(0.8f, slide.time).InLevel();
        copy.Node.TweenMove(slide.endPos, slide.time).InLevel().OnComplete(copy.Node.Destroy);
    }

    private static void StopHint(Cell cell)
    {
        cell.seq?.Kill();
        cell.seq = null;
        RemoveArrows(cell);
    }

    private static void RemoveArrows(Cell cell)
    {
        Release(cell.UpTipShow);
        Release(cell.DownTipShow);
        Release(cell.LeftTipShow);
        Release(cell.RightTipShow);
    }

    private static void GatherPieces(Board board)
    {
        Sound("reshuffle_in");
        var notice = Spawn(EffectType.RefreshTip, board.container, new Vector3(0, -4, 0));
        // The notice rises for 0.4 seconds, rests for 0.5 and leaves in 0.4, so it is released
        // after about 1.3 seconds.
        notice.TweenMove(Vector3.Zero, 0.4f).InLevel()
            .OnComplete(() => notice.TweenMove(new Vector3(0, 5, 0), 0.4f).SetDelay(0.5f).OnComplete(() => Release(notice)));
        foreach (var image in ShuffledImages(board))
        {
            image.TweenMove(Vector3.Zero, GatherSpeed).SetSpeedBased().SetEase(Ease.InCubic).InLevel()
                .OnComplete(() => image.Active = false);
        }
    }

    private static void ScatterPieces(Board board)
    {
        Sound("reshuffle_out");
        foreach (var image in ShuffledImages(board))
        {
            // A far piece may still be on its way in, and would be hidden for good when it arrived.
            image.KillTweens();
            image.Active = true;
            // Local zero is the image's place within its own piece, so it lands wherever that
            // piece now stands.
            image.TweenLocalMove(Vector3.Zero, ScatterSpeed).SetSpeedBased().SetEase(Ease.InCubic).InLevel();
        }
    }

    /// <summary>
    /// Both halves of a reshuffle must pick by the same rule, or an image hidden by the first would
    /// not be shown by the second.
    /// </summary>
    private static IEnumerable<Node> ShuffledImages(Board board) =>
        board.WindowCells
            .Where(cell => !cell.Blocked() && cell.element.Exists())
            .Where(cell => !cell.HaveJewel() && !cell.HaveTreasure() && !cell.HaveShell())
            .Select(cell => cell.element!.img);
}
