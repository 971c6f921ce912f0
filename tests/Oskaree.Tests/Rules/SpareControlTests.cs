/*
 * Drives level features by direct calls and posted messages, since no screen leads to them. Tests
 * on whole levels start a GameDriver with a named mechanic; tests on single matches sketch a Table
 * and compare its Outcome picture. Messages are handled in later frames, so a test steps or waits
 * before it reads the result.
 */
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Rules;

/// <summary>What a level can do though no screen asks for it yet.</summary>
public sealed class SpareControlTests
{
    [Fact]
    public void ALevelResetInPlaceStartsOverAndCanBeWon()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("areas"));
        // Moves on to the second area and spends a move, so that the reset has an area, a move
        // count and a target count to put back.
        Post.Removal(game.Board, new ElementRemoveInfo(game.CellAt((6, 2))));
        game.WaitForTurn();
        game.PlayMove();

        game.Level.ResetGame();
        game.Wait(1);
        game.WaitForTurn();

        var screen = GameSceneUIManager.Instance;
        Assert.Equal((0, "60", "2"), (game.Board.currArea, screen.moveText.Text, screen.Grid.Require<Label>().Text));
        Assert.Equal(1, screen.Grid.Require<CanvasGroup>().Alpha);
        Assert.Empty(BoardAudit.Faults(game.Board));
        game.WinLevel(movesLeft: 2);
    }

    [Fact]
    public void TheBackKeyPutsABoosterAwayBeforeItOffersToQuit()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"));
        game.Level.dropType = DropType.Hammer;

        // The same key does two things in turn: the first press only drops the hammer, and the
        // second, with nothing in hand, opens the dialog.
        game.Level.PressEsc(0, null);
        Assert.Equal((DropType.None, false), (game.Level.dropType, DialogManagerTemp.Instance.IsDialogShowing()));

        game.Level.PressEsc(0, null);
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.QuitGameDlg));
    }

    [Fact]
    public void TheDirectionHintRunsDownThePathsAndFades()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"));
        var (head, tail) = (game.CellAt((5, 0)).DirTip, game.CellAt((0, 0)).DirTip);

        game.Level.StartRoutine(LogicQueue.ShowMoveDirection(game.Board));

        // By the time the bottom arrow is more than half visible, the top one has already faded to
        // nothing, which shows that the hint runs downwards.
        game.WaitUntil(() => tail.Node.Active && tail.Color.A > 0.5f);
        Assert.True(head.Node.Active && head.Color.A == 0);
    }

    /// <summary>
    /// In the first case the upper 1 drops into the gap and makes five in a row. In the second the
    /// 1 at (0,0) moves up to (1,0) and joins a column and a row of three in an L. With a 2 at the
    /// end only four would line up.
    /// </summary>
    [Theory]
    [InlineData(": : 1 : :|1 1 : 1 1|: : : : A", true)]
    [InlineData("1 : : : :|1 : : : :|: 1 1 : :|1 : : : A", true)]
    [InlineData(": : 1 : :|1 1 : 1 2|: : : : A", false)]
    public void AShapeOfFiveIsSeenOneSwapAhead(string rows, bool isSeen)
    {
        using var table = new Table(rows);

        Assert.Equal(isSeen, table.Game.Board.CheckHaveStepTemp());
    }

    [Theory]
    [InlineData("areas", LogicMessageType.DoAreaChange, 6)]
    [InlineData("maps", LogicMessageType.DoMapChange, 1)]
    public void ARequestToMoveOnWaitsForTheWindowsTargets(string level, LogicMessageType request, int butterflyRow)
    {
        using var game = GameDriver.Playing(MechanicLevels.Named(level));
        Assert.Equal(0, WindowAfterRequest());

        // Turns the window's butterfly into an ordinary piece, so no target is left there and the
        // same request now goes through.
        game.CellAt((butterflyRow, 2)).element!.CreateStandard(7, false, false);
        Assert.Equal(1, WindowAfterRequest());

        int WindowAfterRequest()
        {
            if (request == LogicMessageType.DoAreaChange)
                Post.DoAreaChange(game.Board);
            else
                Post.DoMapChange(game.Board);
            game.Step(2);
            // Map and area both start at 0 and a request moves only one of them, so the sum serves
            // both cases.
            return game.Level.currMap + game.Board.currArea;
        }
    }

    [Fact]
    public void AnUnlockRequestGivesTheBoosterOnceAndPlayGoesOn()
    {
        // Starting from no mallets makes the gift of three readable from the count.
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"), player => player.malletNumber = 0);

        Post.UnLock(new UnLock(DropType.Spoon, true));
        game.WaitForDialog(DialogType.GetRewardDlg);
        game.Click("Take");
        Assert.Equal((true, 3), (game.Player.UnlockSpoon, game.Player.malletNumber));
        game.PlayMove();

        Post.UnLock(new UnLock(DropType.Spoon, true));
        game.Wait(2);
        Assert.False(DialogManagerTemp.Instance.IsDialogShowing());

        Post.UnLock(new UnLock(DropType.Spoon, false));
        game.Step();
        Assert.False(game.Player.UnlockSpoon);
    }

    /// <summary>
    /// The first case completes a plain row of three. In the second the piece is the corner of an L
    /// of five, so it stays and becomes the special piece A while the other four go.
    /// </summary>
    [Theory]
    [InlineData("1 1 : : H", 0, 2, "xxx..")]
    [InlineData("1 : : H|1 : : :|: 1 1 :", 0, 0, "x...|x...|Axx.")]
    public void AMatchRequestRemovesWhatThePieceCompletes(string rows, int row, int col, string outcome)
    {
        // A level never starts with a match, so the last piece takes its colour in play.
        using var table = new Table(rows);
        table[row, col].element!.CreateStandard(1, false, false);

        Post.Match(table[row, col]);

        Assert.Equal(outcome, table.Outcome());
    }

    [Fact]
    public void AMatchRequestWithoutAMatchDipsThePieceInLevelTime()
    {
        using var table = new Table("1 1 : 1 H");
        var (game, piece, home) = (table.Game, table.Drawn(0, 3), table[0, 3].LocalPosition);

        Post.Match(table[0, 3]);
        game.Wait(0.1f);
        var dipped = piece.Node.LocalPosition;
        // The dip runs on level time: a second of pause must leave the piece exactly where it was,
        // and it finishes only after play resumes.
        UpdateManager.Instance.PauseGame();
        game.Wait(1);
        Assert.Equal((ElementType.None, dipped), (table.Level.RemoveTrue, piece.Node.LocalPosition));
        Assert.True(dipped.Y < home.Y);

        UpdateManager.Instance.PlayGame();
        game.Wait(0.3f);
        Assert.Equal(home, piece.Node.LocalPosition);
    }

    [Fact]
    public void ALooseBeeShowsItsPictureAndLeavesThePieceUnderItToThePlayer()
    {
        using var table = new Table("1 : :|: 1 1");
        var generator = ElementGenerator.Instance;
        Assert.Null(generator.CreateObj(ElementType.Standard_1));

        var bee = generator.CreateObj(ElementType.FlyBomb)!;
        // Lays the bee right over the piece that is swapped next, so a bee that caught the
        // player's touch would spoil the swap.
        bee.Position = table.Drawn(1, 0).Node.Position;
        Assert.Equal(GeneralConfig.ElementPictures[(int)ElementType.FlyBomb], bee.Require<Element>().Sprite.Sprite);

        table.Game.Swap((1, 0), (0, 0));
        // The 1 from (1,0) completes the bottom row. Outcome goes by where pieces were drawn, so
        // the x stands in the upper row, and the filler swapped up from (0,0) shows as a dot in
        // the lower.
        Assert.Equal("x..|.xx", table.Outcome());
    }

    [Fact]
    public void TheLookOutsPauseIsCountedOnTheGameClock()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"));

        game.Board.ShowHint();

        // The expected time is taken from the game's own clock, which the test drives, so the
        // comparison can be exact.
        Assert.Equal(game.Clock.GetLocalNow().DateTime.AddSeconds(5), game.Board.lastMoveTime);
    }
}
