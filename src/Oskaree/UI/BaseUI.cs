using Oskaree.Core.Audio;

namespace Oskaree.UI;

/// <summary>The base of screen components: every button beneath one plays the click sound.</summary>
public class BaseUI : Component
{
    public Dictionary<Label, string> multiLangTexts = [];

    public static void PlayClickSound() => AudioManager.Instance.PlayAudioEffect("general_button");

    /// <summary>A hook for setting up texts when a dialog is created.</summary>
    public virtual void ProcessTexts()
    {
    }

    protected override void SetUpOnFirstFrame() => HookClickSound();

    /// <summary>Gives the sound to each button that is beneath this component now, shown or not.</summary>
    protected void HookClickSound()
    {
        // A card in a dialog is a screen component too, and its buttons must not click twice.
        foreach (Button button in Node.GetAllInChildren<Button>())
        {
            button.Clicked -= PlayClickSound;
            button.Clicked += PlayClickSound;
        }
    }
}
