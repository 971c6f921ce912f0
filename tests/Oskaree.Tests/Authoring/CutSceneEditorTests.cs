/*
 * Works the cut-scene editor through its own buttons and fields, then checks the chapter files,
 * the previews and the messages that result. The base class supplies Folder, the content on disk,
 * and Game, the running program; the editor's panels are reached through their static Instance. A
 * test normally writes its chapter file first and calls Open after that, because the editor reads
 * the folder when it opens. Messages are checked on screen, so some tests wait for an old one to
 * go before they look for the next.
 */
using Oskaree.Authoring;
using Oskaree.Authoring.CutScenes;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Figures;
using Oskaree.Story.Idle;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Tests.Authoring;

public sealed class CutSceneEditorTests : StoryEditorTest
{
    /// <summary>
    /// The chapter selected when the editor opens, so text written here before Open is what the
    /// first buttons act on.
    /// </summary>
    private const string FirstFile = "Config/Plot/Chapter1.xml";
    /// <summary>
    /// Called Step here, yet listed as "Action 1" and saved as Action1: steps and tasks are named
    /// by their place, not by their element.
    /// </summary>
    private const string Pause = """<Step Time="0.1"><Other /></Step>""";

    /// <summary>
    /// The list as one string: entries joined by slashes with the selected one in brackets, as in
    /// "[Task 1]/Task 2", and "" when there are none.
    /// </summary>
    private static string Tasks => Shown(CDTaskManager.Instance.lines);

    private static string Steps => Shown(CDActionManager.Instance.steps.Lines);

    [Fact]
    public void AnAddedStepIsPreviewedSavedAndThenPlayedByTheGame()
    {
        const string Line = "Role_Dize";
        Open(Key.D);
        // Next moves from Chapter1 to Chapter2. Adding before the selected first step makes the
        // new one Action1, the name that the fault below carries.
        Click("Chapters/Next", "Steps/Add before", "Use Conversation", "Parts/Conversation");
        Game.Type(CDConversation.Instance.textIDInput, $"#{Line}");
        Game.Type(CDConversation.Instance.nameIDInput, "Role_Deza");
        Game.Choose(CDConversation.Instance.selectRole, "Deza");
        Game.Choose(CDConversation.Instance.selectExpression, "Deza_Happy");
        Click("Conversation/Add", "Steps/Run");
        Game.WaitForPause();
        Assert.True(Game.Shows(Line));
        Game.FinishCutScene();
        // Running a step from the editor must not mark its task as finished for the player.
        Assert.Equal("", Game.Player.finishTaskString);

        // The line comes before the camera has looked at anybody: the save names that, and leaves it to the author.
        Game.PressKey(Key.H);
        Click("Chapters/Save");
        const string Fault = "Config/Plot/Chapter2.xml, Task1 (task 1)/Action1: Camera: none has come before this step";
        // The fault is a warning and not a refusal: the file is written all the same, as the game
        // playing the line further down proves.
        Assert.StartsWith($"Saved, but: {Fault}", CinemaDirector.Instance.infoText.Text);
        Assert.Contains(Game.Logged, entry => entry.Message.EndsWith(Fault, StringComparison.Ordinal));
        Game.Wait(8);
        Assert.False(CinemaDirector.Instance.infoBanner.Node.Active);

        // The key that opened the editor also puts it away, so that the game itself plays the
        // saved chapter.
        Game.PressKey(Key.D);
        Game.StartTask(1);
        Game.WaitForPause();
        Assert.Equal(1, PlotManager.Instance.currStep);
        Assert.True(Game.Shows(Line));
    }

