/*
 * Checks the path from the rules to the picture: Post puts messages in a queue, RenderManager
 * hands them to handlers as frames pass, and the handlers change sprites, play sounds and take
 * effects from pools. Most tests draw a small board with Start or Sketch, hit a cell or post a
 * message, step some frames, then read the sprites, the sounds and the copies that Showing finds
 * in use. The waits are part of the checks: an effect must be out at one moment and back in its
 * pool at a later one.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Level.Effects;
using Oskaree.Level.Render;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Removal;

namespace Oskaree.Tests.Level;

public sealed class RenderPassTests
{
    /// <summary>
    /// Rows count from the bottom, so this is the first cell of a sketch's last line.
    /// </summary>
    private static readonly (int Row, int Col) Subject = (0, 0);

    private static IRenderQueue Queue => RenderManager.Instance;

    /// <summary>What the rules can post, read from the outbox's source, against the handlers' table.</summary>
    [Fact]
    public void EveryMessageThatIsPostedIsHandledAndEveryHandledOneIsPosted()
    {
        var game = GameCompilation.Sources;
        var outbox = game.GetTypeByMetadataName(typeof(Post).FullName!)!;
        // Walks the whole source tree of each part of Post, so any mention of a RenderMessageType
        // member there counts as posted.
        var posted = outbox.DeclaringSyntaxReferences
            .SelectMany(part => GameCompilation.NamesIn(game, part.SyntaxTree))
            .Select(use => use.Symbol)
            .OfType<IFieldSymbol>()
            .Where(field => field.ContainingType.Name == nameof(RenderMessageType))
            .Select(field => Enum.Parse<RenderMessageType>(field.Name));
        // Found by name through reflection, so renaming the private field breaks this test at run
        // time, not at compile time.
        var table = typeof(RenderManager).GetField("Handlers", BindingFlags.NonPublic | BindingFlags.Static)!;
        var handled = ((IReadOnlyDictionary<RenderMessageType, Action<object>>)table.GetValue(null)!).Keys;

        Assert.Equal(handled.Order(), posted.Distinct().Order());
    }

    [Fact]
    public void AFailingMessageIsLoggedOnceAndTheRestStillPlay()
    {
        using var game = Start(":");
        game.ExpectError(nameof(InvalidCastException));
        var sprite = game.CellAt(Subject).element!.Sprite;

        // The string makes the handler's cast fail, and type 99 must add no failure of its own.
        // The valid message waits behind both, so a hidden sprite proves that the queue went on.
        Queue.AddMessageToRenderList(new RenderMessageEvent(RenderMessageType.ChangeSprite, "not a payload"));
        Queue.AddMessageToRenderList(new RenderMessageEvent((RenderMessageType)99, null));
        Post.ShowOrHideSprite(new ShowOrHideSprite(sprite, false));
        game.Step(10);

        Assert.False(sprite.Enabled);
        Assert.Single(game.Logged, entry => entry.IsFailure);
    }

    [Fact]
    public void WhatAHandlerPostsWaitsForTheNextPassAndAPauseHoldsTheQueue()
    {
        using var game = Start(":");
        UpdateManager.Instance.PauseGame();
        Post.ProcessGrass(new ProcessGrass(game.Board, 0, 0));
        game.Step(5);
        Assert.Null(game.CellAt(Subject).bottomElement);

        UpdateManager.Instance.PlayGame();
        // The first step handles ProcessGrass and creates the lawn, still without a picture. The
        // message that sets the picture was posted during that pass, so it takes a second step.
        game.Step();
        var lawn = game.CellAt(Subject).bottomElement!;
        Assert.Null(lawn.Sprite.Sprite);
        game.Step();
        Assert.Equal("grass", lawn.Sprite.Sprite!.Name);
    }

    /// <summary>
    /// Each row gives the drawn cell, the effect's pool number, the sound and the picture left
    /// after one hit. Repeated letters add layers: XXX leaves box_1, XXXX leaves box_2, and a
    /// single X leaves nothing, hence null. Sound names are compared exactly, including a space at
    /// the end.
    /// </summary>
    [Theory]
    [InlineData("1b", 10000, "rattan_match", null)]
    [InlineData("1bbb", 12000, "rattan_match", "green_bramble_1")]
    [InlineData("1bbbb", 13000, "rattan_match", "green_bramble_2")]
    [InlineData("1hh", 20000, "honey_match", "honey_0")]
    [InlineData("1iii", 300, "ice_match", "ice_1")]
    [InlineData("X", 31, "wood_match", null)]
    [InlineData("XXX", 33, "wood_match", "box_1")]
    [InlineData("XXXX", 34, "wood_match_rope ", "box_2")]
    [InlineData("NNNN", 74, "wood_match_rope ", "kouzi3")]
    [InlineData("KK", 42, "cloud_match", "cloud_1")]
    [InlineData("S", 21, "nut_match", null)]
    [InlineData("T", 51, "JewelryBoxBroken", null)]
    public void AHitIsSeenAndHeardAndShowsWhatIsLeft(string drawn, int effect, string sound, string? pictureLeft)
    {
        using var game = Start(drawn);
        var cell = game.CellAt(Subject);
        // The topmost layer takes the hit, so it is looked for first. It is held from before the
        // hit because the cell may no longer refer to it afterwards.
        var obstacle = cell.topElement ?? cell.bottomElement ?? cell.element!;

        DealElementTool.RemoveElement(game.Board, cell);
        game.Wait(0.25f);

        Assert.Single(Showing(effect));
        Assert.Contains(game.Device.Sounds, voice => voice.Name == sound);
        // Existence is tested before the node is touched, since a destroyed obstacle has no
        // picture to read; a hidden one counts as gone too.
        Assert.Equal(pictureLeft, obstacle.Exists() && obstacle.Node.Active ? obstacle.Sprite.Sprite!.Name : null);
        game.Wait(0.6f);
        Assert.Empty(Showing(effect));
    }

    [Theory]
    [InlineData("A", EffectType.StandByBomb, false)]
    [InlineData("H", EffectType.StandByHBomb, false)]
    [InlineData("J", EffectType.StandByRing, true)]
    public void AFigureStandsInForAPiece(string drawn, EffectType figure, bool keepsPicture)
    {
        // The piece goes in the line above the subject, which makes it row 1, column 0.
        using var game = GameDriver.Playing(Sketch(":", above: drawn));
        var piece = game.CellAt((1, 0)).element!;

        Assert.Same(piece.StandByBomb, Assert.Single(Showing((int)figure)));
        // The ring is shown together with the piece's own picture, while the two bomb figures
        // replace it.
        Assert.Equal(keepsPicture, piece.Sprite.Enabled);
    }

    [Theory]
    [InlineData("TT", true)]
    [InlineData("EE", false)]
    public void AChestOpensAtAHitAndShutsAgain(string drawn, bool hasPearl)
    {
        using var game = Start(drawn);
        var treasure = game.CellAt(Subject).element!;
        var chest = treasure.StandByBomb!.Require<StandByTreasureItem>();
        Assert.Equal(("close2", false), (chest.Ani.State, chest.Peral.Active));

        DealElementTool.RemoveElement(game.Board, treasure.Cell);
        game.Wait(0.4f);
        Assert.Equal(("open1", hasPearl), (chest.Ani.State, chest.Peral.Active));
        // Checked for both rows, so the pearl has its full size even where it stays inactive.
        Assert.InRange(chest.Peral.LocalScale.X, 1, 1.1f);

        treasure.Upgrade();
        game.Wait(0.4f);
        Assert.Equal(("close1", false), (chest.Ani.State, chest.Peral.Active));
    }

    [Fact]
    public void ACollectedPieceFinishesTheLevelAtTakeOffAndIsCountedOnArrival()
    {
        using var game = GameDriver.Playing(Sketch("1").Target(0, 1));
        DealElementTool.RemoveElement(game.Board, game.CellAt(Subject), isCollect: true);
        game.Step(3);
        // The rules finish the level as soon as the piece takes off, while the counter on show
        // still says 1; it drops to 0 when the piece lands, within 90 frames.
        Assert.Equal((true, 1), (game.Level.isFinish, game.Level.levelData.targetList[0]));

        game.WaitUntil(() => game.Level.levelData.targetList[0] == 0, frames: 90);
    }

    [Fact]
    public void AReshuffleCutShortStillBringsEveryPieceBack()
    {
        using var game = Start(":");
        Post.RefreshElement(game.Board);
        // Five frames leave the pieces in mid-shuffle, so the finishing message has to restore
        // them from an unfinished state.
        game.Step(5);
        Post.FinishRefreshElement(game.Board);
        game.Wait(1.5f);

        var images = game.Board.WindowCells.Select(cell => cell.element!.img);
        Assert.All(images, image => Assert.Equal((true, Vector3.Zero), (image.Active, image.LocalPosition)));
        Assert.Empty(Showing((int)EffectType.RefreshTip));
    }

    [Theory]
    [InlineData("B B")]
    [InlineData("B A")]
    [InlineData("A H")]
    [InlineData("C V")]
    [InlineData("C C")]
    public void EveryEffectOfACombinationGoesBackToItsPool(string pair)
    {
        // The pair fills columns 1 and 2 of the middle row, the two cells swapped below.
        var sketch = new LevelSketch($". . . . .\n. . . . .\n. {pair} . .\n. . . . .\n. . . . .");
        using var game = GameDriver.Playing(sketch.Colors(6));
        game.Swap((2, 1), (2, 2));
        game.WaitForTurn();
        game.Wait(3.1f);

        // Figures on standing pieces and the board's tap effect rightly stay in use after the
        // turn, so they are not leftovers. Border pools are left out by number range, both ends
        // included; an effect numbered inside that range would go unchecked.
        var figures = game.Board.WindowCells.Select(cell => cell.element!.StandByBomb).Append(game.Board.TapEffect);
        var leftOut = PoolManager.Ins.PoolScriptsDic
            .Where(pool => (EffectType)pool.Key is < EffectType.Border_Up_Line or > EffectType.Border_Down_SLine2_N)
            .Where(pool => pool.Value.TemplateActiveList.Except(figures).Any());
        Assert.Empty(leftOut.Select(pool => (EffectType)pool.Key));
    }

    /// <summary>
    /// Copies of one pool now in use; a number without a pool throws rather than giving an empty
    /// list.
    /// </summary>
    private static IReadOnlyList<Node> Showing(int number) => PoolManager.Ins.PoolScriptsDic[number].TemplateActiveList;

    private static GameDriver Start(string subject) => GameDriver.Playing(Sketch(subject));

    /// <summary>A still board with the subject in its bottom left corner, and a move to spare it a reshuffle.</summary>
    private static LevelSketch Sketch(string subject, string above = ":") =>
        new LevelSketch($": 2 2 : 2\n{above} : : : :\n{subject} : : : :");
}
