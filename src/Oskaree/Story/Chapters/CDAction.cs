using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Chapters;

/// <summary>One step of a cut-scene. It always carries all six parts; a part is in use when its <c>isSet</c> is true.</summary>
public sealed class CDAction
{
    public const float NoTime = -1;

    /// <summary>How long the step lasts, in seconds, unless it talks or builds. Without one it waits for its parts.</summary>
    public float tm = NoTime;
    public CDCameraConfig camConfig = new();
    public CDRoleConfig roleConfig = new();
    public CDConversationConfig convConfig = new();
    public CDBuildConfig buildConfig = new();
    public CDAudioConfig audioConfig = new();
    public CDOtherConfig otherConfig = new();
    public XmlElement? actionElem;

    /// <summary>The parts of the step that could not be read, and that it plays without, such as "Camera".</summary>
    public readonly List<string> unreadParts = [];

    public bool UsesAnyPart =>
        camConfig.isSet || roleConfig.isSet || convConfig.isSet || buildConfig.isSet || audioConfig.isSet || otherConfig.isSet;

    /// <summary>Whether a skip passes over the step: it talks, and nobody changes place meanwhile.</summary>
    public bool IsSkippable =>
        convConfig.isSet && !(roleConfig.isSet && roleConfig.roles.Values.Any(role => role.anim.Any(MoveEntry.IsMove)));
}
