using System.Xml;
using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>A step of an idle script. Its time and its build and event parts are kept for the editor, but never played.</summary>
public sealed class IDAction
{
    public float tm = CDAction.NoTime;
    public IDRoleConfig roleConfig = new();
    public IDDelayConfig delayConfig = new();
    public IDConversationConfig convConfig = new();
    public IDBuildConfig buildConfig = new();
    public IDAudioConfig audioConfig = new();
    public IDOtherConfig otherConfig = new();
    public XmlElement? actionElem;
}

public sealed class IDRoleConfig
{
    public bool isSet;
    public OrderedDictionary<RoleType, IDRoleAnim> roles = [];
    public XmlElement? roleElem;
}

public sealed class IDRoleAnim : ActionList;

public sealed class IDConversationConfig
{
    public bool isSet;

    /// <summary>Lines of the form "key,key|Speaker"; one of a line's keys is drawn each time.</summary>
    public List<string> convList = [];
    public XmlElement? convElem;
}

public sealed class IDBuildConfig
{
    public bool isSet;
    public int roomID;
    public int itemID;
    public int stageID;
    public XmlElement? buildElem;
}

public sealed class IDOtherConfig : EventPart;

public sealed class IDAudioConfig : SoundPart
{
    public string musicName = "";
    public string effectName = "";

    public override string MusicName
    {
        get => musicName;
        set => musicName = value;
    }

    public override string EffectName
    {
        get => effectName;
        set => effectName = value;
    }
}

public sealed class IDDelayConfig
{
    public bool isSet;
    public float delayTime;
    public XmlElement? delayElem;
}