    [Fact]
    public void SavingEveryShippedChapterChangesNothingThatTheGameReads()
    {
        Open(Key.D);
        for (var chapter = 1; chapter <= GeneralConfig.MaxStage; chapter++)
        {
            var before = AsRead(chapter);
            // With the file gone, what is read after the save can only come from the save.
            File.Delete(Folder.FileAt($"{ChapterReader.PathOf(chapter)}.xml"));
            Click("Chapters/Save");
            Assert.True(Game.Shows("Save Success!"));
            Click("Chapters/Next");
            Assert.Equal(before, AsRead(chapter));
        }

        // Compares what the reader makes of the file and not its text, so element names and layout
        // may change. Assert.Fail is the reader's fault handler, so a chapter that reads with a
        // fault fails the test.
        string AsRead(int chapter) => Dump(StoryXml.Root(Read($"{ChapterReader.PathOf(chapter)}.xml"), $"Chapter{chapter}")
            .Elements().Select(new ChapterReader(Assert.Fail).ReadTask));
    }

    [Fact]
    public void EveryPanelWritesItsPart()
    {
        Write(FirstFile, "<Chapter1><Task /></Chapter1>");
        Open(Key.D);
        Click("Steps/Add after", "Use Camera", "Use Role", "Use Conversation", "Use Build", "Use Other", "Use Audio");
        Game.Type(CDActionConfig.Instance.actionTime, "2.25");

        Click("Parts/Camera", "Camera/Record", "Follow");
        Game.Type(CDCamera.Instance.tmInput, "1.5");
        Game.Choose(CDCamera.Instance.followTarget, "Cat");

        Click("Parts/Role");
        Game.Choose(CDRoleAnimation.Instance.selectRole, "Dize");
        // The first Role/Add records where the character stands, so the character must be placed
        // before it. The numbers try the rounding: 12.345 becomes 12.35, -0.001 becomes 0.00
        // without a minus sign, and 90 degrees about Y becomes (0, 0.70711, 0, 0.70711).
        RoleManager.Instance.GetRole(RoleType.Dize).FlashTo(new Vector3(12.345f, 0, -0.001f), Euler.ToRotation(0, 90, 0));
        Click("Role/Add");
        Game.Choose(CDRoleAnimation.Instance.selectAnim, "Wave");
        // Wave is added twice and deleted once, which leaves the pose and a single Wave.
        Click("Role/Add", "Role/Add", "Role/Delete");

        // This first Add has no text to add and must leave no line: three presses in all give the
        // two lines expected below.
        Click("Parts/Conversation", "Conversation/Add");
        Game.Type(CDConversation.Instance.textIDInput, "#Hi");
        Click("Conversation/Add");
        Game.Choose(CDConversation.Instance.selectRole, "Cat");
        Click("Conversation/Add");

        Click("Parts/Build");
        Game.Type(CDBuild.Instance.roomID, "3");
        Game.Type(CDBuild.Instance.itemID, "12");
        // Not a number, so the stage is written as 0 in "3;12;0;0.5".
        Game.Type(CDBuild.Instance.stageID, "x");
        Game.Type(CDBuild.Instance.delayTime, "0.5");

        Click("Parts/Other", "Black screen", "Unlock room");
        Game.Type(CDOther.Instance.unlockRoomIDInput, "4");

        Click("Parts/Audio", "Audio/Effect");
        Game.Choose(CDAudio.Instance.selectEffect, "sound_cat");
        // A negative limit is written as -1, whatever its size.
        Game.Type(CDAudio.Instance.effectTimeMaxInput, "-3");

        // Opening a panel again must write nothing back.
        Click("Parts/Camera", "Parts/Other", "Parts/Audio", "Chapters/Save");

        const string Move = "W(12.35, 0.00, 0.00)(0.00000, 0.70711, 0.00000, 0.70711)";
        var size = GeneralConfig.StartCameraSize.ToText();
        // Only what follows the last question mark is compared, which cuts off the XML
        // declaration. The empty interpolation within the Audio line breaks the source line
        // without adding a line break to the expected text.
        Assert.Equal(
            $"""
            <Chapter1>
              <Task1>
                <Action1 Time="2.25">
                  <Camera Pos="(78.50, 66.10, -102.00)" Size="{size}" Time="1.5" IsFollow="True" FollowTarget="Cat" />
                  <Role>
                    <Dize Anim="{Move};Wave" />
                  </Role>
                  <Conversation Content="#Hi|Name|Zarabel|Zarabel_Normal|Left;#Hi|Name|Luna|Cat_Normal|right" />
                  <Build Data="3;12;0;0.5" />
                  <Other IsBlackScreen="True" UnlockRoomID="4" />
                  <Audio IsEffectSet="True" EffectName="sound_cat" IsEffectLoop="False" IsEffectStop="False" {""
                      }EffectMinTime="0" EffectMaxTime="-1" />
                </Action1>
              </Task1>
            </Chapter1>
            """,
            StoryText.Pieces(Read(FirstFile), '?')[^1].TrimStart('>', '\n'));
        Assert.Equal(
            [
                "Camera: Follow(Cat)", $"Dize:{Move}Wave", "Conversation: #Hi|Name|Zarabel|Zarabel_Normal|Left",
                "Conversation: #Hi|Name|Luna|Cat_Normal|right", "Build: Room(3) Item(12)Stage(0)DelayTime(0.5)",
                "IsBlackScreen = True;UnlockRoomID = 4;",
                "IsEffectSet = True;IsEffectLoop = False;IsEffectStop = False;\nEffectName = sound_cat;EffectLimitTime = 0~-1",
            ],
            CDActionManager.Instance.preview.Lines);
    }

