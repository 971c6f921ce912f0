/*
 * Names the shared icons by path, so screens refer to a constant and a mistyped name fails to
 * compile, while a wrong path shows only when the sprite is loaded. The kit's builders hand these
 * to AddIcon, which loads the sprite and fits it into a square of the size asked for.
 */
namespace Oskaree.UI.Kit;

/// <summary>The paths of the icons that several screens share. Each is 96 pixels square.</summary>
public static class Icons
{
    public const string Apps = "UI/Icons/Apps";
    /// <summary>
    /// AddDropdown draws it at half the field's height, so 20 for the default height of 40.
    /// </summary>
    public const string ArrowDown = "UI/Icons/ArrowDown";
    public const string ArrowLeft = "UI/Icons/ArrowLeft";
    public const string ArrowRight = "UI/Icons/ArrowRight";
    public const string ArrowUp = "UI/Icons/ArrowUp";
    public const string Cat = "UI/Icons/Cat";
    public const string Clock = "UI/Icons/Clock";
    public const string Coin = "UI/Icons/Coin";
    public const string Download = "UI/Icons/Download";
    public const string Exit = "UI/Icons/Exit";
    public const string Gear = "UI/Icons/Gear";
    public const string Gift = "UI/Icons/Gift";
    public const string Globe = "UI/Icons/Globe";
    public const string Heart = "UI/Icons/Heart";
    public const string HeartUnlimited = "UI/Icons/HeartUnlimited";
    public const string Info = "UI/Icons/Info";
    /// <summary>
    /// LockedLook draws it at 0.46 of its Size, about 39 for a Size of 84, and shows it only while
    /// the button is not interactable.
    /// </summary>
    public const string Lock = "UI/Icons/Lock";
    public const string Mail = "UI/Icons/Mail";
    public const string Mansion = "UI/Icons/Mansion";
    public const string NoNetwork = "UI/Icons/NoNetwork";
    public const string Pencil = "UI/Icons/Pencil";
    public const string Play = "UI/Icons/Play";
    public const string Plus = "UI/Icons/Plus";
    public const string Question = "UI/Icons/Question";
    public const string Scroll = "UI/Icons/Scroll";
    public const string Spinner = "UI/Icons/Spinner";
    public const string Star = "UI/Icons/Star";
    public const string Video = "UI/Icons/Video";
}
