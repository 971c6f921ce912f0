/*
 * Gathers the picture paths of the story's screens as compile-time strings, so that a screen names
 * a constant and a misspelt name fails to compile, while a wrong path inside the quotes does not.
 * Each path is the shared folder "Textures/Story/" followed by the constant's own name, with no
 * file extension, and the entries stand in alphabetical order.
 */
namespace Oskaree.Story;

/// <summary>The paths of the pictures on the story's screens.</summary>
public static class StoryArt
{
    public const string AllDone = "Textures/Story/AllDone";
    public const string Bubble = "Textures/Story/Bubble";
    public const string BubbleTail = "Textures/Story/BubbleTail";
    public const string Flourish = "Textures/Story/Flourish";
    public const string Letterbox = "Textures/Story/Letterbox";
    public const string NamePlate = "Textures/Story/NamePlate";
    public const string Night = "Textures/Story/Night";
    public const string Page = "Textures/Story/Page";
    public const string PageArrow = "Textures/Story/PageArrow";
    public const string PageArrowOff = "Textures/Story/PageArrowOff";
    /// <summary>
    /// Only a path, unlike the Pointer that RoleManager asks for presses; within this class the
    /// bare name means this string.
    /// </summary>
    public const string Pointer = "Textures/Story/Pointer";
    public const string ProgressFill = "Textures/Story/ProgressFill";
    public const string ProgressTrack = "Textures/Story/ProgressTrack";
    public const string RoleCard = "Textures/Story/RoleCard";
    public const string RoleNiche = "Textures/Story/RoleNiche";
    public const string SkipArrows = "Textures/Story/SkipArrows";
    public const string SkipButton = "Textures/Story/SkipButton";
    public const string StepDone = "Textures/Story/StepDone";
    public const string StepMark = "Textures/Story/StepMark";
    /// <summary>
    /// TabOff and TabOn are two full paths, so moving or renaming one picture leaves the other's
    /// constant untouched.
    /// </summary>
    public const string TabOff = "Textures/Story/TabOff";
    public const string TabOn = "Textures/Story/TabOn";
    public const string Tag = "Textures/Story/Tag";
    public const string TalkArrow = "Textures/Story/TalkArrow";
    public const string TalkBox = "Textures/Story/TalkBox";
    public const string TalkMark = "Textures/Story/TalkMark";
    public const string TaskCard = "Textures/Story/TaskCard";
    public const string TaskDone = "Textures/Story/TaskDone";
}