    [Fact]
    public void TheTreeAndTheStepsFollowTheirButtons()
    {
        // Task 1 has two steps, while Task 2 has no steps of its own but two sub-tasks, the second
        // of them empty.
        Write(FirstFile, $"<Chapter1><A>{Pause}{Pause}</A><B><SubTask>{Pause}</SubTask><SubTask /></B></Chapter1>");
        Open(Key.D);
        (string Control, string Tasks, string Steps)[] walk =
        [
            ("Sub-task", "[Task 1]/Task 2/SubTask 2-1/SubTask 2-2", "[Action 1]/Action 2"),
            ("Steps/Add after", "[Task 1]/Task 2/SubTask 2-1/SubTask 2-2", "Action 1/[Action 2]/Action 3"),
            ("Steps/Delete", "[Task 1]/Task 2/SubTask 2-1/SubTask 2-2", "[Action 1]/Action 2"),
            ("Action 2", "[Task 1]/Task 2/SubTask 2-1/SubTask 2-2", "Action 1/[Action 2]"),
            ("Steps/Next", "[Task 1]/Task 2/SubTask 2-1/SubTask 2-2", "Action 1/[Action 2]"),
            ("Tasks/Next", "Task 1/Task 2/[SubTask 2-1]/SubTask 2-2", "[Action 1]"),
            ("Sub-task", "Task 1/Task 2/SubTask 2-1/[SubTask 2-2]/SubTask 2-3", ""),
            ("Tasks/Add after", "Task 1/Task 2/SubTask 2-1/SubTask 2-2/SubTask 2-3/[Task 3]", ""),
            ("Tasks/Previous", "Task 1/Task 2/[SubTask 2-1]/SubTask 2-2/SubTask 2-3/Task 3", "[Action 1]"),
            ("Steps/Clear", "Task 1/Task 2/[SubTask 2-1]/SubTask 2-2/SubTask 2-3/Task 3", ""),
            ("SubTask 2-3", "Task 1/Task 2/SubTask 2-1/SubTask 2-2/[SubTask 2-3]/Task 3", ""),
            ("Tasks/Delete", "Task 1/Task 2/SubTask 2-1/[SubTask 2-2]/Task 3", ""),
            ("Tasks/Delete", "Task 1/Task 2/[SubTask 2-1]/Task 3", ""),
            ("Tasks/Delete", "Task 1/[Task 2]", ""),
            ("Tasks/Delete", "[Task 1]", "[Action 1]/Action 2"),
            ("Tasks/Delete", "", ""),
            ("Steps/Add after", "", ""),
            ("Tasks/Run", "", ""),
            ("Tasks/Add after", "[Task 1]", ""),
            ("Sub-task", "Task 1/[SubTask 1-1]", ""),
        ];
        // The rows are one continuous session, so each starts from the state that the row before
        // left. Next goes from Task 1 straight to SubTask 2-1, since a task with sub-tasks is not
        // itself a stop. Deleting the last sub-task removes its task too, so the former Task 3
        // becomes Task 2. With no task left, adding a step or running does nothing.
        foreach (var step in walk)
        {
            Click(step.Control);
            // The button's name stands on both sides so that a failure tells which row broke.
            Assert.Equal(step, (step.Control, Tasks, Steps));
        }
    }

