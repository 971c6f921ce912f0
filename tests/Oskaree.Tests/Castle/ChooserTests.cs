/*
 * Exercises the chooser, with which a player picks another design for a built item by holding it,
 * or picks the first one in a cut-scene. The tests put one or two items into a FixtureRoom, enter
 * with given looks and act through the pointer: Hold opens the chooser, TapDesign tries a design,
 * and Confirm or Cancel settles it. Results are read as the pictures shown or as the item's
 * SavedLook, which tells a design that is only tried from one that is kept.
 */
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Chooser;
using Oskaree.Castle.Items;
using Oskaree.Core.Config;
using Oskaree.Story.Plots;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class ChooserTests
{
    private const string Sofa = "{ 'class': 'select', 'pic': 'A' }";

    [Fact]
    public void HoldingAnItemFillsARingAndOpensTheChooserWhoseChoiceIsSavedAtOnce()
    {
        using var room = new FixtureRoom(Sofa);
        using var game = room.Enter(0);

        game.Press(room[0].ScreenPoint());
        game.Step(29);
        Assert.Equal(0.5f, Screen.Node.Require<SelectItemLoading>().Fill, 0.05f);
        game.Release(room[0].ScreenPoint());
        game.Wait(1);
        // Letting go halfway must call off the hold for good, so a second later there is still no
        // chooser.
        Assert.False(Screen.IsChoosing || GlobalVariables.Current.UnderChangeItemControl);

        game.Hold(room[0].ScreenPoint());
        game.ConfirmDesign(2);
        Assert.Single(game.Device.Sounds, sound => sound.Name == "design_change");
        // A crash leaves no orderly end at which to save, so the choice must have been stored when
        // it was confirmed.
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(["A_2"], room[0].Pictures());
    }

    [Fact]
    public void TappingAnotherItemMovesTheChooserAndCancelRestoresBoth()
    {
        using var room = new FixtureRoom($"{Sofa}, {{ 'class': 'wall', 'pic': 'B', 'at': [2, 2] }}");
        using var game = room.Enter(0, 1);
        List<string> saved = [.. room[0].Look(), .. room[1].Look()];
        var view = Camera3DManager.Instance.Node.Position;

        game.Hold(room[0].ScreenPoint());
        game.TapDesign(2);
        game.Drag(new Vector2(300, 500), new Vector2(400, 450));
        // While the chooser is open, a drag must not move the castle.
        Assert.Equal(view, Camera3DManager.Instance.Node.Position);

        game.ClickAt(room[1].ScreenPoint());
        game.TapDesign(0);
        // The first item has dropped the tried A_2 for its saved A_0, and the second shows the
        // tried B_0 in place of its saved B_1.
        Assert.Equal(["A_0", "B_0"], [.. room[0].Pictures(), .. room[1].Pictures()]);

        game.Click("Cancel");
        game.Wait(1);
        Assert.Equal(saved, [.. room[0].Look(), .. room[1].Look()]);
    }

    [Fact]
    public void AClickOnTheChooserDoesNotReachTheItemBehindIt()
    {
        // The second item is made large and set lower so that it lies behind the chooser's
        // buttons.
        using var room = new FixtureRoom($"{Sofa}, {{ 'class': 'select', 'pic': 'B', 'h': -2.5, 'scale': 3 }}");
        using var game = room.Enter(0, 0);

        game.Hold(room[0].ScreenPoint());
        game.TapDesign(1);
        // Makes sure that the tapped button really covers the second item; otherwise the test
        // would prove nothing.
        Assert.True(Picker.Current.AtScreen(Pointer.Position)!.Node.IsWithin(room[1].Node));
        game.Wait(0.5f);
        game.Click("Confirm");

        Assert.Equal((1, 0), (room[0].SavedLook, room[1].SavedLook));
    }

    [Fact]
    public void ADialogThatOpensDuringAHoldEndsIt()
    {
        using var room = new FixtureRoom(Sofa);
        using var game = room.Enter(0);

        game.Press(room[0].ScreenPoint());
        // Shorter than the 0.75 seconds that Hold uses, so the dialog comes before the chooser.
        // The pointer stays down afterwards.
        game.Wait(0.4f);
        game.PressKey(Key.Escape);
        game.Wait(1);

        Assert.False(Screen.IsChoosing || GlobalVariables.Current.UnderChangeItemControl);
    }

    [Fact]
    public void TwoChoicesInOneCutSceneAreBothKept()
    {
        using var room = new FixtureRoom($"{Sofa}, {{ 'class': 'select', 'pic': 'B', 'at': [2, 2] }}");
        using var game = room.Enter();

        StartCutScene(Step(room[0]), Step(room[1]));
        game.ConfirmDesign(2);
        game.TapDesign(1);
        // The second choice is still open here, and the first must already stand.
        Assert.Equal(["A_2"], room[0].Pictures());
        game.Click("Confirm");
        game.WaitUntil(() => PlotManager.Instance.isPlotFinish);

        Assert.Equal((2, 1), (room[0].SavedLook, room[1].SavedLook));
    }

    [Theory]
    [InlineData("{ 'pic': 'A', 'extraTouch': [2, 2] }", 0, 0)]
    [InlineData("{ 'class': 'select', 'pic': 'A' }", ItemAnim.Unbuilt, 0)]
    [InlineData("{ 'class': 'select', 'pic': 'A' }", 0, 25)]
    public void APlainItemAnUnbuiltOneAndADragOpenNothing(string item, int look, float drift)
    {
        using var room = new FixtureRoom(item);
        using var game = room.Enter(look);
        // A touch area in front of everything else makes sure that the press meets the item, so
        // that nothing opens for the right reason and not because the press missed.
        room[0].Node.Add(new BoxCollider(Vector2.One) { Order = int.MaxValue });

        var point = room[0].ScreenPoint();
        game.Press(point);
        game.MovePointer(point + new Vector2(drift, 0));
        game.Wait(1.5f);

        Assert.False(Screen.IsChoosing);
    }
}
