using Oskaree.Boards.Levels;
using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.Rules;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;

namespace Oskaree.Boards;

/// <summary>Slides a board to another of its areas, and the row of boards to another map.</summary>
public static class AreaMoveTool
{
    private const string SlideSound = "board_moving";
    private const float SlideDelay = 1;
    private const float SlideSeconds = 1;
    private const float PanSecondsPerArea = 2;

    /// <summary>For each area, the container's position that puts the area in the middle of the screen.</summary>
    public static Dictionary<int, Vector2> InitAreaPos(Board board)
    {
        var data = board.data;
        return data.areaList.Index().ToDictionary(entry => entry.Index, entry => Anchor(entry.Item));

        Vector2 Anchor(Area area) =>
            new Vector2(data.width - 1 - area.start.x - area.end.x, data.height - 1 - area.start.y - area.end.y)
            * Board.CellSize / 2;
    }

    /// <summary>How long the opening pan over so many areas takes.</summary>
    public static float PanSeconds(int areas) => (areas - 1) * PanSecondsPerArea;

    /// <summary>Shows an area without touching play.</summary>
    public static void SetAnchorPointByInit(Board board, int areaIndex, bool isAnim = false) =>
        Show(board, areaIndex, isAnim, arrive: null);

    /// <summary>Moves play to an area: its waiting matches are made, and the player gets control back.</summary>
    public static void SetAnchorPoint(Board board, int areaIndex, bool isAnim = true)
    {
        var level = GameLogic.Instance;
        level.isAreaMoving = true;
        if (isAnim)
            AudioManager.Instance.PlayAudioEffect(SlideSound);

        Show(board, areaIndex, isAnim, () =>
        {
            foreach (var cell in board.WindowCells.Where(cell => !cell.Blocked()))
                level.RemoveTrue = RemoveMatchTool.RemoveMatch(board, cell.element);
            board.canCheckAreaChange = false;
            level.isAreaMoving = false;
            Post.PlayerControl(true);
        });
    }

    public static void DoMapChange(Node mapGrid, Vector3 targetPos, float time, Action? action = null)
    {
        AudioManager.Instance.PlayAudioEffect(SlideSound);
        mapGrid.DOGameTweenLocalMove(targetPos, time).OnComplete(() => action?.Invoke());
    }

    private static void Show(Board board, int areaIndex, bool isAnim, Action? arrive)
    {
        board.SetWindow(areaIndex);
        var anchor = new Vector3(board.AreaPosDic[areaIndex], 0);

        // A falling jewel can call for the next area before the last slide has ended.
        board.container.KillTweens();
        if (isAnim)
        {
            board.container.DOGameTweenLocalMove(anchor, SlideSeconds).SetDelay(SlideDelay).OnComplete(() => arrive?.Invoke());
            return;
        }

        board.container.LocalPosition = anchor;
        arrive?.Invoke();
    }
}