    [Fact]
    public void ThePartsOfAStepCanBeReachedOnlyWhileThereIsOne()
    {
        Write(FirstFile, "<Chapter1><Task /></Chapter1>");
        Open(Key.D);
        var parts = CDActionConfig.Instance;
        // Collected once, before there is a step, so the same controls are followed through all
        // three states.
        Node[] controls =
        [
            parts.actionTime.Node, .. parts.panelActive.Select(toggle => toggle.Node),
            .. parts.panels.Select(panel => Game.WaitForControl($"Parts/{panel.Name}").Node),
        ];
        (string? Button, bool IsUsable)[] walk = [(null, false), ("Steps/Add after", true), ("Steps/Delete", false)];
        // The null row checks the controls as the editor opens, before any button is pressed.
        foreach (var (button, isUsable) in walk)
        {
            if (button is not null)
                Click(button);
            Assert.All(controls, control => Assert.Equal(isUsable, Game.CanClick(control)));
        }
    }

    [Fact]
    public void ACameraPartThatWasNeverRecordedTakesTheView()
    {
        Write(FirstFile, "<Chapter1><Task /></Chapter1>");
        Open(Key.D);
        Click("Steps/Add after", "Use Camera");
        var (camera, part) = (CameraControl.Instance.camera3D.cam, CDActionManager.Instance.currentAction!.camConfig);
        // Camera/Record was never pressed, so the position and size can only have been taken from
        // the view when the part was switched on.
        Assert.Equal((camera.Node.Position, camera.Size), (part.pos, part.size));
    }

    /// <summary>
    /// In the file a semicolon parts one speech line from the next and a bar parts the fields of a
    /// line, as in "#Hi|Name|Zarabel|Zarabel_Normal|Left". "#Hi;there" would therefore come back as
    /// two lines, and "Role|Deza" as one field too many.
    /// </summary>
    [Theory]
    [InlineData("#Hi;there", "Name")]
    [InlineData("#Hi", "Role|Deza")]
    public void ASpeechLineTakesNoTextThatWouldSplitItInTheFile(string text, string name)
    {
        Write(FirstFile, "<Chapter1><Task /></Chapter1>");
        Open(Key.D);
        Click("Steps/Add after", "Use Conversation", "Parts/Conversation");
        Game.Type(CDConversation.Instance.textIDInput, text);
        Game.Type(CDConversation.Instance.nameIDInput, name);
        Click("Conversation/Add");
        // The line is refused whole; it is not added with the offending character taken out.
        Assert.Empty(CDActionManager.Instance.currentAction!.convConfig.convList);
        Assert.True(Game.Shows(StoryWriter.NotPlain));
    }

    /// <summary>
    /// Each row pairs a part with words from the reason expected for it: two coordinates where
    /// three are needed, an unknown character, a character given twice, a part given twice, an
    /// unknown attribute, and a conversation without lines.
    /// </summary>
    public static TheoryData<string, string> UnreadableParts => new()
    {
        { """<Camera Pos="(47.98, 67.32)" Size="3.5" Time="1" IsFollow="False" FollowTarget="Zarabel" />""", "Camera Pos" },
        { """<Role><Deza Anim="Wave" /><Dezza Anim="Wave" /></Role>""", "Dezza is nobody" },
        { """<Role><Deza Anim="Wave" /><Deza Anim="Sit" /></Role>""", "Deza is named twice" },
        { """<Camera Pos="(1, 0, 2)" Size="3.5" Time="1" IsFollow="False" FollowTarget="Zarabel" /><Camera />""", "repeats a part" },
        { """<Camera Pos="(1, 0, 2)" Size="3.5" Time="1" IsFollow="False" FollowTarget="Zarabel" Zoom="2" />""", "Zoom: no such" },
        { """<Conversation Content="" />""", "Skipped empty conversation part" },
    };

