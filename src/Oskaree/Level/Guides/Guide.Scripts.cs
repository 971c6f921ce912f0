using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Spot = (int Row, int Col);

namespace Oskaree.Level.Guides;

// What each step of each guided level shows. The level files place the pieces that the steps count on.
public sealed partial class Guide
{
    private const string BombError = "Guide_BombError";
    private const float NoticeSeconds = 6;
    private const float NoticeScale = 135;

    private static Board Board => GameLogic.Instance.currentBoard;

    private static bool IsGuided(int level) => level is (>= 1 and <= 5) or 9 or 19 or 28 || ElementNotices.PathFor(level) != null;

    private static Vector2 PlaceOf(Node node) => node.Position.XY() / Canvas.UnitsPerPixel;

    private static Vector2[] PlacesOf(params Spot[] cells) =>
        Array.ConvertAll(cells, cell => PlaceOf(Board.cells[cell.Row, cell.Col].Node));

    /// <summary>A level file that stands in for a built-in one may lack a step's cells, and the mask would lock it.</summary>
    private static bool HasPieces(params Spot[] cells) =>
        cells.All(cell => Board.WindowCellAt(cell.Row, cell.Col) is { empty: false, element: not null });

    private string KeyOf(int step) => $"guide_{level}_{step}";

    /// <returns>False when there is no such step.</returns>
    private bool ShowStep() => (level, Step) switch
    {
        (1, 1) => ShowSwap((5, 2), (4, 2), standard, anchor: 0),
        (1, 2) => ShowSwap((1, 4), (1, 3), standard, anchor: 1, angle: -90),
        (1, 3) => ShowPanelNotices(),
        (2, 1) => ShowSwap((7, 1), (6, 1), flybomb, anchor: 4, isLeft: false),
        (2, 2) => ShowBombTap((5, 1), anchor: 5, isLeft: false),
        (2, 3) => ShowSwap((2, 3), (2, 4), flybomb2, anchor: 6),
        (2, 4) => CheckBomb((2, 4)) && ShowPlus((2, 4), anchor: 7) && ForbidDoubleTap(),
        (3, 1) => ShowSwap((7, 3), (7, 4), vhbomb, anchor: 8, angle: 90),
        (3, 2) => ShowBombTap((5, 4), anchor: 9),
        (3, 3) => ShowSwap((2, 4), (1, 4), vhbomb, anchor: 10),
        (3, 4) => CheckBomb((1, 4)) && ShowPlus((1, 4), anchor: 11) && ForbidDoubleTap(),
        (4, 1) => ShowSwap((7, 5), (7, 4), areabomb, anchor: 12),
        (4, 2) => ShowBombTap((6, 4), anchor: 13),
        (4, 3) => CheckBomb((3, 4)) && ShowPlus((3, 4), anchor: 14) && ForbidDoubleTap(),
        (5, 1) => ShowSwap((7, 5), (6, 5), colorbomb, anchor: 15),
        (5, 2) => CheckBomb((6, 5)) && ShowSwap((6, 5), (5, 5), twoCell, anchor: 16) && ForbidDoubleTap(),
        // The level places a colour bomb here, and this step reports nothing. A move made while the last turn settled may
        // have spent it, and a tap on a plain piece answers nothing: the step would hold the board for good, so the guide ends.
        (5, 3) => Board.CellAt(1, 5)?.element?.IsBomb() == true && ShowTap((1, 5), anchor: 17),
        (9, 1) => HasPieces((8, 5)) && ShowBooster(DropType.Spoon, dropTipSpoon, anchor: 18, () => ShowTap((8, 5), anchor: 19)),
        (19, 1) => HasPieces((6, 5))
            && ShowBooster(DropType.Hammer, dropTipHammar, anchor: 20, () => ShowTap((6, 5), anchor: 21)),
        (28, 1) => HasPieces((2, 5), (3, 5))
            && ShowBooster(DropType.Glove, dropTipGlove, anchor: 22, () => ShowSwap((2, 5), (3, 5), twoCell, 23, angle: 180)),
        (_, 1) when ElementNotices.PathFor(level) is { } path => ShowNewElement(path),
        _ => false,
    };

    /// <summary>Reports a special piece that is not where the script expects it. A drag shows all the same.</summary>
    private bool CheckBomb(Spot cell)
    {
        IsBombAt(cell);
        return true;
    }

    private bool IsBombAt(Spot cell)
    {
        bool isBomb = Board.CellAt(cell.Row, cell.Col)?.element?.IsBomb() == true;
        if (!isBomb)
            Analytics.Event(BombError, BombError, $"{level} - {Step}");
        return isBomb;
    }

