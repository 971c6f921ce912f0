using System.Xml;
using Oskaree.Story.Chapters;

namespace Oskaree.Story.Legacy;

/// <summary>Reads an extra story script outside the chapters. Nothing plays it yet.</summary>
public sealed class SpecialPlotManager : StoryComponent<SpecialPlotManager>
{
    private const string RootName = "MagicPlot";

    public readonly List<Task> taskList = [];

    /// <summary>Appends the script's cut-scenes to <see cref="taskList"/>; a missing script has none.</summary>
    /// <exception cref="FormatException">Any part of any step is malformed.</exception>
    public void GetSpecialPlotData()
    {
        if (Assets.FindText($"Config/Plot/{RootName}") is not { } text)
            return;

        foreach (var element in StoryXml.Root(text, RootName).Elements())
            taskList.Add(ChapterReader.ReadTask(element, LoadAction));
    }

    /// <summary>
    /// Reads a step as a chapter does, but keeps lists exactly as written and knows no build delay or room unlock.
    /// </summary>
    public static CDAction LoadAction(XmlElement actionElem)
    {
        var action = new CDAction { actionElem = actionElem, tm = actionElem.Number("Time") };
        if (actionElem.Part("Camera") is { } camera)
            action.camConfig = ChapterReader.ReadCamera(camera);
        if (actionElem.Part("Role") is { } roles)
        {
            action.roleConfig = new CDRoleConfig { isSet = true, roleElem = roles };
            foreach (var character in roles.Elements())
                action.roleConfig.roles.AddRole(character, new CDRoleAnim { anim = List(character, "Anim") });
        }

        if (actionElem.Part("Conversation") is { } talk)
            action.convConfig = new CDConversationConfig { isSet = true, convElem = talk, convList = List(talk, "Content") };
        if (actionElem.Part("Build") is { } build)
            action.buildConfig = ChapterReader.ReadBuild(build);
        action.buildConfig.delayTime = 0;
        action.otherConfig.Read(actionElem);
        action.audioConfig.Read(actionElem);
        return action;
    }

    private static List<string> List(XmlElement element, string attribute) => [.. element.GetAttribute(attribute).Split(';')];
}
