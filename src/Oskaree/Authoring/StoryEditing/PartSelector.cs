using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>One row of a <see cref="PartSelector{TSelf, TStep}"/>.</summary>
/// <param name="Load">Fills the panel; null for a part whose panel does not open.</param>
/// <param name="Switch">Null for a part that is always in use.</param>
public sealed record StepPart<TStep>(Node Panel, Action<TStep>? Load, Func<TStep, bool> IsSet, Action<TStep, bool>? Switch);

/// <summary>The step's time, and for each of its parts a switch that puts it in use and a button that opens its panel.</summary>
public abstract class PartSelector<TSelf, TStep> : StepPanel<TSelf, TStep>
    where TSelf : PartSelector<TSelf, TStep>
    where TStep : class
{
    public readonly InputField actionTime;
    public readonly Node[] panels;
    public readonly Toggle[] panelActive;

    private readonly StepPart<TStep>[] parts;
    private readonly Button[] buttons;

    protected PartSelector(ColumnSheet sheet, IStepSource<TStep> steps, StepPart<TStep>[] parts) : base(steps)
    {
        this.parts = parts;
        panels = [.. parts.Select(part => part.Panel)];
        panelActive = new Toggle[parts.Length];
        buttons = new Button[parts.Length];
        foreach (var (index, part) in parts.Index().Reverse())
        {
            var row = sheet.AddRow();
            panelActive[index] = row.Switch($"Use {part.Panel.Name}", 0, part.Switch is { } change ? Editing(change) : null);
            buttons[index] = row.Button(part.Panel.Name, 192, () => SelectBtnClicked(index));
        }

        actionTime = sheet.AddRow().Caption("Time (-1: none)", 130).Seconds("Time", 86, Editing<float>(SetTime));
        MakeUsable(false);
    }

    /// <summary>Shows a step's time and switches, and closes the panels.</summary>
    public override void Load(TStep action)
    {
        actionTime.Show(TimeOf(action));
        foreach (var (toggle, part) in panelActive.Zip(parts))
            toggle.Show(part.IsSet(action));
        CloseAll();
        MakeUsable(true);
    }

    /// <summary>Shows that there is no step.</summary>
    public void Clear()
    {
        Init();
        UnselectAllToggle();
        CloseAll();
        MakeUsable(false);
    }

    /// <summary>Opens a part's panel on the current step, in place of the one that was open.</summary>
    public void SelectBtnClicked(int idx)
    {
        if (Step is not { } step)
            return;

        CloseAll();
        if (parts[idx].Load is not { } load)
            return;

        panels[idx].Active = true;
        load(step);
    }

    public void CloseAll() => Array.ForEach(panels, panel => panel.Active = false);

    public void UnselectAllToggle() => Array.ForEach(panelActive, toggle => toggle.Show(false));

    public void Init() => actionTime.Show(CDAction.NoTime);

    // The time is the selector's only field; showing the whole step again would close the open panel.
    protected override void Show(TStep step) => actionTime.Show(TimeOf(step));

    protected override void SetUpOnFirstFrame() => CloseAll();

    protected abstract float TimeOf(TStep step);

    // Without a step they would change nothing, so they look it.
    private void MakeUsable(bool isUsable)
    {
        actionTime.Interactable = isUsable;
        foreach (var (index, part) in parts.Index())
        {
            panelActive[index].Interactable = isUsable && part.Switch is not null;
            buttons[index].Interactable = isUsable && part.Load is not null;
        }
    }

    protected abstract void SetTime(TStep step, float seconds);
}
