/*
 * Holds the steps of the current cut-scene and keeps the part panels and the preview in line with
 * the selected one. Load hands the cut-scene's actions to the EditedList, whose callback runs
 * LoadConfigs; that fills or clears the panels and then redraws the preview. The list buttons only
 * change the list or its selection and leave the rest to that callback.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;

namespace Oskaree.Authoring.CutScenes;

/// <summary>The steps of the current cut-scene, of which the part panels edit the current one.</summary>
public sealed partial class CDActionManager : StoryComponent<CDActionManager>, IStepSource<CDAction>
{
    public readonly EditedList<CDAction> steps;
    public readonly StepPreview preview;

    public CDActionManager(ColumnSheet sheet, StepPreview preview)
    {
        this.preview = preview;
        sheet.AddButtons(("Clear", BtnClearActionClicked), ("Delete", BtnDelActionClicked), ("Run", BtnRunActionClicked));
        sheet.AddButtons(("Add before", BtnAddPrevActionClicked), ("Add after", BtnAddNextActionClicked));
        sheet.AddButtons(("Previous", PrevActionClicked), ("Next", NextActionClicked));
        // The callback reads currentAction through steps, which is still null here, so it must not
        // run before this assignment is done.
        steps = new(sheet.AddList(), (_, number) => $"Action {number}", () => LoadConfigs(currentAction));
    }

    /// <summary>-1 when no step is current.</summary>
    public int currentActionIdx => steps.Index;

    public CDAction? currentAction => steps.Current;

    public static CDAction CreateAction() => new();

    public CDAction? GetCurrentAction() => currentAction;

    /// <summary>Shows the steps of a cut-scene, or of none.</summary>
    public void Load(Task? cutScene) => steps.Show(cutScene?.actions);

    public void Reset() => Load(null);

    public void LoadConfigs(CDAction? action)
    {
        if (action is null)
            CDActionConfig.Instance.Clear();
        else
            CDActionConfig.Instance.Load(action);
        UpdateActionInfo();
    }

    /// <summary>
    /// Notes on what could not be read follow the step's own lines; with no step the preview is
    /// emptied.
    /// </summary>
    public void UpdateActionInfo() => preview.Show(
        currentAction is { } action ? [.. Describe(action), .. CDTaskManager.Instance.unread.Notes(action)] : []);

    /// <summary>
    /// Does nothing without a current step. It leaves isSet alone, so the view is saved only if the
    /// camera part is on.
    /// </summary>
    public void RecCamPos(Vector3 position, float size, float time)
    {
        if (currentAction?.camConfig is { } camera)
            (camera.pos, camera.size, camera.tm) = (position, size, time);
    }

    public void InsertAction(int index) => steps.Insert(index, CreateAction());

    public void BtnAddPrevActionClicked() => InsertAction(currentActionIdx);

    /// <summary>
    /// With no current step the index is -1, so the new step goes in at 0.
    /// </summary>
    public void BtnAddNextActionClicked() => InsertAction(currentActionIdx + 1);

    public void BtnDelActionClicked() => steps.Delete();

    public void BtnClearActionClicked()
    {
        steps.Items?.Clear();
        // The items were cleared directly, so the same list is shown again to refresh the display.
        steps.Show(steps.Items);
    }

    public void PrevActionClicked() => steps.Select(currentActionIdx - 1);

    public void NextActionClicked() => steps.Select(currentActionIdx + 1);

    public void BtnRunActionClicked()
    {
        if (currentAction is not { } action)
            return;

        CinemaDirector.Instance.MakeWayForPreview();
        // The step plays as it stands in the editor, saved or not.
        PlotManager.Instance.DealSingleAction(action);
    }
}