    [Theory]
    [MemberData(nameof(UnreadableParts))]
    public void APartThatCannotBeReadIsNamedAndSavedAsTheFileHasIt(string part, string reason)
    {
        Write(FirstFile, $"""<Chapter1><Task1><Action1 Time="-1">{part}</Action1>{Pause}</Task1></Chapter1>""");
        Open(Key.D, "Chapter1/Task1/Action1");
        Assert.StartsWith("Kept as in the file, since it cannot be read: ", CinemaDirector.Instance.infoText.Text);
        Assert.Contains(reason, CinemaDirector.Instance.infoText.Text);
        Assert.False(CinemaDirector.Instance.infoText.Overflows, "The banner is too small for its message.");
        Assert.Contains(CDActionManager.Instance.preview.Lines, line => line.StartsWith("Saved as in the file: ", StringComparison.Ordinal) && line.Contains(reason));

        // The edit is made to the second step, so the chapter has something to save while the step
        // with the unreadable part stays untouched. Its part must then come out exactly as it went
        // in.
        Click("Action 2", "Use Camera", "Chapters/Save");
        Assert.Equal(part, StepOf(Read(FirstFile)));
    }

    [Fact]
    public void AnEditedStepThatLostAPartIsSavedOnlyAtASecondPress()
    {
        const string Camera = """<Camera Pos="(47.98, 67.32)" Size="3.5" Time="1" IsFollow="False" FollowTarget="Zarabel" />""";
        Write(FirstFile, $"""<Chapter1><Task1><Action1 Time="-1">{Camera}</Action1></Task1></Chapter1>""");
        Open(Key.D, "Camera Pos");
        // Unlike an edit elsewhere in the chapter, this one changes the step that holds the
        // unreadable part, so the old text can no longer simply be written back.
        Click("Use Other");
        Assert.StartsWith("Edited, so a save drops what cannot be read: ", CDActionManager.Instance.preview.Lines[^1]);

        // The first press only warns and leaves the file alone. The second accepts the loss, and
        // the step is written with nothing but its new part.
        Click("Chapters/Save");
        Assert.Equal($"Not saved: Task 1, Action 1 {StoryWriter.EditedUnread}", CinemaDirector.Instance.infoText.Text);
        Assert.Equal(Camera, StepOf(Read(FirstFile)));
        Click("Chapters/Save");
        Assert.Equal("<Other />", StepOf(Read(FirstFile)));
    }

    /// <summary>
    /// Three files fail to load: one cut short, one with another chapter's root, and one whose
    /// second task has an unreadable time. The fourth is sound, but task numbers count from 0, so 1
    /// asks for a second task that it lacks.
    /// </summary>
    [Theory]
    [InlineData("<Chapter1><Task>", "0", "Chapter1.xml cannot be loaded, and nothing can be saved into it: ")]
    [InlineData("<Chapter7><Task /></Chapter7>", "0", "Chapter1.xml cannot be loaded, and nothing can be saved into it: ")]
    [InlineData("""<Chapter1><Task /><Task><Step Time="soon" /></Task></Chapter1>""", "0", "Chapter1.xml cannot be loaded")]
    [InlineData("<Chapter1><Task /></Chapter1>", "1", "No such task")]
    public void SaveIsRefusedAfterALoadThatFailed(string text, string task, string said)
    {
        Open(Key.D, "cannot be loaded");
        // Written after opening, so that the failure comes from the load button.
        Write(FirstFile, text);
        Game.Type(CDChapterManager.Instance.taskNumInput, task);
        LoadOrCreate(0);
        Assert.Equal("", Tasks);
        Assert.StartsWith(said, CinemaDirector.Instance.infoText.Text);

        Click("Tasks/Add after", "Chapters/Save");
        // The task added after the failed load must not replace the text that could not be loaded.
        Assert.Equal(text, Read(FirstFile));
        Assert.True(Game.Shows(CinemaDirector.NotLoaded));
    }

