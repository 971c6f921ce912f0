/*
 * Loads the idle scripts on the first frame and keeps them in file order. IdleManager then asks
 * for one character's scripts, which are filtered at each call against the player's last finished
 * task.
 */
using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>Holds the idle scripts, and knows which of them the story has unlocked.</summary>
public sealed class IdleConfigManager : StoryComponent<IdleConfigManager>
{
    public readonly List<IDInfo> taskList = [];

    protected override void SetUpOnFirstFrame() => LoadIdleActionConfigInfo();

    /// <summary>Reads the idle file, as far as the first script that is malformed.</summary>
    public void LoadIdleActionConfigInfo()
    {
        // Cleared before the file is looked up, so a reload does not double the scripts and a
        // missing file leaves none.
        taskList.Clear();
        if (Assets.FindText(IdleReader.Path) is not { } text)
        {
            Log.Error($"[IdleConfigManager] There is no file {IdleReader.Path}.xml: nobody idles.");
            return;
        }

        try
        {
            foreach (var script in StoryXml.Root(text, IdleReader.RootName).Elements())
                taskList.Add(IdleReader.ReadScript(script));
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            Log.Error(
                $"[IdleConfigManager] {IdleReader.Path}.xml: {StoryXml.Describe(error)}. Only the {taskList.Count} scripts before it are read.");
        }
    }

    public static IDAction GetActionDataByXML(XmlElement step) => IdleReader.ReadAction(step);

    /// <summary>
    /// FindAll makes a new list, so IdleManager can drop the last played script from it without
    /// losing it here.
    /// </summary>
    public List<IDInfo> GetUnlockIdleAction(RoleType role) =>
        taskList.FindAll(script => script.roleType == role && JudgeRightTask(script));

    /// <summary>
    /// A script from "2-3" to "4-1" is unlocked after task 9 of chapter 3, but not after task 2 of
    /// chapter 4.
    /// </summary>
    public static bool JudgeRightTask(IDInfo script) => script.IsUnlockedAfter(User.LastFinishTaskStage, User.LastFinishTaskID);
}
