using Oskaree.Castle.Cameras;
using Oskaree.Castle.Screen;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Castle;

/// <summary>Switches the castle's authoring overlays on and off for the developer keys.</summary>
public sealed class AuthoringOverlays : Component
{
    public static AuthoringOverlays Instance => PerGame<AuthoringOverlays>.Value;

    /// <summary>The cut-scene editor.</summary>
    public Node? Cinema { get; set; }

    /// <summary>The idle-action editor.</summary>
    public Node? IdleActions { get; set; }

    public bool cinemaMode { get; private set; }

    public bool IdleEditorMode { get; private set; }

    /// <summary>While an author is at work, characters stay where they are put, and can be carried.</summary>
    public bool IsEditing => cinemaMode || IdleEditorMode;

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    public void ReadKeys()
    {
        if (Keyboard.Pressed(Key.D))
            ToggleCinemaShow();
        else if (Keyboard.Pressed(Key.H) && !IdleEditorMode)
        {
            // Over the idle editor, whose room it takes, it would hide one editor under the other.
            Cinema?.Active ^= true;
            if (cinemaMode && Cinema?.Active == true)
                TakeStageBack();
        }
        else if (Keyboard.Pressed(Key.S))
            ToggleIdleActionEditor();
    }

    public void ToggleCinemaShow()
    {
        // The two editors take the same room on the screen.
        if (IdleEditorMode)
            ToggleIdleActionEditor();

        cinemaMode = !cinemaMode;
        Cinema?.Active = cinemaMode;
        Screen.Node.Active = !cinemaMode;
        HoldStage();
    }

    /// <summary>Shows the cut-scene editor, whatever shows now.</summary>
    public void ShowCinema()
    {
        if (!cinemaMode)
            ToggleCinemaShow();
        else if (Cinema?.Active == false)
        {
            Cinema.Active = true;
            TakeStageBack();
        }
    }

    /// <summary>Shows the idle editor, in place of the cut-scene editor if that shows.</summary>
    public void ShowIdleEditor()
    {
        if (!IdleEditorMode)
            ToggleIdleActionEditor();
    }

    public void ToggleIdleActionEditor()
    {
        if (cinemaMode)
            ToggleCinemaShow();

        Cinema?.Active = false;
        IdleEditorMode = !IdleEditorMode;
        IdleActions?.Active = IdleEditorMode;
        if (IdleEditorMode)
            Screen.HideAllBtn();
        else
            Screen.ShowAllBtn();
        HoldStage();
    }

    protected override void SetUpOnCreate() => PerGame<AuthoringOverlays>.Value = this;

    // The end of a preview gives the castle its screen back, whose buttons would stand among the editor's sheets.
    private void TakeStageBack()
    {
        Screen.Node.Active = false;
        HoldStage();
    }

    private void HoldStage()
    {
        if (IsEditing)
            Camera3DManager.Instance.UnderCinemaControl();
        else
            Camera3DManager.Instance.ReleaseCinemaControl();
        if (PlotManager.Instance.isPlotFinish)
            RoleManager.Instance.StandBy();
    }
}
