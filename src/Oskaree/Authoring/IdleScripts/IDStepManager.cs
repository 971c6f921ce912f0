/*
 * Holds the one idle step under edit and keeps the panels and the preview in line with it. Load
 * switches the step, fills or clears the panels, then rebuilds the preview; UpdateActionInfo does
 * the last part alone, for a step whose content has changed.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Idle;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>The idle step that the part panels edit, and its preview.</summary>
public sealed class IDStepManager(StepPreview preview) : StoryComponent<IDStepManager>, IStepSource<IDAction>
{
    public StepPreview Preview => preview;

    public IDAction? currentAction { get; private set; }

    public static IDAction CreateAction() => new();

    public IDAction? GetCurrentAction() => currentAction;

    /// <summary>Shows a step, or none.</summary>
    public void Load(IDAction? action)
    {
        // Set first, because UpdateActionInfo below reads this property and not the argument.
        currentAction = action;
        if (action is null)
            IDActionConfig.Instance.Clear();
        else
            IDActionConfig.Instance.Load(action);
        UpdateActionInfo();
    }

    public void UpdateActionInfo() => preview.Show(
        currentAction is { } action ? [.. Describe(action), .. IDInfoManager.Instance.unread.Notes(action)] : []);

    /// <summary>
    /// Gives lines only for parts that are set, so a step with nothing set gives an empty list.
    /// </summary>
    private static List<string> Describe(IDAction action)
    {
        List<string> lines = [];
        if (action.roleConfig.isSet)
            lines.AddRange(StepPreview.Roles(action.roleConfig.roles));
        if (action.convConfig.isSet)
            lines.AddRange(StepPreview.Conversation(action.convConfig.convList));
        // The pattern also covers a null buildConfig, which is skipped like one that is not set.
        if (action.buildConfig is { isSet: true } build)
            lines.Add(StepPreview.Build(build.roomID, build.itemID, build.stageID));
        if (action.otherConfig.isSet)
            lines.Add(StepPreview.Events(action.otherConfig, ""));
        if (action.audioConfig.isSet)
            lines.Add(StepPreview.Audio(action.audioConfig));
        if (action.delayConfig.isSet)
            lines.Add($"Delay = {action.delayConfig.delayTime.ToText()}s;");
        return lines;
    }
}
