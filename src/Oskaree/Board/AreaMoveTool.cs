using Oskaree.Boards.Levels;
using Oskaree.Core.Loop;

namespace Oskaree.Boards;

/// <summary>Slides a board to another of its areas. The rules slide the row of boards to another map.</summary>
public static class AreaMoveTool
{
    private const float SlideDelay = 1;
    private const float SlideSeconds = 1;
    private const float PanSecondsPerArea = 2;

    /// <summary>For each area, the container's position that puts the area in the middle of the screen.</summary>
    public static Vector2[] InitAreaPos(Board board)
    {
        // A plain array: a dictionary of vectors would cost the level's first frame some milliseconds of compiling.
        var data = board.data;
        var anchors = new Vector2[data.areaList.Length];
        for (int index = 0; index < anchors.Length; index++)
            anchors[index] = Anchor(data.areaList[index]);
        return anchors;

        Vector2 Anchor(Area area) =>
            new Vector2(data.width - 1 - area.start.x - area.end.x, data.height - 1 - area.start.y - area.end.y)
            * Board.CellSize / 2;
    }

    /// <summary>How long the opening pan over so many areas takes.</summary>
    public static float PanSeconds(int areas) => (areas - 1) * PanSecondsPerArea;

    /// <summary>Shows an area without touching play.</summary>
    public static void SetAnchorPointByInit(Board board, int areaIndex, bool isAnim = false) =>
        Show(board, areaIndex, isAnim, arrive: null);

    /// <summary>Puts the board's window on an area, sliding to it or at once, and then calls <paramref name="arrive"/>.</summary>
    public static void Show(Board board, int areaIndex, bool isAnim, Action? arrive)
    {
        board.SetWindow(areaIndex);
        var anchor = new Vector3(board.AreaAnchors[areaIndex], 0);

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