    [Fact]
    public void ClosingTheWindowOverUnsavedEditsTakesASecondClose()
    {
        Open(Key.D);
        Assert.True(Game.World.MayClose());

        Game.Type(CDActionConfig.Instance.actionTime, "2.25");
        // MayClose is more than a question: a refusal is remembered, and the next call returns
        // true if nothing was edited in between. An extra call here would change what follows.
        Assert.False(Game.World.MayClose());
        Assert.True(Game.Shows(UnsavedEdits.OnClose));

        // An edit after the warning warns again, and an editor put away comes back to say so.
        Game.Type(CDActionConfig.Instance.actionTime, "3");
        Game.PressKey(Key.D);
        Game.Step();
        Assert.False(Game.World.MayClose());
        // The editor was put away with the edit unsaved, and it takes a step to come back after
        // the refusal.
        Game.Step();
        Assert.True(CinemaDirector.Instance.Node.ActiveInHierarchy);
        Assert.True(Game.Shows(UnsavedEdits.OnClose));
        Assert.True(Game.World.MayClose());
    }

    [Fact]
    public void LeavingAChapterWithUnsavedEditsTakesASecondPress()
    {
        Open(Key.D);
        (string Control, string Chapter, bool Warns)[] walk =
        [
            ("Chapters/Next", "Chapter2", false), ("Tasks/Add after", "Chapter2", false), ("Chapters/Next", "Chapter2", true),
            ("Tasks/Add after", "Chapter2", false), ("Chapters/Next", "Chapter2", true), ("Chapters/Previous", "Chapter2", true), ("Chapters/Previous", "Chapter1", false),
            ("Steps/Add after", "Chapter1", false), ("Chapters/Save", "Chapter1", false), ("Chapters/Next", "Chapter2", false),
        ];
        foreach (var step in walk)
        {
            // Shows looks at the screen, so the previous row's warning needs time to go.
            Game.Wait(2);
            Click(step.Control);
            var chapter = CDChapterManager.Instance.chapterList[CDChapterManager.Instance.currentChapter].Title;
            // A second press counts only for the same button and with no edit in between. Next
            // warns, a task is added, and Next warns again; Previous then warns for itself, and
            // only its own second press leads to Chapter1. After a save, Next moves at once.
            Assert.Equal(step, (step.Control, chapter, Game.Shows(UnsavedEdits.Warning)));
        }
    }

    [Fact]
    public void StepsBesideSubTasksAreNamedAtLoading()
    {
        // B holds a step next to its sub-task. The message calls it Task 2, by its place, since
        // the element's own name means nothing to the author.
        Write(FirstFile, $"<Chapter1><A /><B><SubTask>{Pause}</SubTask>{Pause}</B></Chapter1>");
        Open(Key.D, "stands beside");
        Assert.True(Game.Shows("Task 2: steps beside sub-tasks are not read, nor saved"));
    }

    [Fact]
    public void ChaptersAreListedByNumberAndCreatedInOrderButNeverOverAFile()
    {
        // Leaves a gap at 9. The .meta file beside it must not be listed as a chapter.
        Write("Config/Plot/Chapter10.xml", "<Chapter10 />");
        Write("Config/Plot/Chapter2.xml.meta", "");
        Open(Key.D);
        Assert.EndsWith("Chapter7/Chapter8/Chapter10", Shown(CDChapterManager.Instance.lines));
        // Chapter 9 is refused while Chapter10 exists, and asking for 10 afterwards must leave
        // that file as it is.
        LoadOrCreate(9);
        Assert.True(Game.Shows("Must create Chapter In Order!"));
        LoadOrCreate(10);
        Assert.Equal("<Chapter10 />", Read("Config/Plot/Chapter10.xml"));

        File.Delete(Folder.FileAt("Config/Plot/Chapter10.xml"));
        // The editor is opened anew so that its list no longer holds the deleted chapter; 9 then
        // follows 8 and may be created.
        Game.ReturnToCastle();
        Game.PressKey(Key.D);
        LoadOrCreate(9);
        Assert.Equal("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<Chapter9 />\n", Read("Config/Plot/Chapter9.xml"));

        // A chapter without tasks loads as "No such task", and can still be given its first.
        Click("Chapters/Previous", "Chapters/Next", "Tasks/Add after", "Chapters/Save");
        Assert.Contains("<Task1 />", Read("Config/Plot/Chapter9.xml"));

        // Lets the "Save Success!" of the good save leave the screen, or the check after the
        // obstructed one would find it.
        Game.Wait(2);
        Obstruct("Config/Plot/Chapter9.xml");
        Click("Chapters/Save");
        Assert.False(Game.Shows("Save Success!"));
    }

