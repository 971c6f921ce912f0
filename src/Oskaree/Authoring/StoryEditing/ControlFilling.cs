using Oskaree.Story;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Shows stored values in controls without firing their handlers, which would write them back.</summary>
public static class ControlFilling
{
    public static void Show(this InputField field, float number) => field.SetTextWithoutNotify(number.ToText());

    public static void Show(this Toggle toggle, bool isOn) => toggle.SetIsOnWithoutNotify(isOn);

    /// <summary>Refills a list and selects an option, or the first when there is no such option.</summary>
    public static void Show(this Dropdown dropdown, List<string> options, string selected = "")
    {
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(options.IndexOf(selected));
    }

    public static void ShowCharacters(this Dropdown dropdown, RoleType selected) =>
        dropdown.Show(CDConfigManager.Instance.Characters, selected.ToString());

    public static RoleType SelectedCharacter(this Dropdown dropdown) => StoryText.Named<RoleType>(dropdown.Selected);
}
