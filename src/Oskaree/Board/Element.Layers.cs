using Oskaree.Core.Config;
using Oskaree.Core.Pools;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.Queries.GetHaveElementAndCellTool;

namespace Oskaree.Boards;

// Turning an element into a piece or a layer of a given code.
public sealed partial class Element
{
    private const string RopeTemplate = "Textures/GameElements/Shengzi";
    private const string SideSeamTemplate = "Textures/GameElements/caodizuoyou";
    private const string TopSeamTemplate = "Textures/GameElements/caodishangxia";

    /// <summary>Drawn over the ice, which would otherwise hide how far a vase reaches.</summary>
    private const string VaseOutline = "Textures/Pieces/vase_outline";

    /// <summary>How long the effect of growing grass or cloud plays before the picture takes over.</summary>
    private const float GrowSeconds = 0.4f;

    // Floor pieces are a little smaller than their pictures, so that neighbours meet without overlapping.
    private static readonly Vector3 StraightFloorScale = new(0.9525813f, 0.961f, 0);
    private static readonly Vector3 CornerFloorScale = new(0.95f);

    /// <summary>Makes this a cell's piece of the given code.</summary>
    public void CreateStandard(int code, bool isAnim, bool isUpdateTargetInfo)
    {
        bool wasThinBlackCloud = Code == ElementType.Cloud_1;
        Sprite.Sprite = GeneralConfig.ElementPictures[code];
        Sprite.SortingOrder = BoardOrder.Piece;
        isShowAnim = isAnim;
        color = code;
        type = Code;

        if (IsShell() && !Cell.isTopElementClear())
            Post.ActiveShell(new ActiveShellInfo(this, false));
        else if (IsJewel())
            board.JewelNum++;
        else if (type is ElementType.Cloud_0 or ElementType.Cloud_1)
            FormCloud(isAnim, isUpdateTargetInfo);
        else if (type is ElementType.Cloud_2)
            ThickenCloud(wasThinBlackCloud, isAnim);
        else if (type.IsButton())
            TieRopes();
    }

    /// <summary>Makes this the bottom layer of its cell, and puts it there.</summary>
    /// <param name="isAnim">Grass grows; a straight conveyor piece runs.</param>
    public void CreateBottom(int code, bool isAnim)
    {
        Node.Name = $"bottom_elem_{row}_{col}";
        Node.LocalPosition = Cell.LocalPosition;
        Sprite.SortingOrder = BoardOrder.Bottom;
        Collider.Enabled = false;
        Cell.bottomElement = this;
        TakeCode(code);
        switch (type)
        {
            case ElementType.Grass:
                GrowGrass(isAnim);
                break;
            case ElementType.TransporterBian when isAnim:
                ShowRunningBelt();
                break;
            case ElementType.TransporterBian or ElementType.CatBian:
                img.LocalScale = StraightFloorScale;
                break;
            case ElementType.TransporterJiao or ElementType.CatJiao:
                img.LocalScale = CornerFloorScale;
                break;
        }
    }

    /// <summary>Makes this bramble, honey or a marker.</summary>
    public void CreateTop(int code)
    {
        Sprite.SortingOrder = BoardOrder.Top;
        TakeCode(code);
    }

    /// <summary>Makes this a door. No board builds its first layer yet.</summary>
    public void CreateFirst(int code) => TakeCode(code);

    /// <summary>Makes this a vase. All vases share one picture, scaled and turned to fit the footprint.</summary>
    public void CreateLast(int code, float scale, float angle)
    {
        img.LocalScale = new Vector3(scale);
        img.Angle = angle;
        img.AddSprite(VaseOutline, DecorOrder.VaseOutline);
        Sprite.SortingOrder = BoardOrder.Vase;
        Collider.Enabled = false;
        TakeCode(code);
        foreach (var cell in Footprint())
            cell.isInVase = true;
    }

    /// <summary>The cells that a vase lies under.</summary>
    public IEnumerable<Cell> Footprint()
    {
        var (columns, rows) = type.Footprint();
        return board.CellsIn(row - rows + 1, row, col, col + columns - 1);
    }

    private void TakeCode(int code)
    {
        color = code;
        ShowPicture(Code);
        type = Code;
    }

    private void ShowPicture(ElementType code) => Post.ChangeSprite(new ChangeSprite(img, (int)code));

