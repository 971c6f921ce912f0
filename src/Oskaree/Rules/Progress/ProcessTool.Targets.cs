using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Progress;

// The level's targets. The rules count a thing the moment it leaves the board; the screen counts it when it has flown.
public static partial class ProcessTool
{
    private const float CollectSpeed = 7;

    /// <summary>Whether the level needs no more of this code.</summary>
    public static bool isCollectFinish(int code) => Level.levelData.targetListByCollect.ElementAtOrDefault(KindOf(code)) < 1;

    /// <summary>Whether the code counts for one of the level's targets, reached or not.</summary>
    public static bool ElementInTargetState(int code) => CounterOf(KindOf(code)) > 0;

    public static bool isFinishCheck(Board board, int flag) =>
        Array.TrueForAll(Level.levelData.targetListByCollect, wanted => wanted < 1);

    /// <summary>Counts one thing for its target, and sends it flying to the target's counter.</summary>
    /// <param name="layer">The drawing order of a plain piece's flying copy.</param>
    /// <param name="piece">What flies; none for grass.</param>
    public static void UpdateTargetState(Board board, int code, int layer, Element? piece)
    {
        int kind = TargetKind.Of((ElementType)code);
        if (kind == TargetKind.None || kind >= Level.levelData.targetListByCollect.Length)
            return;

        Level.levelData.targetListByCollect[kind]--;
        if (piece is null)
        {
            Level.isFinish = isFinishCheck(board, kind);
            Statements(board, kind);
        }
        else if (CounterOf(kind) is > 0 and var counter)
        {
            Fly(board, kind, layer, piece, ILevelScreen.Current.GetCollectEndPos(counter));
        }
        else
        {
            DebugUtils.Log(DebugType.Other, "目标并非收集目标");
        }
    }

    /// <summary>Something has reached its counter. The first arrival once all targets are met starts the end bonus.</summary>
    public static void Statements(Board board, int kind)
    {
        Level.levelData.targetList[kind]--;
        ILevelScreen.Current.UpdateTargetNum();
        if (Level.isFinish && !Level.isFinishing)
            EndBonus.Start(Level.currentBoard);
    }

    /// <summary>Takes the player's control away, and runs the action once the board has been still for a while.</summary>
    public static void GameEndUIDeal(Board board, Action action, float maxTime)
    {
        Post.PlayerControl(false);
        LevelTime.AfterStill(board, maxTime, action);
    }

    /// <summary>
    /// Whether the playing window is done with, so that play may move on to the next area or map. Once its last butterfly has
    /// flown, the obstacles left in it are knocked down.
    /// </summary>
    public static bool targetIsZero(Board board)
    {
        if (ElementInTargetState((int)Grass) && !CheckAllGrassFinished(board))
            return false;

        if (ElementInTargetState((int)Butterfly))
        {
            if (!CheckButterIsNone(board))
                return false;
            KnockDownObstacles(board);
        }

        bool isVaseCovered = board.WindowCells.Any(cell => cell.isInVase && cell.bottomElement is not null);
        return !(ElementInTargetState((int)Collect_1_2) && isVaseCovered) && !ElementInTargetState((int)Jewel);
    }

    public static bool CheckAllGrassFinished(Board board) => board.WindowCells.All(cell => cell.empty || cell.isHavaGrass);

    public static bool CheckButterIsNone(Board board) => !board.WindowCells.Any(cell => cell.HaveButterfly());

    /// <summary>The cat is counted, but neither weighs on hints nor gates an area.</summary>
    private static int KindOf(int code) => code == (int)Cat ? TargetKind.None : TargetKind.Of((ElementType)code);

    /// <summary>The number of the kind's counter on the level screen, from 1; -1 when it has none.</summary>
    private static int CounterOf(int kind) => Array.IndexOf(Level.tarIDArray, kind, 1);

    private static void Fly(Board board, int kind, int layer, Element piece, Vector3 end)
    {
        float seconds = Vector3.Distance(piece.Node.Position, end) / CollectSpeed;
        if (TargetKind.IsColor(kind))
        {
            var copy = new CollectStandardElement(board, piece, kind + 1, end, seconds, layer);
            Post.CollectStandardElement(copy);
            return;
        }

        if (kind == TargetKind.Butterfly)
        {
            Post.ButterFlyToTarget(new ButterFlyToTargetMessage(piece.Node, end, seconds, board, kind));
            return;
        }

        float endScale = piece.type switch
        {
            Collect_2_4 or Collect_4_2 => 0.25f,
            Collect_3_6 or Collect_6_3 => 0.15f,
            _ => 0.5f,
        };
        var flight = new CollectVaseElement(board, piece.Node, end, seconds, endScale);
        if (kind == TargetKind.Treasure)
            Post.CollectPearl(flight);
        else
            Post.CollectVaseElement(flight);
        Level.isFinish = isFinishCheck(board, kind);
        LevelTime.After(CollectVaseElement.ShowOffSeconds + seconds, () => Statements(board, kind));
    }

    private static void KnockDownObstacles(Board board)
    {
        // No hit removes a fish, so it would be hit again at every end of turn.
        var obstacles = board.WindowCells.Where(cell => !cell.empty && cell.Blocked() && !cell.isFish()).ToList();
        obstacles.ForEach(cell => cell.DestroyBlock = true);
        if (obstacles.Count > 0)
            Post.Removal(board, obstacles.Select(cell => new ElementRemoveInfo(cell)));
    }
}
