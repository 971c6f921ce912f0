namespace Oskaree.Story.Plots;

/// <summary>Plays one kind of part of a cut-scene step, and reports it to the director once.</summary>
public abstract class StepManager<TSelf> : StoryComponent<TSelf> where TSelf : StepManager<TSelf>
{
    /// <summary>The number of the step that the running part belongs to.</summary>
    public int plotStep;

    /// <summary>True when no part is open: it has reported, or was stopped.</summary>
    public bool isStepFinished = true;

    /// <summary>Reports the open part as done; does nothing when none is open.</summary>
    public virtual void FinishStep()
    {
        if (isStepFinished)
            return;

        isStepFinished = true;
        PlotManager.Instance.FinishOneCondition(plotStep);
    }

    /// <summary>Makes a report that is still to come count for no step.</summary>
    public void RestortPlotStep() => plotStep = PlotManager.NoStep;

    protected void Begin(int step)
    {
        plotStep = step;
        isStepFinished = false;
    }
}