    [Fact]
    public void EachChapterIsListedOnceAndLoadedByItsNumber()
    {
        Directory.CreateDirectory(Folder.FileAt("Config/Plot/Old"));
        Write("Config/Plot/Old/Chapter3.xml", "<Chapter3 />");
        Write("Config/Plot/Chapter notes.txt", "");
        Write("Config/Plot/Chapter10.xml", "<Chapter10><Task1 /></Chapter10>");

        // The game reads chapter 8 from Chapter8.xml alone.
        Write("Config/Plot/Chapter08.xml", "<Chapter8><Task1 /></Chapter8>");
        Open(Key.D);
        Assert.Equal("[Chapter1]/Chapter2/Chapter3/Chapter4/Chapter5/Chapter6/Chapter7/Chapter8/Chapter10", Shown(CDChapterManager.Instance.lines));
        // The path goes through Path.Combine because the message uses the separator of the
        // platform.
        Assert.Equal(
            $"Not chapters of the game, so not listed: Chapter notes.txt, Chapter08.xml, {Path.Combine("Old", "Chapter3.xml")}",
            CinemaDirector.Instance.infoText.Text);

        Game.Type(CDChapterManager.Instance.taskNumInput, "0");
        LoadOrCreate(3);
        Assert.StartsWith("[Task 1]", Tasks);
        LoadOrCreate(8);
        Assert.Equal("[Task 1]", Tasks);
    }

    [Fact]
    public void PreviewsRunToTheirEndAndLeaveTheAuthorInTheCastle()
    {
        Start(GameDriver.InChapter(1, Folder.Start));
        Game.PressKey(Key.D);
        Game.Step();
        var offeredDesigns = false;
        while (!offeredDesigns)
        {
            Click("Tasks/Run");
            // Asked at every pause; the |= keeps a design choice that was seen once, even if later
            // pauses have none.
            Game.FinishCutScene(onPause: () => offeredDesigns |= Game.IsChoosingDesign);
            Game.Wait(2);
            Assert.Equal((nameof(SceneType.CastleScene), TutorialStage.Done), (Game.Scene, Game.Player.tutorialProgress));
            // Also bounds the loop: it fails at the last task if no design choice has been offered
            // by then.
            Assert.True(CDTaskManager.Instance.currentTask < CDTaskManager.Instance.taskList.Count - 1);
            Game.PressKey(Key.H);
            Assert.False(CastleSceneUIManager.Instance.Node.Active, "The castle's screen stands among the editor's sheets.");
            Click("Tasks/Next");
        }
    }

