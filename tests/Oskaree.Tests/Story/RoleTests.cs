/*
 * Plays short story scripts in the castle and checks what the characters, their idle chatter and
 * their speech bubbles do. A test builds a TestStory from tasks or replacement config text, starts
 * a plot, a script or a bubble, steps the game through story.Game and then reads the live Role
 * objects. The managers are reached through static instances, so the TestStory has to be built
 * before they are used. Tests that place heads by screen pixel set the camera first, because
 * PutHeadAt works through its projection.
 */
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Conversations;
using Oskaree.Story.Idle;
using Oskaree.Story.Legacy;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using static Oskaree.Tests.Story.TestStory;

namespace Oskaree.Tests.Story;

public class RoleTests
{
    // In the gate court, with the fountain between the first two.
    private static readonly Vector2 BehindFountain = new(-3.9f, -21.6f);
    private static readonly Vector2 BeforeFountain = new(-3.9f, -24.8f);
    private static readonly Vector2 Open = new(-1.5f, -21.6f);

    private static Role Live(RoleType type) => RoleManager.Instance.GetRole(type);

    /// <summary>
    /// Both spots have x = -3.9, so the straight way from z = -21.6 to z = -24.8 crosses the
    /// fountain and the run has to bend round it.
    /// </summary>
    [Fact]
    public void ACharacterRunsRoundFurnitureAndStopsRunning()
    {
        using var story = new TestStory(
            new TestTask(1, Act(RoleType.Zarabel, $"{Move('F', BehindFountain)};{Move('R', BeforeFountain, 90)}")));
        var heroine = Live(RoleType.Zarabel);
        var states = new HashSet<string>();
        PlotManager.Instance.StartNewPlotWithTaskId(1, TaskManager.WholeTask);
        // The condition doubles as a probe: each time it is polled it checks that the feet are on
        // the walkable mesh and notes the animation state, so a short cut through the furniture
        // fails during the run.
        story.Game.WaitUntil(() =>
        {
            Assert.True(CastleLayout.Current.NavMesh.Contains(heroine.Node.Position.XZ()));
            states.Add(heroine.selfAni.State);
            return !story.Game.IsPlayingCutScene;
        });

        Assert.InRange(Vector2.Distance(heroine.Node.Position.XZ(), BeforeFountain), 0, 0.2f);
        Assert.Equal(90, heroine.Node.EulerAngles.Y, 10f);
        Assert.Contains("Run", states);
        Assert.False(heroine.selfAni.GetFlag("Run"));
    }

    /// <summary>
    /// Both moves name the same spot, so the time measured is that of the turn alone. From 300 to 0
    /// degrees is 60 degrees by way of 360; a turn that did not settle across that seam would
    /// overrun the 0.5 s limit.
    /// </summary>
    [Fact]
    public void ALastTurnAcrossNorthEnds()
    {
        using var story = new TestStory(new TestTask(1, Act(RoleType.Zarabel, $"{Move('F', Open, 300)};{Move('W', Open, 0)}")));
        Assert.InRange(story.Time(1), 0.1f, 0.5f);
    }

    /// <summary>
    /// The entries fail in four ways: a walk to a point out of reach, an animation that does not
    /// exist, an unknown move letter, and a position with two numbers instead of three. A jump to
    /// Open follows, so standing there proves that the list went on.
    /// </summary>
    [Theory]
    [InlineData("W(500, 0, 500)(0, 0, 0, 1)", "finds no way")]
    [InlineData("Juggle", "no animation 'Juggle'")]
    [InlineData("X(1, 0, 1)(0, 0, 0, 1)", "neither a walk")]
    [InlineData("F(1, 0)(0, 0, 0, 1)", "Error parsing target position")]
    public void AnEntryThatCannotBePlayedIsLoggedAndTheListGoesOn(string entry, string error)
    {
        using var story = new TestStory(new TestTask(1, Act(RoleType.Zarabel, $"{entry};{Move('F', Open)}")));
        story.Game.ExpectError(error);
        story.Time(1);

        Assert.Equal(Open, Live(RoleType.Zarabel).Node.Position.XZ());
        Assert.Contains(story.Game.Logged, line => line.Message.Contains(error));
    }

