using Oskaree.Boards;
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

        game.Level.StartRoutine(UpdateManager.ShowMoveDirection(game.Board));

        game.WaitUntil(() => tail.Node.Active && tail.Color.A > 0.5f);
        Assert.True(head.Node.Active && head.Color.A == 0);
    }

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

        game.CellAt((butterflyRow, 2)).element!.CreateStandard(7, false, false);
        Assert.Equal(1, WindowAfterRequest());

        int WindowAfterRequest()
        {
            Post.Logic(request, game.Board);
            game.Step(2);
            return game.Level.currMap + game.Board.currArea;
        }
    }
}
