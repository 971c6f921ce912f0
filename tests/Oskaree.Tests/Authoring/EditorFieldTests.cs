/*
 * Drives the cut-scene editor (key D) and the idle editor (key S) by keys, clicks and typing in a
 * running game, and checks what they refuse. The table-driven test types one bad text for a row
 * and compares the banner and the field. The other tests also look at the step record behind the
 * field, through the editors' singletons. Every route adds a step before it opens a panel, so that
 * the panel has a step to write to.
 */
using Oskaree.Authoring.CutScenes;
using Oskaree.Authoring.IdleScripts;

namespace Oskaree.Tests.Authoring;

/// <summary>A text that a field or a button cannot take is refused on the editor's banner, and the field shows what is kept.</summary>
public sealed class EditorFieldTests : StoryEditorTest
{
    /// <summary>
    /// A row holds the editor's key, the panel's button, the field, the typed text, the banner's
    /// words and the text the field falls back to. That last one is the new step's own value, so it
    /// differs by field: "0.5" for the camera's time, "-1" for the step's.
    /// </summary>
    public static TheoryData<Key, string, string, string, string, string> Refusals => new()
    {
        { Key.D, "Parts/Build", "Build/Item", "zz", "Item: \"zz\" is not a whole number, so it is not taken", "0" },
        { Key.D, "Parts/Build", "Build/Delay", "", "Delay: \"\" is not a number, so it is not taken", "0" },
        { Key.D, "Parts/Camera", "Camera/Time", "soon", "Time: \"soon\" is not a number, so it is not taken", "0.5" },
        { Key.D, "Parts/Other", "Other/Room", "4b", "Room: \"4b\" is not a room from 1 to 8, so it is not taken", "" },
        { Key.D, "Parts/Other", "Other/Room", "99", "Room: \"99\" is not a room from 1 to 8, so it is not taken", "" },
        { Key.D, "Parts/Camera", "Parts/Time", "x", "Time: \"x\" is not a number of seconds, so it is not taken", "-1" },
        { Key.S, "Parts/Delay", "Delay/Seconds", "zz", "Seconds: \"zz\" is not a number, so it is not taken", "0" },
        { Key.S, "Parts/Audio", "Audio/Min", "one", "Min: \"one\" is not a number of seconds, so it is not taken", "0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ATextThatAFieldCannotTakeIsRefusedAndTheFieldShowsWhatIsKept(
        Key editor, string panel, string field, string text, string said, string kept)
    {
        Open(editor);
        Click("Steps/Add after", panel);
        var input = (InputField)Game.WaitForControl(field);
        Game.Type(input, text);
        // Enter submits the text; the refusal and the return to the kept value are checked after
        // it.
        Game.PressKey(Key.Enter);
        Assert.True(Game.Shows(said), $"The banner says \"{Banner(editor)}\"");
        Assert.Equal(kept, input.Text);
    }

    [Fact]
    public void ARoomTypedInTicksItsBoxAndARefusedOneLeavesTheBoxAsItWasLeft()
    {
        Open(Key.D);
        Click("Steps/Add after", "Parts/Other");
        var room = CDOther.Instance.unlockRoomIDInput;
        Game.Type(room, "3");
        Game.PressKey(Key.Enter);
        Assert.True(CDOther.Instance.unlockRoomToggle.IsOn);
        Assert.Equal(3, CDActionManager.Instance.currentAction!.otherConfig.unlockRoomID);

        // A second new step starts with no room, while the same input field serves both steps. The
        // box is ticked by hand first, so the refused "abc" must leave it on, with the field empty
        // and the room 0.
        Click("Steps/Add after", "Parts/Other");
        Game.Click(CDOther.Instance.unlockRoomToggle);
        Game.Type(room, "abc");
        Game.PressKey(Key.Enter);
        Assert.True(CDOther.Instance.unlockRoomToggle.IsOn);
        Assert.Equal(("", 0), (room.Text, CDActionManager.Instance.currentAction!.otherConfig.unlockRoomID));
    }

    [Fact]
    public void AButtonThatLacksAFieldSaysWhich()
    {
        Open(Key.D);
        Game.Type(CDChapterManager.Instance.chapterNumInput, "");
        Click("Load / create");
        Assert.True(Game.Shows(CDChapterManager.NotNumbers));

        Click("Steps/Add after", "Parts/Conversation");
        Game.Type(CDConversation.Instance.textIDInput, "#Role_Deza");
        Game.Type(CDConversation.Instance.nameIDInput, "");
        Click("Conversation/Add");
        Assert.True(Game.Shows(CDConversation.NeedsKeys));

        // D again and then S, so that the rest runs in the idle editor.
        Game.PressKey(Key.D);
        Game.PressKey(Key.S);
        Click("Steps/Add after", "Parts/Conversation");
        Game.Type(IDConversation.Instance.textIDInput, "");
        Click("Conversation/Add");
        Assert.True(Game.Shows(IDConversation.NeedsKey));

        // The keys of an idle line are parted by commas.
        Game.Type(IDConversation.Instance.textIDInput, "Idle_Ch1_1,Idle_Ch1_2");
        Click("Conversation/Add");
        Assert.True(Game.Shows(IDConversation.NotOneKey));
        // Covers both refused presses: neither the empty text nor the two joined keys may have
        // added a line.
        Assert.Empty(IDStepManager.Instance.currentAction!.convConfig.convList);
    }

    /// <summary>
    /// Used in the failure message, to show what the banner said instead.
    /// </summary>
    private static string Banner(Key editor) =>
        editor == Key.D ? CinemaDirector.Instance.infoText.Text : IdleActionDirector.Instance.infoText.Text;
}