    [Fact]
    public void ACharacterIsCarriedPutDownAndTurnedAndThenStaysThere()
    {
        Open(Key.D);
        Click("Parts/Role", "Bring here");
        var (heroine, deza) = (RoleManager.Instance.GetRole(RoleType.Zarabel), RoleManager.Instance.GetRole(RoleType.Deza));
        var middle = heroine.Node.Position;
        var target = View.ScreenSize / 2 + new Vector2(150, -60);
        // Deza stands just below the target, so the click that puts the heroine down falls close
        // to both. It must not pick Deza up in turn.
        deza.FlashTo(CastleGeometry.FloorAt(target - new Vector2(0, 30)), Quaternion.Identity);

        // The node's position is at the feet, so the click is moved 20 pixels up to meet the
        // figure.
        Game.ClickAt(Camera.Main!.WorldToScreen(middle).XY() + new Vector2(0, 20));
        Game.MovePointer(target);
        Assert.Equal(Role.RoleStatus.MouseControl, heroine.roleStatus);
        Game.ClickAt(target);
        Assert.All([heroine, deza], role => Assert.Equal(Role.RoleStatus.Idle, role.roleStatus));

        var heading = heroine.Node.EulerAngles.Y;
        Game.World.Input.HoldKey(Key.Left, isDown: true);
        Game.Step(30);
        Game.World.Input.HoldKey(Key.Left, isDown: false);
        // Long enough for idle behaviour to have begun if the character were still subject to it;
        // the last assertion checks that nobody was given an idle action.
        Game.Wait(12);
        // Thirty frames of the held key turn the character by 30 degrees, one degree a frame.
        Assert.Equal(30, Mathx.DeltaAngle(heading, heroine.Node.EulerAngles.Y), 0.1f);
        Assert.Equal(CastleGeometry.FloorAt(target), heroine.Node.Position);
        Assert.All(IdleManager.Instance.roleLastIdleActionArray, Assert.Null);
    }

    [Fact]
    public void TheListsOfferOnlyWhatTheGameHas()
    {
        Open(Key.D);
        var tables = CDConfigManager.Instance;
        // The last name of RoleType is left out, as it is not offered as a character.
        Assert.Equal(Enum.GetNames<RoleType>()[..^1], tables.Characters);
        foreach (var role in tables.Characters.Select(Enum.Parse<RoleType>))
        {
            var animator = RoleFigure.Build(role).Animator;
            // "Flash" is on offer but is not looked up among the animator's states.
            Assert.All(tables.AnimationsOf(role).Except(["Flash"]), name => Assert.True(animator.HasState(name), name));
            Assert.All(tables.PortraitsOf(role), name => Assert.NotNull(Assets.Store.Find($"Textures/Role/{name}", ".svg")));
        }

        Click("Parts/Audio");
        Assert.Equal(Enum.GetNames<MusicClip>(), CDAudio.Instance.selectMusic.Options);
        Assert.Equal(Enum.GetNames<EffectClip>(), CDAudio.Instance.selectEffect.Options);
        var sounds = Assets.Store.FilesIn("Music").Concat(Assets.Store.FilesIn("PlotSound"));
        // The tables must name only files that exist in one of the two folders, compared by the
        // last part of the path.
        Assert.Empty(tables.Music.Concat(tables.Effects).Except(sounds.Select(file => file.Path.Split('/')[^1])));
    }

    [Fact]
    public void AMissingOptionTableLeavesItsListsAndThoseAfterItEmpty()
    {
        File.Delete(Folder.FileAt("Config/Editor/RoleAnimConfig.json"));
        Open(Key.D, "RoleAnimConfig");
        Click("Steps/Add after", "Parts/Role");
        // The expressions stay empty along with the animations, though their own table was not
        // deleted. The characters come from RoleType and the effects are still listed, so neither
        // is affected.
        Assert.Empty(CDRoleAnimation.Instance.selectAnim.Options);
        // Adding from an empty list must do no harm.
        Click("Role/Add", "Parts/Conversation");
        Assert.Equal(Enum.GetNames<RoleType>()[..^1], CDConversation.Instance.selectRole.Options);
        Assert.Empty(CDConversation.Instance.selectExpression.Options);
        Click("Parts/Audio");
        Assert.NotEmpty(CDAudio.Instance.selectEffect.Options);
    }

    /// <summary>What the first step of a chapter file holds, as one line.</summary>
    private static string StepOf(string file)
    {
        // Loading drops the whitespace between elements, so an indented file compares equal to a
        // part written on one line. The chapter must hold a task with a step, or this throws.
        var document = new System.Xml.XmlDocument();
        document.LoadXml(file);
        return document.DocumentElement!.FirstChild!.FirstChild!.InnerXml;
    }

    /// <summary>
    /// Leaves the task number field as it is, so a test that depends on the task types it first.
    /// </summary>
    private void LoadOrCreate(int number)
    {
        Game.Type(CDChapterManager.Instance.chapterNumInput, number.ToText());
        Game.Click("Load / create");
    }
}
