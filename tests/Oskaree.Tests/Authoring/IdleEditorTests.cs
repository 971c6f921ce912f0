/*
 * Edits idle scripts through the idle editor in a running game and checks what reaches the XML
 * file, and what the game then plays or reads. Tests that need their own scripts write the file
 * before they open the editor, since it works on what was loaded. Saves are judged by the file's
 * text, by the game's reloaded list or by the banner. The failing cases check that neither the
 * file nor the edits are lost.
 */
using Oskaree.Authoring.IdleScripts;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle;
using Oskaree.Story.Idle;

namespace Oskaree.Tests.Authoring;

public sealed class IdleEditorTests : StoryEditorTest
{
    private const string IdleFile = $"{IdleReader.Path}.xml";

    /// <summary>
    /// The selected script is the one in brackets, as Shown marks the red line.
    /// </summary>
    private static string Scripts => Shown(IDInfoManager.Instance.scripts.Lines);

    [Fact]
    public void ANewScriptIsPreviewedSavedAndThenPlayedByTheGame()
    {
        const string Line = "Role_Dize";
        // With no scripts in the file, the one added below is the whole list.
        Write(IdleFile, "<IdleActionConfig />");
        Open(Key.S);
        Click("Scripts/Add after", "Parts/Script");
        Assert.Equal("[Action 1   0-0~~0-0 Zarabel]", Scripts);
        Game.Type(IDStartInfo.Instance.endChapter, "8");
        // The typed end chapter reaches the list when the script is recorded: "0-0~~0-0" becomes
        // "0-0~~8-0".
        Click("Script/Record", "Steps/Add after", "Use Conversation", "Parts/Conversation");
        Assert.Equal("[Action 1   0-0~~8-0 Zarabel]", Scripts);
        Assert.False(Game.CanClick(IDActionConfig.Instance.panelActive[0].Node), "A script's own part is always in use.");
        Game.Type(IDConversation.Instance.textIDInput, Line);
        Click("Conversation/Add");

        // Waits for the line to come and to go, so that the second run cannot pass on the first
        // one's text.
        foreach (var run in (string[])["Steps/Run", "Scripts/Run"])
        {
            Click(run);
            Game.WaitUntil(() => Game.Shows(Line), 60);
            Game.WaitUntil(() => !Game.Shows(Line));
        }

        Click("Scripts/Save");
        Assert.True(Game.Shows("Save Success!"));
        // The script must play twice: once the editor is left, and again after the castle is
        // entered anew.
        Game.PressKey(Key.S);
        Game.WaitUntil(() => Game.Shows(Line));
        Game.ReturnToCastle();
        Game.WaitUntil(() => Game.Shows(Line));
    }

    [Fact]
    public void SavingTheShippedFileChangesNothingThatTheGameReads()
    {
        Open(Key.S);
        var before = Dump(IdleConfigManager.Instance.taskList);
        // The file is emptied while the editor holds the scripts, so the equal dumps at the end
        // can come from nothing but what the save wrote.
        Write(IdleFile, "");
        Click("Scripts/Save");
        Game.ReturnToCastle();
        // Rules out that two empty lists pass as equal.
        Assert.NotEmpty(IdleConfigManager.Instance.taskList);
        Assert.Equal(before, Dump(IdleConfigManager.Instance.taskList));
    }

