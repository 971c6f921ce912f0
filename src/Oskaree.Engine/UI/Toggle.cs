namespace Oskaree.Engine.UI;

/// <summary>A switch, or one choice of a <see cref="ToggleGroup"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    /// <summary>Raised for every change of <see cref="IsOn"/>, whether the player, the code or the group made it.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The node that is active only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Activate()
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }

    protected override void WhenDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;

        isOn = value;
        Mark?.Active = value;
        if (value && Group is not null)
        {
            foreach (Toggle other in Group.Members.Where(member => member != this).ToArray())
                other.Set(false, notify);
        }

        if (notify)
            ValueChanged?.Invoke(value);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];
}
