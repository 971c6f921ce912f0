using System.Xml;
using Oskaree.Castle.Items;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Chapters;

public sealed class CDCameraConfig
{
    public bool isSet;
    public Vector3 pos;
    public float size;
    public float tm = 0.5f;

    /// <summary>Follow <see cref="followRole"/> instead of going to <see cref="pos"/>.</summary>
    public bool isFollow;
    public RoleType followRole;
    public XmlElement? camElem;
}

public sealed class CDRoleConfig
{
    public bool isSet;
    public OrderedDictionary<RoleType, CDRoleAnim> roles = [];
    public XmlElement? roleElem;
}

public sealed class CDRoleAnim : ActionList;

public sealed class CDConversationConfig
{
    public bool isSet;
    public XmlElement? convElem;

    /// <summary>The speech lines, each in the form that <see cref="Conversations.SpeechLine"/> reads.</summary>
    public List<string> convList = [];
}

public sealed class CDBuildConfig
{
    public bool isSet;
    public XmlElement? buildElem;

    /// <summary>The room's position in the castle, from 0.</summary>
    public int roomID;

    /// <summary>The item's position in its room, from 0.</summary>
    public int itemID;

    /// <summary>The item's stage, from 1; 0 for an item without stages.</summary>
    public int stageID;
    public float delayTime;
    public BuildType buildType;
}

public sealed class CDOtherConfig : EventPart
{
    /// <summary>The position of the room to open; 0 for none.</summary>
    public int unlockRoomID;
}

public sealed class CDAudioConfig : SoundPart
{
    public MusicClip musicName;
    public EffectClip effectName;

    public override string MusicName
    {
        get => musicName.ToString();
        set => musicName = StoryText.Named<MusicClip>(value);
    }

    public override string EffectName
    {
        get => effectName.ToString();
        set => effectName = StoryText.Named<EffectClip>(value);
    }
}

/// <summary>The music that a cut-scene may play; each name is that of a clip.</summary>
public enum MusicClip
{
    sound_knock,
    sound_horn,
    sound_cat,
    music_castle,
    music_night,
    music_tender,
}

/// <summary>The sounds that a cut-scene may play; each name is that of a clip.</summary>
public enum EffectClip
{
    sound_knock,
    sound_horn,
    sound_cat,
    sound_applause,
    sound_bird,
    sound_bubbles,
    sound_clink,
    sound_crash,
    sound_hum,
    sound_magic,
    sound_paper,
    sound_petal,
    sound_pigeon,
    sound_purr,
    sound_sneeze,
    sound_snore,
    sound_surprise,
    sound_water,
}