    /// <summary>
    /// Zarabel's jump is over at once, while Dize walks 2.4 units from x = -3.9 to x = -1.5. A step
    /// that ended with the first character listed would take almost no time.
    /// </summary>
    [Fact]
    public void AStepWaitsForAWalkerWhoIsListedAfterSomebodyWhoOnlyJumps()
    {
        using var story = new TestStory(new TestTask(1, Step($"""
            <Role>
              <Zarabel Anim="{Move('F', BeforeFountain)}" />
              <Dize Anim="{Move('F', BehindFountain)};{Move('W', Open)}" />
            </Role>
            """), Cast: "0,4"));

        Assert.InRange(story.Time(1), 2, 3);
        Assert.Equal([RoleType.Zarabel, RoleType.Dize], RoleManager.Instance.roleDictionary.Keys.Order());
    }

    /// <summary>
    /// Each Say holds the cut scene at a pause, where the callback notes the posture reached by the
    /// actions before it. Magic is listed ahead of SitDown, so its effect has to be off again by
    /// the first pause.
    /// </summary>
    [Fact]
    public void ACharacterSitsUntilToldToStandAndPutsItsMagicAway()
    {
        using var story = new TestStory(
            new TestTask(1, Act(RoleType.Zarabel, "Magic;SitDown") + Say("a")
                + Act(RoleType.Zarabel, "StandUp;LieDown;GotoBed") + Say("b")
                + Act(RoleType.Zarabel, "GetUp") + Say("c")));
        var heroine = Live(RoleType.Zarabel);
        var postures = new List<string>();
        story.Game.StartTask(1);
        story.Game.FinishCutScene(onPause: () =>
        {
            postures.Add(heroine.selfAni.State);
            Assert.False(heroine.figure.MagicEffect!.Active);
        });

        Assert.Equal(["Sit", "Sleep", "Idle"], postures);
    }

    /// <summary>
    /// The return is made as after a crash, so the cast and its places have to be in the save by
    /// the time the cut scene ends.
    /// </summary>
    [Fact]
    public void TheCastIsFoundWhereACutSceneLeftItEvenAfterACrash()
    {
        using var story = new TestStory(new TestTask(1, Act(RoleType.Cat, Move('F', Open, 180)), Cast: "0,3.cat"));
        story.Time(1);
        story.Game.ReturnToCastle(crash: true);

        Assert.Equal([RoleType.Zarabel, RoleType.Cat], RoleManager.Instance.roleDictionary.Keys.Order());
        Assert.Equal(Open, Live(RoleType.Cat).Node.Position.XZ());
    }

    /// <summary>
    /// The script is followed through one full round: Deza's line, Zarabel's, the second step's
    /// jump to Open, and Deza's line again. The line 'nobody' belongs to Dize, whom the test does
    /// not create, and the script must get past it.
    /// </summary>
    [Fact]
    public void AnIdleScriptGoesOnAfterAnotherCharactersLineAndStopsForACutScene()
    {
        using var story = new TestStory(
            new Dictionary<string, string>
            {
                ["Config/IdleAction/IdleActionConfig.xml"] = $"""
                    <IdleActionConfig><Chat StartTask="1-0" EndTask="3-0" RoleType="Zarabel">
                      <Step1 Time="-1"><Conversation Content="one|Deza;nobody|Dize;two|Zarabel" /></Step1>
                      <Step2 Time="-1">
                        <Role><Zarabel Anim="{Move('F', Open)}" /><Dize Anim="Wave" /></Role><Delay DelayTime="1" />
                      </Step2>
                    </Chat></IdleActionConfig>
                    """,
            },
            new TestTask(1, Say("a")));
        var game = story.Game;

        RoleManager.Instance.CreateRoleWithRoleType(RoleType.Deza);
        game.WaitUntil(() => game.Shows("one"));
        game.WaitUntil(() => game.Shows("two") && !game.Shows("one"), 250);
        game.WaitUntil(() => Live(RoleType.Zarabel).Node.Position.XZ() == Open, 250);
        game.WaitUntil(() => game.Shows("one"));
        PlotManager.Instance.StartNewPlotWithTaskId(1, TaskManager.WholeTask);
        // Checked before any further frame, so starting the plot has to remove the bubble within
        // the call itself. The six seconds that follow give a script that had gone on time to
        // reach its next line.
        Assert.False(game.Shows("one"));
        game.Wait(6);
        Assert.False(game.Shows("two"));
    }

