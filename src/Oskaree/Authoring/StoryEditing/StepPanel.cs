using Oskaree.Story;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>What the panels of an editor need of its list of steps.</summary>
public interface IStepSource<TStep> where TStep : class
{
    TStep? currentAction { get; }

    /// <summary>Spells the current step out afresh.</summary>
    void UpdateActionInfo();
}

/// <summary>What a field finds above it, to refuse a text that it cannot take.</summary>
public interface IRefusing
{
    /// <summary>Says why on the editor's message line, and shows again what the step holds.</summary>
    void Refuse(string problem);

    /// <summary>Shows what the step holds, once a field's text was taken into it.</summary>
    void ShowKept();
}

/// <summary>A sheet of controls whose every change goes straight into the current step.</summary>
public abstract class StepPanel<TSelf, TStep>(IStepSource<TStep> steps) : StoryComponent<TSelf>, IRefusing
    where TSelf : StepPanel<TSelf, TStep>
    where TStep : class
{
    protected TStep? Step => steps.currentAction;

    /// <summary>Fills the controls from a step.</summary>
    public abstract void Load(TStep action);

    public void Refuse(string problem)
    {
        Node.GetInParents<IMessageLine>()?.ShowText(problem);
        ShowKept();
    }

    public void ShowKept()
    {
        if (Step is { } step)
            Show(step);
    }

    /// <summary>Shows again what a step holds, after an edit of a field ends.</summary>
    protected virtual void Show(TStep step) => Load(step);

    /// <summary>Changes the current step, if there is one.</summary>
    protected void Edit(Action<TStep> change)
    {
        if (Step is not { } step)
            return;

        change(step);
        steps.UpdateActionInfo();
    }

    /// <summary>Makes a control's handler of a change to the current step.</summary>
    protected Action<T> Editing<T>(Action<TStep, T> change) => value => Edit(step => change(step, value));
}