    private void ShowSprite(bool shown) => Post.ShowOrHideSprite(new ShowOrHideSprite(Sprite, shown));

    /// <summary>Hides the picture while an effect brings the element in.</summary>
    private void AppearWith(Action showEffect)
    {
        ShowSprite(false);
        showEffect();
        LevelTime.After(GrowSeconds, () => ShowSprite(true));
    }

    private void FormCloud(bool isAnim, bool isUpdateTargetInfo)
    {
        var level = GameLogic.Instance;
        bool isWhite = type == ElementType.Cloud_0;
        if (isWhite)
            level.currentWhiteCloudNum++;
        else
            level.currentBlackCloudNum++;

        if (ProcessTool.ElementInTargetState(color))
        {
            level.levelData.targetList[TargetKind.Cloud]++;
            level.levelData.targetListByCollect[TargetKind.Cloud]++;
            if (isUpdateTargetInfo)
                ILevelScreen.Current.UpdateTargetNum();
        }

        ShowPicture(type);
        var cloud = new CloudCreate(Node.Position, board.container);
        if (isAnim)
            AppearWith(isWhite ? () => Post.WhiteCloudCreate(cloud) : () => Post.BlackCloudCreate(cloud));
        else
            ShowSprite(true);
    }

    private void ThickenCloud(bool wasThin, bool isAnim)
    {
        if (wasThin)
            ShowPicture(ElementType.Cloud_1);
        else
            GameLogic.Instance.currentBlackCloudNum++;

        if (!isAnim)
        {
            ShowPicture(ElementType.Cloud_2);
            return;
        }

        Post.BlackCloudLevelUp(new CloudCreate(Node.Position, board.container));
        LevelTime.After(GrowSeconds, () =>
        {
            // A hit in the meantime has shown its own picture.
            if (Code == ElementType.Cloud_2)
                ShowPicture(Code);
        });
    }

    private void TieRopes()
    {
        if (ButtonTowards(Direction.Left) is { } left)
            left.RightXian = LeftXian ??= Attach(RopeTemplate, 180);
        if (ButtonTowards(Direction.Right) is { } right)
            right.LeftXian = RightXian ??= Attach(RopeTemplate, 0);
        if (ButtonTowards(Direction.Up) is { } above)
            above.DownXian = UpXian ??= Attach(RopeTemplate, 90);
        if (ButtonTowards(Direction.Down) is { } below)
            below.UpXian = DownXian ??= Attach(RopeTemplate, -90);

        Element? ButtonTowards(Direction side) =>
            GetCellInMaxMap(board, side, row, col) is { } cell && cell.HaveButton() ? cell.element : null;
    }

    private void GrowGrass(bool isAnim)
    {
        var cell = Cell;
        GameLogic.Instance.totalNumBeGrass--;
        cell.isHavaGrass = true;
        if (isAnim)
            AppearWith(() => Post.GrassCreate(new GrassCreate(Node.Position, board.container)));

        // Two lawns that meet share one seam, which the later of them draws.
        if (GetCellLeftByNoDir(board, row, col) is { isHavaGrass: true, haveRightGrass: false })
            DrawSeam(out cell.haveLeftGrass, SideSeamTemplate, 180);
        if (GetCellRightByNoDir(board, row, col) is { isHavaGrass: true, haveLeftGrass: false })
            DrawSeam(out cell.haveRightGrass, SideSeamTemplate, 0);
        if (GetCellUpByNoDir(board, row, col) is { isHavaGrass: true, haveDownGrass: false })
            DrawSeam(out cell.haveUpGrass, TopSeamTemplate, 0);
        if (GetCellDownByNoDir(board, row, col) is { isHavaGrass: true, haveUpGrass: false })
            DrawSeam(out cell.haveDownGrass, TopSeamTemplate, 180);

        void DrawSeam(out bool isDrawn, string template, float angle)
        {
            Attach(template, angle);
            isDrawn = true;
        }
    }

    private void ShowRunningBelt()
    {
        Sprite.Enabled = false;
        var belt = PoolManager.Ins.SpawnEffect(color, img);
        belt.LocalPosition = Vector3.Zero;
        belt.Angle = 0;
        board.transMatList.Add(belt.Require<BeltStrip>());
    }

    private Node Attach(string template, float angle)
    {
        var part = Template.Load(template).Instantiate(Node);
        part.LocalPosition = Vector3.Zero;
        part.Angle = angle;
        return part;
    }
}