    /// <summary>
    /// Chatter is first seen running, then has to stay silent, then has to come back once the
    /// dialog or tutorial is closed. Without the last wait, a script that had simply died would
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IdleChatterHushesWhileADialogOrATutorialShows(bool isTutorial)
    {
        const float Quiet = 12;
        using var story = new TestStory(
            new Dictionary<string, string>
            {
                ["Config/IdleAction/IdleActionConfig.xml"] = """
                    <IdleActionConfig><Chat StartTask="1-0" EndTask="3-0" RoleType="Zarabel">
                      <Step1 Time="-1"><Conversation Content="one|Zarabel" /></Step1>
                    </Chat></IdleActionConfig>
                    """,
            },
            new TestTask(1));
        var game = story.Game;
        game.WaitUntil(() => game.Shows("one"));

        if (isTutorial)
        {
            game.Player.tutorialProgress = TutorialStage.ChangingDesign;
            TutorialManager.Instance.ShowTutorial();
        }
        else
        {
            DialogManagerTemp.Instance.ShowDialog(DialogType.SettingDlg);
        }

        // Looks 24 times, half a second apart. A bubble already up has the first half second to go
        // away.
        for (var waited = 0f; waited < Quiet; waited += 0.5f)
        {
            game.Wait(0.5f);
            Assert.False(game.Shows("one"), $"A bubble shows {waited} s into the hush.");
        }

        if (isTutorial)
            TutorialManager.Instance.FinishTutorial();
        else
            DialogManagerTemp.Instance.CloseDialog(DialogType.SettingDlg);
        game.WaitUntil(() => game.Shows("one"));
    }