    [Fact]
    public void ThePanelsWriteTheirPartsAndKeepThoseThatHaveNone()
    {
        // Gone is deleted; Tea and Sip come back as Action1 and Step1, since a save names elements
        // by their order. Build and Other are not touched by any panel here and must survive, with
        // "3;12" written out as "3;12;0".
        Write(IdleFile, """
            <IdleActionConfig>
              <Gone StartTask="0-0" EndTask="0-1" RoleType="Cat" />
              <Tea StartTask="1-3" EndTask="2-0" RoleType="Deza">
                <Sip Time="2"><Other IsCatRename="True" /><Build Data="3;12" /></Sip>
              </Tea>
            </IdleActionConfig>
            """);
        Open(Key.S);
        Click("Scripts/Delete", "Use Role", "Use Conversation", "Use Delay", "Use Audio", "Parts/Role");
        Game.Choose(IDRoleAnimation.Instance.selectAnim, "Wave");
        Click("Role/Add", "Parts/Conversation", "Conversation/Add");
        Game.Type(IDConversation.Instance.textIDInput, "hello_1");
        // Adding hello_1 to idle_bubble gives two keys. The first drop takes hello_1 away, the
        // second leaves the last key standing, and the add brings hello_1 back. The later
        // "hello;2" is not taken, so it is absent from the saved Content.
        Click("Add key", "Drop key", "Drop key", "Add key");
        Game.Type(IDConversation.Instance.textIDInput, "hello;2");
        Click("Add key", "Parts/Delay");
        Game.Type(IDDelay.Instance.delayTime, "1.5");
        Click("Parts/Audio", "Audio/Music", "Scripts/Save");

        // Compares the end of the file, so whatever stands before the root element does not
        // matter.
        Assert.EndsWith(
            """
            <IdleActionConfig>
              <Action1 StartTask="1-3" EndTask="2-0" RoleType="Deza">
                <Step1 Time="2">
                  <Role>
                    <Deza Anim="Wave" />
                  </Role>
                  <Conversation Content="idle_bubble,hello_1|Deza" />
                  <Build Data="3;12;0" />
                  <Other IsCatRename="True" />
                  <Audio IsMusicSet="True" MusicName="sound_knock" IsMusicLoop="False" IsMusicStop="False" MusicMinTime="0"
            """ + """
             MusicMaxTime="0" />
                  <Delay DelayTime="1.5" />
                </Step1>
              </Action1>
            </IdleActionConfig>
            """,
            Read(IdleFile).TrimEnd());
        Assert.Equal("Delay = 1.5s;", IDStepManager.Instance.Preview.Lines[^1]);
    }

    [Fact]
    public void AWriteThatFailsIsNotCalledASuccessAndKeepsTheEdits()
    {
        Open(Key.S);
        Click("Scripts/Add before");
        var edited = Scripts;
        // A directory in the place of the temporary file makes the write fail.
        Obstruct(IdleFile);
        Click("Scripts/Save");
        Assert.False(Game.Shows("Save Success!"));
        Assert.Equal(edited, Scripts);
    }

    [Fact]
    public void TheCutSceneEditorDoesNotComeUpOverTheIdleEditor()
    {
        Open(Key.S);
        Game.PressKey(Key.H);
        Assert.False(AuthoringOverlays.Instance.Cinema!.Active);
        Assert.True(AuthoringOverlays.Instance.IdleActions!.Active);
    }

    [Fact]
    public void AFileThatCannotBeLoadedIsNotSavedOver()
    {
        // The first script is sound; the one bad RoleType is enough to keep the whole file from
        // being saved.
        const string Faulty =
            """<IdleActionConfig><A StartTask="1-0" EndTask="1-1" RoleType="Deza" /><B RoleType="Nobody" /></IdleActionConfig>""";
        Write(IdleFile, Faulty);
        Open(Key.S, "Nobody");
        Assert.StartsWith("IdleActionConfig.xml cannot be loaded, and nothing can be saved into it: ", Banner);
        Click("Scripts/Save");
        Assert.Equal(Faulty, Read(IdleFile));
    }

    [Fact]
    public void AStepWithSomethingPassedOverIsSavedAsTheFileHasItUntilItIsEdited()
    {
        const string Delay = """<Delay DelayTime="2" Speed="3" />""";
        Write(IdleFile, $"""<IdleActionConfig><A StartTask="1-0" EndTask="1-1" RoleType="Deza"><S Time="-1">{Delay}</S></A></IdleActionConfig>""");
        Open(Key.S, "Speed");
        Assert.StartsWith("Kept as in the file, since it cannot be read: IdleActionConfig/A/S/Delay Speed: no such attribute", Banner);

        // Adding another script edits the list but not the step, so its Delay is written back word
        // for word, Speed included.
        Click("Scripts/Add after", "Scripts/Save");
        Assert.Contains($"<Step1 Time=\"-1\">\n      {Delay}", Read(IdleFile));

        // Back on the first script, a change to the step itself holds the first save with a
        // warning. The second save goes through, and Speed is lost.
        Click("Scripts/Previous", "Use Audio", "Scripts/Save");
        Assert.Equal($"Not saved: Action 1, Step 1 {StoryWriter.EditedUnread}", Banner);
        Click("Scripts/Save");
        Assert.DoesNotContain("Speed", Read(IdleFile));
    }

    private static string Banner => IdleActionDirector.Instance.infoText.Text;
}