    /// <summary>
    /// Asks for a tap on a special piece. A level file that stands in for a built-in one may have a plain piece there, which
    /// a tap does not move: the step would hold the board for good, so the guide ends instead.
    /// </summary>
    private bool ShowBombTap(Spot cell, int anchor, bool isLeft = true) => IsBombAt(cell) && ShowTap(cell, anchor, isLeft);

    private static bool ForbidDoubleTap()
    {
        GameLogic.Instance.isCanDoubleActiveBomb = false;
        return true;
    }

    private bool ShowSwap(Spot from, Spot to, Node frame, int anchor, float angle = 0, bool isLeft = true)
    {
        if (!HasPieces(from, to))
            return false;

        frame.Angle = angle;
        var places = PlacesOf(from, to);
        GeneralTip(places[0], HoleOver(places), KeyOf(Step), anchor, frame, [places[1]], isLeft);
        LightPartners(Board.cells[from.Row, from.Col].element!, Board.cells[to.Row, to.Col].element!);
        return true;
    }

    private bool ShowTap(Spot cell, int anchor, bool isLeft = true)
    {
        if (!HasPieces(cell))
            return false;

        var places = PlacesOf(cell);
        GeneralTip(places[0], HoleOver(places), KeyOf(Step), anchor, oneCell, places, isLeft);
        return true;
    }

    private bool ShowPlus(Spot centre, int anchor)
    {
        var (row, col) = centre;
        Spot[] arms = [(row - 1, col), (row, col - 1), (row + 1, col), (row, col + 1)];
        if (!HasPieces([centre, .. arms]))
            return false;

        var middle = PlacesOf(centre)[0];
        GeneralTip(middle, PlusAround(middle), KeyOf(Step), anchor, szTip, PlacesOf(arms), isLeft: true);
        return true;
    }

    /// <summary>Points at a booster's slot and, once the booster is in hand, at where to use it.</summary>
    private bool ShowBooster(DropType booster, Node frame, int anchor, Action showUse)
    {
        var slot = booster - DropType.Spoon;
        var place = PlaceOf(GameSceneUIManager.Instance.BoosterSlots[slot].Root);
        GuideDropSetting(slot, isActive: true);
        var press = place + SlotPress;
        GeneralTip(press, HoleOver(place, SlotArea), KeyOf(Step), anchor, frame, [press], isLeft: true);
        handler = (_, armed) =>
        {
            if (!booster.Equals(armed))
                return;

            StopWaitingForBooster();
            frame.Active = false;
            GuideDropSetting(slot, isActive: false);
            showUse();
        };
        Bus.RegisterMessageHandler(BusMessage.BoosterChanged, handler);
        return true;
    }

    /// <summary>Points at the targets and then at the moves, each until a press or for a few seconds.</summary>
    /// <remarks>Each shows through a hole in the mask, and the board lies clear of both.</remarks>
    private bool ShowPanelNotices()
    {
        var screen = GameSceneUIManager.Instance;
        Show(TargetTip, PlaceOf(screen.Grid), TargetsArea, Step, anchor: 2, ShowMoves);
        return true;

        void ShowMoves() => Show(StepNumTip, PlaceOf(screen.moveText.Node), MovesArea, Step + 1, anchor: 3, EndNotices);

        void EndNotices() => PauseGuide(BusMessage.PauseGuide, null);

        void Show(Node pointer, Vector2 place, Rect area, int text, int anchor, Action next)
        {
            ShowGuidMask(HoleOver(place, area));
            pointer.At(place.X + area.Center.X, place.Y + area.Center.Y).Active = true;
            TipArea.Say(KeyOf(text), TextAreaPos[anchor], isLeft: false);
            float seconds = 0;
            LevelTime.EachFrame(frameTime =>
            {
                if (seconds <= NoticeSeconds && !Pointer.Pressed)
                {
                    seconds += frameTime;
                    return false;
                }

                // The press that passes a notice is spent on it: the board would otherwise take it too, once the mask is gone.
                GameLogic.Instance.currentClickCD = 0;
                pointer.Active = false;
                next();
                return true;
            });
        }
    }

    private bool ShowNewElement(string path)
    {
        Template.Load(path).Instantiate(SkillRoot).At(0, 0).Scaled(NoticeScale);
        ShowGuidMask([]);
        skillTip.Active = true;
        GuideTextHelper.SetGuideText(skillTipText, skillTip, KeyOf(Step));
        return true;
    }
}