    /// <summary>
    /// Heads out of view, at the screen's corners, by the counters and the buttons (the advert's caption plate among them), and
    /// at its top and side edges.
    /// </summary>
    [Theory]
    [InlineData(1100, 260)]
    [InlineData(1060, 300)]
    [InlineData(1150, 330)]
    [InlineData(-2000, 360)]
    [InlineData(3000, 360)]
    [InlineData(640, -1500)]
    [InlineData(640, 2500)]
    [InlineData(40, 700)]
    [InlineData(300, 690)]
    [InlineData(1240, 700)]
    [InlineData(40, 60)]
    [InlineData(1240, 60)]
    [InlineData(640, 715)]
    [InlineData(1275, 400)]
    public void ABubbleStaysOnTheScreenOffItsButtonsAndBehindTheRestAndGoesInTime(float x, float y)
    {
        using var story = new TestStory();
        var screen = CastleSceneUIManager.Instance;
        var heroine = Live(RoleType.Zarabel);
        Camera.Main!.Node.Position = CastleGeometry.CameraStart;
        story.Game.Wait(1);
        PutHeadAt(heroine, new Vector2(x, y));
        heroine.ShowBubble("A line that is long enough to be wrapped onto a second row");
        var bubble = heroine.bubble!;
        story.Game.Step();

        // Taking one pixel off the size leaves half a pixel free on each side, so a bubble that
        // just touches the screen's edge or a button is accepted. A size of 200 by 60 is tested as
        // 199 by 59.
        var box = Rect.Around(bubble.textImag.ScreenCenter, bubble.textImag.Size - Vector2.One);
        Assert.All([box.Min, box.Max], corner => Assert.True(new Rect(0, 0, View.Width, View.Height).Contains(corner)));
        Assert.All(
            [screen.glodBtn, screen.scrollBtn, screen.taskBtn, screen.enterGameBtn, screen.inboxBtn, screen.RewardedAdButton],
            button => Assert.All(
                button.Node.GetAllInChildren<Image>(includeInactive: false),
                face => Assert.False(box.Overlaps(Rect.Around(face.ScreenCenter, face.Size)), face.Node.Name)));

        var frame = new DrawList();
        frame.Build();
        // Later entries in the draw list are painted over earlier ones. The bubble's picture may
        // come up more than once, so a button counts as in front if its own picture is drawn after
        // the last of them.
        var drawn = Enumerable.Range(0, frame.Count).Where(i => frame[i].Picture == bubble.textImag.Sprite).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(
            [screen.lifeBtn, screen.glodBtn, screen.scrollBtn, screen.settingBtn, screen.taskBtn, screen.enterGameBtn],
            button => Assert.True(
                Enumerable.Range(0, frame.Count).Any(i => i > drawn.Max() && frame[i].Picture == button.Image!.Sprite),
                $"{button.Node.Name} is not drawn over the bubble."));

        // Turns the showing time into frames and adds one second's worth as slack.
        var showFrames = (int)(GeneralConfig.BubbleShowTime * Time.FramesPerSecond);
        story.Game.WaitUntil(() => !bubble.Node.ActiveInHierarchy, showFrames + Time.FramesPerSecond);
    }

    /// <summary>
    /// Three who speak at once, bunched together, one above another, and with the last at the screen's top edge, where its
    /// bubble would come down over its own head.
    /// </summary>
    [Theory]
    [InlineData(600, 400, 640, 410, 680, 395)]
    [InlineData(640, 300, 650, 360, 630, 420)]
    [InlineData(200, 420, 1000, 380, 640, 700)]
    [InlineData(560, 690, 640, 700, 720, 695)]
    public void BubblesSpokenAtOnceKeepOffEachOtherAndOffTheHeadsOfThoseWhoSpeak(
        float x1, float y1, float x2, float y2, float x3, float y3)
    {
        // A point within the face, a little below where the bubble stands.
        const float FaceDepth = 15;
        using var story = new TestStory();
        Camera.Main!.Node.Position = CastleGeometry.CameraStart;
        story.Game.Wait(1);
        var screen = CastleSceneUIManager.Instance;
        (RoleType Type, Vector2 Head, string Line)[] speakers =
        [
            (RoleType.Zarabel, new(x1, y1), "A line that is long enough to be wrapped onto a second row"),
            (RoleType.Deza, new(x2, y2), "A shorter line"),
            (RoleType.Dize, new(x3, y3), "Another line, of a middling length"),
        ];
        foreach (var (type, head, line) in speakers)
        {
            PutHeadAt(RoleManager.Instance.CreateRoleWithRoleType(type), head);
            Live(type).ShowBubble(line);
        }

        story.Game.Step(2);

        var screenArea = new Rect(0, 0, View.Width, View.Height);
        var bubbles = speakers.Select(speaker => (speaker.Type, Box: BoxOf(Live(speaker.Type).bubble!))).ToList();
        var faces = speakers.Select(speaker => (speaker.Type, Face: FaceOf(Live(speaker.Type)))).ToList();
        // Each bubble is held against the screen, the other two bubbles, all three faces and the
        // buttons. Its own speaker's face is among them, since a bubble pushed down from the top
        // edge could cover it.
        Assert.All(bubbles, bubble =>
        {
            Assert.True(screenArea.Contains(bubble.Box.Min) && screenArea.Contains(bubble.Box.Max), $"{bubble.Type} is off the screen.");
            Assert.All(
                bubbles.Where(other => other.Type != bubble.Type),
                other => Assert.False(bubble.Box.Overlaps(other.Box), $"{bubble.Type}'s bubble covers {other.Type}'s."));
            Assert.All(
                faces, face => Assert.False(bubble.Box.Contains(face.Face), $"{bubble.Type}'s bubble covers {face.Type}'s head."));
            Assert.All(
                [screen.glodBtn, screen.scrollBtn, screen.taskBtn, screen.enterGameBtn, screen.inboxBtn, screen.RewardedAdButton],
                button => Assert.All(
                    button.Node.GetAllInChildren<Image>(includeInactive: false),
                    part => Assert.False(bubble.Box.Overlaps(Rect.Around(part.ScreenCenter, part.Size)), part.Node.Name)));
        });

        static Rect BoxOf(BubbleManager bubble) => Rect.Around(bubble.textImag.ScreenCenter, bubble.textImag.Size - Vector2.One);

        // Screen y counts upward, so taking FaceDepth off goes down: a head shown at y = 400 is
        // tested at 385.
        static Vector2 FaceOf(Role role) => Camera.Main!.WorldToScreen(role.HeadPosition).XY() - new Vector2(0, FaceDepth);
    }

