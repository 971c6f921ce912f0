using Oskaree.Boards;
using Oskaree.Boards.Queries;
using Oskaree.Core;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Level.Skills;

/// <summary>Answers a full skill meter: opens the book, throws the level's skill bombs onto plain cells, and closes it.</summary>
public sealed class SkillManager : Component
{
    private const float BookSeconds = 1;
    private const float AttackInterval = 0.2f;
    private const float BombSpeed = 14;
    private const float RefillDelay = 0.2f;

    public static SkillManager Instance => PerGame<SkillManager>.Value;

    /// <summary>Full meters not yet served.</summary>
    public int requestNum { get; private set; }

    public bool isOpeningBook { get; private set; }

    public bool isClosingBook { get; private set; }

    /// <summary>True from the book's opening to the end of its closing. The turn does not end meanwhile.</summary>
    public bool isSkilling { get; private set; }

    public bool GetIsSkilling() => isSkilling;

    public void ActiveSkill(uint message, object? argument) => requestNum++;

    protected override void SetUpOnCreate() => PerGame<SkillManager>.Value = this;

    protected override void SetUpOnFirstFrame() =>
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.SkillFull, ActiveSkill);

    protected override void WhenDestroyed() =>
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.SkillFull, ActiveSkill);

    protected override void Tick(float frameTime)
    {
        if (requestNum > 0 && !isSkilling && !UpdateManager.Instance.isPause)
            OpenBook();
    }

    private static void Attack()
    {
        var board = GameLogic.Instance.currentBoard;
        var pairs = GetHaveElementAndCellTool.GetTwoNormalCellNear(board, out var cells);
        if (cells.Count == 0)
        {
            DebugUtils.LogError(DebugType.Other, "场景中没有可以放置炸弹的位置");
            return;
        }

        MathTool.ListRandom(cells);
        MathTool.ListRandom(pairs);
        // No more bombs are thrown than there are cells. An array rather than a list of codes: a generic list over a value
        // type is compiled in the move that first fills the meter.
        var bombs = new ElementType[cells.Count];
        int count = 0;
        foreach (var skill in ProcessTool.GetSkillInfo())
        {
            for (int copy = 0; copy < skill.num; copy++)
            {
                ElementType[] set = skill.boomType switch
                {
                    ElementType.VH3Bomb => [ElementType.AreaBomb, ElementType.VerticalBomb],
                    ElementType.DoubleFlyBomb => [ElementType.FlyBomb, ElementType.FlyBomb],
                    var kind => [kind],
                };
                for (int each = 0; each < set.Length && count < bombs.Length; each++)
                    bombs[count++] = set[each];

                // Two bombs that are meant to be combined land side by side, where the board allows it.
                if (set.Length > 1 && pairs is [var pair, ..])
                    cells = [.. new[] { pair.cell2, pair.cell1 }.Union(cells)];
            }
        }

        for (int index = 0; index < count; index++)
            Throw(bombs[index], cells[index]);
    }

    private static void Throw(ElementType bomb, Cell cell)
    {
        AudioManager.Instance.PlayAudioEffect("moves_to_booster_fly");
        var start = GameSceneUIManager.Instance.LaunchPointOf(bomb).Position;
        var end = cell.Node.Position.WithZ(0);
        var seconds = Vector3.Distance(start, end) / BombSpeed;
        Post.ActiveSkill(new CollectSkillPower(start, end, seconds));
        cell.board.HoldFor(seconds, () => WhenThereIsRoom(cell.board, () => Land(bomb, cell)));
    }

    /// <summary>
    /// The cascade goes on during a throw. If it has taken the piece aimed at, the nearest one stands in: found by a plain
    /// loop, as the framework's generic search over a distance would be compiled at the first landing, in play.
    /// </summary>
    private static void Land(ElementType bomb, Cell aim)
    {
        var cell = aim;
        var nearest = float.PositiveInfinity;
        foreach (var each in GetHaveElementAndCellTool.GetNormalCellList(aim.board))
        {
            var distance = Vector3.DistanceSquared(each.LocalPosition, aim.LocalPosition);
            if (distance < nearest)
                (cell, nearest) = (each, distance);
        }

        DealElementTool.RemoveElement(
            cell.board, cell, delay: RefillDelay, changeToBomb: bomb, removeFrom: ElementType.ColorBomb, isCollect: true);
    }

    /// <summary>Acts at once, unless a blast has every plain piece in the air: then when the first has landed.</summary>
    private static void WhenThereIsRoom(Board board, Action act)
    {
        if (GetHaveElementAndCellTool.GetNormalCellList(board).Count > 0 || board.IsStill)
            act();
        else
            LevelTime.NextFrame(() => WhenThereIsRoom(board, act));
    }

    private void OpenBook()
    {
        AudioManager.Instance.PlayAudioEffect("book_open");
        Post.ControllBook(true);
        isOpeningBook = true;
        isSkilling = true;
        LevelTime.After(BookSeconds, () =>
        {
            isOpeningBook = false;
            ServeRequests();
        });
    }

    private void ServeRequests()
    {
        if (requestNum <= 0)
        {
            CloseBook();
            return;
        }

        LevelTime.After(AttackInterval, () => WhenThereIsRoom(GameLogic.Instance.currentBoard, () =>
        {
            requestNum--;
            ServeRequests();
            Attack();
        }));
    }

    private void CloseBook()
    {
        AudioManager.Instance.PlayAudioEffect("book_close");
        Post.ControllBook(false);
        isClosingBook = true;
        LevelTime.After(BookSeconds, () =>
        {
            isClosingBook = false;
            isSkilling = false;
        });
    }
}
