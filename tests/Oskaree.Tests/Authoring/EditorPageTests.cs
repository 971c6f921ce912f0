/*
 * Checks the rules by which the level editor's page changes its board, calling the page directly
 * without a running game. Tests place codes, paths or areas in order, then read the board.
 */
using Oskaree.Authoring.Levels;
using Oskaree.Boards.Levels;

namespace Oskaree.Tests.Authoring;

public sealed class EditorPageTests
{
    private static readonly Pos A = new(0, 0), B = new(1, 0), C = new(2, 0);

    /// <summary>
    /// xUnit builds a new instance per test case, so each starts with an empty board.
    /// </summary>
    private readonly EditorPage page = new(EditorPage.EmptyBoard(3, 1));

    /// <summary>
    /// In the first row 1 and 100 add up to 101, then 200 replaces the 100: 201.
    /// </summary>
    [Theory]
    [InlineData(201, 1, 100, 200)]
    [InlineData(1, 1, 200, 200)]
    [InlineData(-1, 1, 100, -1)]
    [InlineData(0, 101, -1, -1)]
    [InlineData(11_111_105, 5, 100, 11_000, 1_100_000, 10_000_000)]
    public void EachCodeTogglesOrReplacesItsOwnLayer(int expected, params int[] placed)
    {
        foreach (var code in placed)
            page.PlaceCode(A, code);
        Assert.Equal(expected, page.CodeAt(A));
    }

    [Fact]
    public void ACellJoiningOnePathWipesItsOldPathWhole()
    {
        page.ApplyRun(EditorTool.Path, 3, A);
        page.ApplyRun(EditorTool.Path, 3, B);
        page.ApplyRun(EditorTool.Path, 4, C);
        // B leaves path 3, which takes A with it.
        page.ApplyRun(EditorTool.Path, 4, B);
        Assert.Equal([C, B], Assert.Single(page.Board.pathList).v);
    }

    [Fact]
    public void AnAreaMayStartWhereAnotherEnds()
    {
        page.ApplyArea(1, A);
        page.ApplyArea(1, B);
        page.ApplyArea(2, B);
        page.ApplyArea(2, C);
        // B already ends one area and starts another, so area 3 adds nothing.
        page.ApplyArea(3, B);
        Assert.Equal([(A, B), (B, C)], page.Board.areaList.Select(area => (area.start, area.end)));
    }
}
