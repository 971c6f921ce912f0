/*
 * Starts the parts of one cut-scene step and sets up what ends it. PlaySteps and DealSingleAction
 * set currStep, call StartStep and then wait on the flags it prepares. Each part is given the step
 * number from AddCondition and reports with it to FinishOneCondition, while HoldFor can end a
 * timed step without those reports.
 */
using Oskaree.Core.Logging;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;

namespace Oskaree.Story.Plots;

public sealed partial class PlotManager
{
    private void StartStep(CDAction action)
    {
        currPlotAction = action;
        stepFinishCondition.Clear();
        isStepFinished = false;
        // A skip can stop HoldFor before it sets this back, and PlaySteps would then wait forever
        // on the next step.
        delayTimeFinish = true;

        // A condition of the director's own, so that a part which reports at once cannot end a step that is still starting.
        AddCondition();
        // A build step starts only its item and sound here. Its character part joins later through
        // PlotInsertRoleAction, which adds its own condition.
        if (action.buildConfig.isSet)
            PlotItemAniManager.Instance.StartItemAnimAction(action.buildConfig, AddCondition());
        else
            StartStaging(action);
        StartSound(action.audioConfig);

        if (action.UsesAnyPart && action.tm > CDAction.NoTime && !action.convConfig.isSet && !action.buildConfig.isSet)
        {
            // With a time of 2, a camera move of 1 second finishes the step's conditions early,
            // but PlaySteps still waits for this flag. A move of 3 seconds is cut short as a
            // condition when HoldFor sets both flags.
            delayTimeFinish = false;
            StartRoutine(HoldFor(action.tm));
        }

        isStepFinished = stepFinishCondition.MeetOne();
    }

    private void StartStaging(CDAction action)
    {
        if (action.camConfig.isSet)
            PlotCameraManager.Instance.StartCameraAction(action.camConfig, AddCondition());
        if (action.roleConfig.isSet)
            PlotRoleAniManager.Instance.StartRoleAction(action.roleConfig, AddCondition());
        if (action.convConfig.isSet)
            PlotDialogManager.Instance.StartConversationAction(action.convConfig, AddCondition());
        if (action.otherConfig.isSet)
            StartEvent(action.otherConfig);
    }

    private void StartEvent(CDOtherConfig events)
    {
        // Only the first event that is set runs, in this order, and room 0 means no unlock.
        if (events.isBlackScreen)
            PlotBlankScreenManager.Instance.StartBlankScreen(AddCondition());
        else if (events.isCastleRename)
            PlotRenameManager.Instance.StartRename(RenameDlg.Castle, AddCondition());
        else if (events.isChapterEnd)
            PlotFinishStageManager.Instance.StartFinishStage(AddCondition());
        else if (events.isCatRename)
            PlotRenameManager.Instance.StartRename(RenameDlg.Cat, AddCondition());
        else if (events.unlockRoomID != 0)
            PlotRoomUnlockManager.Instance.StartUnlock(events.unlockRoomID, AddCondition());
    }

    private void StartSound(CDAudioConfig sound)
    {
        // Music goes before an effect: with both set, only the music starts.
        if (sound is { isSet: true, isMusicSet: true })
        {
            PlotMusicManager.Instance.StartMusic(sound.ToMusic(), AddCondition());
        }
        else if (sound is { isSet: true, isEffectSet: true })
        {
            DebugUtils.Log(DebugType.Other, $"PlotPlayAudio {sound.EffectName}");
            PlotMusicManager.Instance.StartEffect(sound.ToEffect(), AddCondition());
        }
    }

    /// <summary>A timed step lasts its time exactly: parts that are late go on, but nothing waits for them.</summary>
    private IEnumerable<Wait> HoldFor(float seconds)
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(seconds);
        delayTimeFinish = true;
        isStepFinished = true;
    }

    /// <summary>Makes the step wait for one more report, and answers the step number that it must carry.</summary>
    private int AddCondition()
    {
        // Callers pass the result as an argument, so the condition is in the list before the part
        // can report.
        stepFinishCondition.Add(false);
        return currStep;
    }
}