    /// <summary>Bubbles bunched so that each newer one makes way for the others, one of them by the task button.</summary>
    [Fact]
    public void ACastleFrameWithBubblesShowingAllocatesNothing()
    {
        const int Frames = 10;
        using var story = new TestStory();
        Camera.Main!.Node.Position = CastleGeometry.CameraStart;
        story.Game.Wait(1);
        (RoleType Type, Vector2 Head)[] speakers =
            [(RoleType.Zarabel, new(600, 400)), (RoleType.Deza, new(640, 410)), (RoleType.Dize, new(1150, 330))];
        foreach (var (type, head) in speakers)
        {
            PutHeadAt(RoleManager.Instance.CreateRoleWithRoleType(type), head);
            Live(type).ShowBubble("A line that is long enough to be wrapped onto a second row");
        }

        story.Game.Step(2);

        // The least of a few, as a collection started by another test can disturb one reading.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => Allocated()));
        // If the bubbles had gone away, the zero above would prove nothing.
        Assert.All(speakers, speaker => Assert.True(Live(speaker.Type).bubble!.Node.ActiveInHierarchy));

        // Steps the world directly, leaving the driver's own Step out of the reading. The counter
        // covers the current thread only, so the frames have to run on it.
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
                story.Game.World.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The screen is hidden for a second of the bubble's life. Its removal must survive that, and
    /// the wait asks that the bubble be gone altogether, not merely inactive.
    /// </summary>
    [Fact]
    public void ABubbleStillGoesWhenTheCastleScreenWasHiddenMeanwhile()
    {
        using var story = new TestStory(new TestTask(1));
        var screen = CastleSceneUIManager.Instance.Node;
        var bubble = IdleBubbleManager.Instance.ShowBubble(new IdleBubbleConfigData("Role_Deza", RoleType.Zarabel));

        screen.Active = false;
        story.Game.Wait(1);
        screen.Active = true;

        story.Game.WaitUntil(() => !bubble.Exists());
    }

    /// <summary>
    /// Follows the references between the tables. In plot 7, Cpan leads to the camera entry 'pan',
    /// Rin to the move entry 'in' and AA1 to animation 1. In the idle tables, step 4 leads by AA2
    /// to animation 2 and by W1 to walk 1, whose point is BehindFountain. The checks read the marks
    /// these leave, such as the camera size 2.75.
    /// </summary>
    [Fact]
    public void TheOlderTablesStillPlay()
    {
        using var story = new TestStory(
            new Dictionary<string, string>
            {
                ["Config/Plot/PlotConfig.json"] = """{"data": [{"ID": 7, "Step": "Cpan,Rin;\nD0.5,AA1"}]}""",
                ["Config/Plot/CameraConfig.json"] =
                    """{"data": [{"Key": "pan", "Position": "(77.5, 66, -103);2.75", "MoveTime": 0.2}]}""",
                ["Config/Plot/RoleMoveConfig.json"] = $$"""{"data": [{"Key": "in", "Zarabel": "{{Move('F', Open)}}"}]}""",
                ["Config/Plot/RoleAniConfig.json"] = """{"data": [{"ID": 1, "Zarabel": "Wave"}]}""",
                ["Config/Plot/MagicPlot.xml"] = $"<MagicPlot><One>{Act(RoleType.Dize, "Magic; ;")}</One></MagicPlot>",
                ["Config/IdleAction/ActionConfig.json"] =
                    """{"data": [{"StartTaskID": "1-0", "TaskID": "1-3", "StepAction": "4.walk"}]}""",
                ["Config/IdleAction/StepConfig.json"] = """{"data": [{"ID": 4, "ActionStep": "D0.5,AA2;\nW1"}]}""",
                ["Config/IdleAction/AnimConfig.json"] = """{"data": [{"ID": 2, "Zarabel": "Wave;Nod;"}]}""",
                ["Config/IdleAction/WalkConfig.json"] = """{"data": [{"Type": 1, "Position": "(-3.9, 0, -21.6)(0, 0, 0, 1)"}]}""",
            },
            new TestTask(1));
        var heroine = Live(RoleType.Zarabel);

        PlotManager.Instance.StartPlot(7);
        story.Game.WaitUntil(() => heroine.selfAni.State == "Wave");
        story.Game.WaitUntil(() => !story.Game.IsPlayingCutScene);
        Assert.Equal(2.75f, Camera.Main!.Size, 0.05f);
        Assert.Equal(Open, heroine.Node.Position.XZ());

        heroine.StartStepAction(heroine.PickStepAction());
        story.Game.WaitUntil(() => heroine.isStepFinished && Vector2.Distance(heroine.Node.Position.XZ(), BehindFountain) < 0.2f);

        // This call has to come before the list is read. 'Magic; ;' comes back as three entries,
        // the blank and the empty one included.
        SpecialPlotManager.Instance.GetSpecialPlotData();
        Assert.Equal(["Magic", " ", ""], SpecialPlotManager.Instance.taskList[0].actions[0].roleConfig.roles[RoleType.Dize].anim);
    }

    /// <summary>Stands a character where its head shows at a point of the screen.</summary>
    private static void PutHeadAt(Role role, Vector2 pixel)
    {
        var camera = Camera.Main!;
        // Moves the character as well as measuring: it is left standing at the feet given, which
        // is why the last call's result can be ignored.
        Vector2 HeadAt(Vector3 feet)
        {
            role.FlashTo(feet, Quaternion.Identity);
            return camera.WorldToScreen(role.HeadPosition).XY();
        }

        var feet = role.Node.Position;
        // Measures how far the head shifts on screen for one unit along X and along Z, then solves
        // for the ground offset by Cramer's rule. With shifts (50, -25) and (50, 25) and a gap of
        // (100, 0), the determinant is 2500 and both x and z are 1. It needs a projection where
        // equal steps shift the head equally, and two shifts that are not parallel, or the
        // determinant is 0.
        var here = HeadAt(feet);
        var (alongX, alongZ) = (HeadAt(feet + Vector3.UnitX) - here, HeadAt(feet + Vector3.UnitZ) - here);
        var (gap, determinant) = (pixel - here, alongX.X * alongZ.Y - alongX.Y * alongZ.X);
        var (x, z) = ((gap.X * alongZ.Y - gap.Y * alongZ.X) / determinant, (alongX.X * gap.Y - alongX.Y * gap.X) / determinant);
        HeadAt(feet + new Vector3(x, 0, z));
    }
}
