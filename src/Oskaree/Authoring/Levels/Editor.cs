using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Authoring.Levels;

/// <summary>
/// The level editor: pick a tool and a value, then press cells. Nothing reaches the disk until the level is saved.
/// </summary>
public sealed partial class Editor : Component, IEditedFiles
{
    private const int DefaultSide = 9;
    private const int MostPages = 20;
    private const float BoardRoom = 550;

    private readonly List<EditorCell> cells = [];
    private int pageIndex;
    private EditorTool currType;
    private int currElement;
    private int currExtra;
    private bool drawing;

    /// <summary>The least and the most that each number field takes.</summary>
    private readonly Dictionary<InputField, (int Least, int Most)> ranges = [];

    private UnsavedEdits guard = null!;

    /// <summary>The level as it was last loaded or saved, to tell unsaved edits by.</summary>
    private string savedEdits = "";

    public static Editor Instance => PerGame<Editor>.Value;

    public LevelData levelData { get; private set; } =
        new() { boardData = [EditorPage.BoardWithColumns(DefaultSide, DefaultSide)] };

    /// <summary>The board on show.</summary>
    public EditorPage Page { get => field ?? throw new InvalidOperationException("No page is shown yet."); private set; }

    public void BtnPreviousClicked() => ShowPage(Math.Max(pageIndex - 1, 0));

    public void BtnNextClicked() => ShowPage(Math.Min(pageIndex + 1, levelData.boardData.Length - 1));

    /// <summary>Replaces all boards by empty ones.</summary>
    public void BtnPageSetClicked() => Attempt(() =>
    {
        var (width, height) = ReadSize();
        levelData.boardData = [.. Enumerable.Range(0, Read(pageInput)).Select(_ => NewBoard())];
        ShowPage(0);

        BoardData NewBoard()
        {
            Trace($"CreateEmptyBoard");
            return EditorPage.EmptyBoard(width, height);
        }
    });

    /// <summary>Replaces the board on show by an empty one whose columns fall straight down.</summary>
    public void BtnSizeSetClicked() => Attempt(() =>
    {
        Trace($"ResetOneEmptyBoard");
        var (width, height) = ReadSize();
        levelData.boardData[pageIndex] = EditorPage.BoardWithColumns(width, height);
        ShowPage(pageIndex);
    });

    public void BtnHardClicked(int idx) => levelData.hard = idx;

    public void ElementClicked(int idx) => Select(EditorTool.Code, idx, ((ElementType)idx).ToString());

    public void BtnCreaterClicked(int idx) => Attempt(() =>
    {
        currExtra = Read(createrInputList[idx - 1]);
        Select(EditorTool.Generator, idx, Invariant.Format($"{(GeneratorKind)idx} at {currExtra}%"));
    });

    public void PressCell(Pos cell)
    {
        if (currElement == 0)
        {
            Trace($"currFlag == 0");
            return;
        }

        switch (currType)
        {
            case EditorTool.Code:
                Page.PlaceCode(cell, currElement);
                Trace($"Click EditorCell {cell.y}, {cell.x} flag {Page.CodeAt(cell)}");
                break;
            case EditorTool.Area:
                Page.ApplyArea(currElement, cell);
                break;
            case EditorTool.Generator:
                Page.ApplyGenerator(currElement, currExtra, cell);
                break;
            default:
                drawing = true;
                Page.ApplyRun(currType, currElement, cell);
                break;
        }

        ShowCells();
    }

    /// <summary>Gravity paths and portals can be drawn in one stroke.</summary>
    public void EnterCell(Pos cell)
    {
        if (drawing && currType is EditorTool.Path or EditorTool.Portal)
            PressCell(cell);
    }

    internal static void Trace(FormattableString text) => DebugUtils.Log(DebugType.Other, Invariant.Format(text));

    protected override void SetUpOnCreate()
    {
        PerGame<Editor>.Value = this;
        GeneralConfig.Load();
        AddControls();
        ShowPage(0);
        guard = Node.Add(new UnsavedEdits { Editor = this });
        savedEdits = Edits;
    }

    protected override void Tick(float frameTime) => drawing &= Pointer.Held;

    /// <exception cref="FormatException">The field holds no such number; the message names it.</exception>
    private int Read(InputField field) => Reads(field, field.Text, out int number)
        ? number
        : throw new FormatException($"{field.Node.Name} needs {Kind(field)}.");

    private bool Reads(InputField field, string text, out int number) =>
        Invariant.TryParse(text, out number) && number >= ranges[field].Least && number <= ranges[field].Most;

    /// <summary>What a number field takes, as in "a whole number from 1 to 20".</summary>
    private string Kind(InputField field) => ranges[field] switch
    {
        (var least, int.MaxValue) => Invariant.Format($"a whole number, {least} or more"),
        var (least, most) => Invariant.Format($"a whole number from {least} to {most}"),
    };

    /// <summary>
    /// A field of a whole number, which refuses any other text when it is left and shows again what it held, and shows one
    /// that it takes as a save writes it: "007" as 7.
    /// </summary>
    private InputField AddNumber(Node sheet, string name, float x, float y, float width, string text, int least = 0,
        int most = int.MaxValue)
    {
        var field = sheet.AddField(name, x, y, width, text);
        ranges[field] = (least, most);
        return field.Refusing(typed => Reads(field, typed, out _), Kind(field), Tell, () =>
        {
            if (Reads(field, field.Text, out var number))
                field.SetTextWithoutNotify(number.ToText());
        });
    }

    private (int Width, int Height) ReadSize() => (Read(widthInput), Read(heightInput));

    private void Select(EditorTool tool, int value, string description)
    {
        (currType, currElement) = (tool, value);
        toolLabel.Text = $"{tool}: {description}";
    }

    /// <summary>Runs an edit that reads the fields. Bad input is told in the status line, and changes nothing.</summary>
    private bool Attempt(Action edit)
    {
        try
        {
            status.Text = "";
            edit();
            return true;
        }
        catch (FormatException exception)
        {
            status.Text = exception.Message;
            return false;
        }
    }

    private void ShowPage(int index)
    {
        pageIndex = index;
        Page = new EditorPage(levelData.boardData[index]);
        var (width, height) = (Page.Board.width, Page.Board.height);
        pageLabel.Text = (index + 1).ToText();
        pageInput.Text = levelData.boardData.Length.ToText();
        (widthInput.Text, heightInput.Text) = (width.ToText(), height.ToText());

        cells.Clear();
        boardRoot.DestroyChildren();
        boardRoot.Scaled(MathF.Min(1, BoardRoom / (Math.Max(width, height) * EditorCell.Size)));
        var (tiles, underlay, marks) = (boardRoot.AddChild("Tiles"), boardRoot.AddChild("Underlay"), boardRoot.AddChild("Marks"));
        for (var i = 0; i < width * height; i++)
        {
            var cell = new Pos(i % width, i / width);
            var (x, y) = ((cell.x - (width - 1) / 2f) * EditorCell.Size, (cell.y - (height - 1) / 2f) * EditorCell.Size);
            var tile = tiles.AddChild(Invariant.Format($"bg{cell.y}_{cell.x}"), x, y);
            tile.Add(
                new Image { Size = new Vector2(EditorCell.Size * 0.96f), Color = Color.Hex(0x4a5fae), BlocksPointer = true });
            cells.Add(tile.Add(new EditorCell
            {
                Cell = cell,
                Underlay = underlay.AddChild(tile.Name, x, y),
                Marks = marks.AddChild(tile.Name, x, y),
            }));
        }

        ShowCells();
    }

    private void ShowCells() => cells.ForEach(cell => cell.Show(Page));
}
