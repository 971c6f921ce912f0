/*
 * Builds items of every class named in the rows through cut-scenes and checks how they look, what
 * is saved and when the step is reported as done. The usual path is a FixtureRoom with items in
 * JSON, a cut-scene started with CastlePlay's Step or Build, a confirmed design where the item
 * asks for one, and a restart after which the look must be the same. Further tests cover stages,
 * cancelling, skipping and the timing of animation scripts, and the last one builds all the
 * shipped items.
 */
using Oskaree.Castle;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Items.Groups;
using Oskaree.Castle.Items.Plain;
using Oskaree.Castle.Items.Scripts;
using Oskaree.Story.Plots;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class ItemBuildTests
{
    /// <summary>
    /// These texts go inside an item's braces, so a row can put a class or an effect in front of
    /// them.
    /// </summary>
    private const string Two = "'pieces': [{ 'pic': 'A' }, { 'pic': 'B', 'at': [1, 0], 'flip': true, 'scale': 0.5 }]";
    private const string Floor =
        "'class': 'tiles', 'tiles': [{ 'pic': 'A', 'area': [[0, 0, 3, 2]] }, { 'pic': 'B', 'area': [[1, 0, 2, 1]] }]";
    private const string Sofa = "{ 'class': 'select', 'pic': 'A' }";
    private const string Pool = "{ 'class': 'stagedGroup', 'members': [{ 'pic': 'A' }] }";

    /// <summary>
    /// The expected names are sorted and without repeats. Items that offer no choice end in look 0,
    /// the others in design 1, which the test confirms. In the fadeOut row D vanishes because it
    /// has only an unbuilt look.
    /// </summary>
    [Theory]
    [InlineData($"{Two}", "A_0 B_0")]
    [InlineData($"'effect': 'magic', {Two}", "A_0 B_0")]
    [InlineData($"'class': 'clear', {Two}", "")]
    [InlineData($"'class': 'single', 'effect': 'wipe', {Two}", "A_0 B_0")]
    [InlineData($"'class': 'bounce', 'script': 'S(2,2,1)0.3|M(0,1,0)0.2;D0.1', {Two}", "A_0 B_0")]
    [InlineData("'class': 'fadeIn', 'pic': 'C'", "C_0")]
    [InlineData("'class': 'fadeOut', 'pieces': [{ 'pic': 'A' }, { 'pic': 'D' }]", "A_0")]
    [InlineData($"'class': 'stages', {Two}", "A_0 B_0")]
    [InlineData($"'class': 'select', {Two}", "A_1 B_1")]
    [InlineData($"'class': 'selectSingle', 'effect': 'dust', {Two}", "A_1 B_1")]
    [InlineData($"'class': 'selectEach', 'effects': ['pop', 'grow', 'drop'], {Two}", "A_1 B_1")]
    [InlineData($"'class': 'selectFixed', {Two}", "A_1 B_1")]
    [InlineData("'class': 'wall', 'pieces': [{ 'pic': 'A', 'repeat': [3, 1, 0] }, { 'pic': 'B' }]", "A_1 B_1")]
    [InlineData($"'class': 'wall', 'linked': true, {Two}", "A_1 B_1")]
    [InlineData(Floor, "A_1 B_1")]
    [InlineData($"'effect': 'none', {Floor}", "A_1 B_1")]
    [InlineData(
        "'class': 'tiles', 'linked': true, 'tiles': [{ 'pic': 'A', 'area': [] }, { 'pic': 'B', 'area': [[0, 0, 2, 2]] }]", "B_1")]
    [InlineData("'class': 'tiles', 'tiles': [{ 'pic': 'A', 'area': [] }]", "")]
    [InlineData("'class': 'group', 'members': [{ 'pic': 'A' }, { 'pic': 'B', 'effect': 'fade' }]", "A_0 B_0")]
    [InlineData($"'class': 'selectGroup', 'members': [{{ 'kind': 'each', {Two} }}]", "A_1 B_1")]
    [InlineData($"'class': 'selectGroup', 'members': [{{ 'kind': 'parts', {Two} }}]", "A_1 B_1")]
    [InlineData($"'class': 'selectGroup', 'members': [{{ 'kind': 'cloth', {Two} }}]", "A_1 B_1")]
    [InlineData($"'class': 'selectGroup', 'members': [{{ 'kind': 'lasting', {Two} }}]", "A_1 B_1")]
    [InlineData("'class': 'stagedGroup', 'members': [{ 'pic': 'A' }, { 'pic': 'B' }]", "A_1 B_1")]
    public void AnItemAppearsReportsOnceAndLooksTheSameAfterARestart(string item, string pictures)
    {
        // The clutter lies there only until the build: it is looked for beforehand, and no row
        // expects it afterwards.
        using var room = new FixtureRoom($"{{ {item}, 'clutter': [{{ 'pic': 'Plain' }}] }}, {Sofa}");
        using var game = room.Enter();
        Assert.Contains("Plain", room[0].Pictures());

        // The second step waits for the player, so only a second report of the first item could end it.
        StartCutScene(Step(room[0]), Step(room[1]));
        if (room[0] is ChoosableItem)
            game.ConfirmDesign(1);
        game.WaitUntil(() => PlotManager.Instance.currStep == 2);
        // Time enough for a late second report to show itself as a step too many.
        game.Wait(6);
        Assert.Equal(2, PlotManager.Instance.currStep);
        game.ConfirmDesign(2);
        game.WaitUntil(() => PlotManager.Instance.isPlotFinish);

        var look = room[0].Look();
        Assert.Equal(pictures, string.Join(' ', room[0].Pictures()));
        // After a crash only what the build itself has saved can bring the item back.
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(look, room[0].Look());
        Assert.Equal(["A_2"], room[1].Pictures());
    }

    /// <summary>
    /// A staged item saves its stage less one, so stage 3 is look 2. Stage 7 would need a look 6,
    /// which no picture has: the cut-scene must still end and the looks stay as they were.
    /// </summary>
    [Fact]
    public void AStagedItemKeepsTheStageReachedAndPassesOverOneThatItLacks()
    {
        using var room = new FixtureRoom($"{{ 'class': 'stages', 'pic': 'A' }}, {Pool}, {Sofa}");
        using var game = room.Enter(0, 2, 1);

        game.ExpectError("has no stage");
        game.Build(room[0], stageID: 3);
        foreach (var item in new[] { room[0], room[1], room[2] })
            game.Build(item, stageID: 7);

        game.Restart();
        game.WaitForLaunch();
        Assert.Equal(["A_2", "A_2", "A_1"], [.. room[0].Pictures(), .. room[1].Pictures(), .. room[2].Pictures()]);
    }

    /// <summary>
    /// The saved look holds both numbers, as design + 3 * (stage - 1): design 1 is 1 at the first
    /// stage and 4 at the second, and design 2 at the second stage is 5.
    /// </summary>
    [Fact]
    public void AStagedGroupKeepsDesignAndStageThroughCancelReplayAndANewChoice()
    {
        using var room = new FixtureRoom(Pool);
        using var game = room.Enter(1);

        game.Hold(room[0].ScreenPoint());
        game.TapDesign(2);
        game.Click("Cancel");
        game.Build(room[0], stageID: 2);
        // Playing the same stage again must not count on to a third one. The 4 also shows that the
        // cancelled design 2 was dropped, as it would have led to 5.
        game.Build(room[0], stageID: 2);
        Assert.Equal(4, room[0].SavedLook);

        game.Hold(room[0].ScreenPoint());
        game.TapDesign(0);
        game.Click("Cancel");
        Assert.Equal(["A_4"], room[0].Pictures());

        // Only a cut-scene is called off by a cancel: changing one's mind about a built item puts nothing off.
        game.Wait(0.5f);
        Assert.False(game.Shows("UI_CastleTaskPutOff"));

        game.Hold(room[0].ScreenPoint());
        game.ConfirmDesign(2);
        Assert.Equal(["A_5"], room[0].Pictures());
        Assert.Equal(5, room[0].SavedLook);
    }

    [Fact]
    public void CancellingABuildUndoesTheWholeCutSceneWhichCanThenBePlayedAgain()
    {
        using var room = new FixtureRoom($"{{ 'class': 'fadeOut', {Two} }}, {Sofa}");
        using var game = room.Enter();
        List<string> ruined = [.. room[0].Look(), .. room[1].Look()];

        // The first item needs no choice and is built by the time the second one asks, so the
        // cancel has a finished step to undo as well.
        StartCutScene(Step(room[0]), Step(room[1]));
        game.TapDesign(1);
        game.Click("Cancel");
        game.Wait(4);
        Assert.Equal(ruined, [.. room[0].Look(), .. room[1].Look()]);
        Assert.True(game.CanClick(Screen.taskBtn.Node));

        game.Build(room[1], design: 2);
        // A single report in all means that the cancelled choice sent none.
        var chosen = Assert.Single(game.Device.Analytics, sent => sent.Name.StartsWith("Build_", StringComparison.Ordinal));
        // Room and item are counted from 0 here, while the item's own roomID and itemID start at
        // 1.
        Assert.Equal($"Build_{room.Position}_1_ItemSelectIndex", chosen.Name);
        Assert.Equal(2, room[1].SavedLook);
    }

    [Fact]
    public void AnAppearanceThatIsStoppedJumpsToItsEnd()
    {
        // The gap between the parts keeps the appearance under way when it is stopped after 0.2
        // seconds.
        using var room = new FixtureRoom($"{{ 'class': 'group', 'members': [{{ 'kind': 'parts', 'gap': 2, {Two} }}] }}");
        using var game = room.Enter(0);
        var built = room[0].Look();

        StartCutScene(Step(room[0]));
        game.Wait(0.2f);
        PlotManager.Instance.SkipNewStep();
        // One frame is too short for the rest to play out, so the end must have been jumped to.
        game.Step();

        Assert.Equal(built, room[0].Look());
    }

    /// <summary>
    /// The whole length is the longest motion plus the pause: 1 + 0.5 = 1.5 in the first row. The
    /// third rule counts the pause only where it outlasts the motion, so there it gives 1, but 0.5
    /// + 2 = 2.5 in the last row. That row also shows that an unknown command and empty parts are
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData("S(1,1,1)1|D0.5", 1, 1.5f, 1)]
    [InlineData("D0.3", 0, 0.3f, 0.3f)]
    [InlineData("M( -1, 2e0, +3)0.5|X9||D2;;", 0.5f, 2.5f, 2.5f)]
    public void AScriptsStepIsTimedByThreeRules(string text, float motion, float whole, float withLongPauses)
    {
        var step = Assert.Single(AnimScript.Parse(text).Steps);

        Assert.Equal(
            (motion, whole, withLongPauses),
            (ScriptStep.LongestMotion(step), ScriptStep.WholeLength(step), ScriptStep.WithLongPauses(step)));
    }

    [Fact]
    public void AScriptOnItsOwnPlaysItsStepsInTurnAndThenReports()
    {
        using var game = Enter();
        var runner = Node.Create("Prop").At(1, 0).Add<ItemAnimation>();
        // A script without an item reports to PlotItemAniManager, not to PlotManager as the
        // cut-scenes above do.
        PlotItemAniManager.Instance.isStepFinished = false;

        runner.StartAnim("S(2,2,1)1|M(0,1,0)0.5|R(0,0,90)0.5;D0.3");
        game.Wait(1.5f);
        // The move is relative to where the node stood: (1, 0) and (0, 1, 0) give (1, 1, 0). All
        // motion is over by now, but the report is still to come.
        Assert.Equal((new Vector3(2, 2, 1), new Vector3(1, 1, 0)), (runner.Node.LocalScale, runner.Node.Position));
        Assert.Equal(90, runner.Node.Angle, 0.1f);
        Assert.False(PlotItemAniManager.Instance.isStepFinished);

        game.Wait(0.2f);
        Assert.True(PlotItemAniManager.Instance.isStepFinished);
    }

    [Fact]
    public void EveryShippedItemBuildsLeavesNothingBehindAndLooksTheSameAfterARestart()
    {
        using var game = Enter(player => player.UnlockRoomIDList.AddRange(Enumerable.Range(1, 20)));
        foreach (var (index, item) in CastleManager.Instance.Items.Index())
        {
            // The designs take turns from item to item, so that all of them occur without building
            // each item in each design.
            game.Build(item, design: index % ItemAnim.Designs);
            // The build above was the first stage, so the loop starts at 2, and an item with a
            // count of 1 is not built again.
            var stages = item switch { ItemStageAnim => item.Looks.imageArray.Count, Item_Select_GroupWIthStage => 2, _ => 1 };
            for (var stageID = 2; stageID <= stages; stageID++)
                game.Build(item, stageID: stageID);
        }

        game.Wait(3);
        Assert.DoesNotContain(CastleManager.Instance.Items, item => item.Node.GetInChildren<ParticleSystem>() is not null);
        // The list has to be made before the restart; a query left open would read the new game's
        // items and compare them with themselves.
        var looks = CastleManager.Instance.Items.Select(item => item.Look()).ToList();
        game.Restart();
        game.WaitForLaunch();
        Assert.Equal(looks, CastleManager.Instance.Items.Select(item => item.Look()));
    }
}
