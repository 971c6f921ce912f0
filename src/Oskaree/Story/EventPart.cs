using System.Xml;

namespace Oskaree.Story;

/// <summary>The story events that a step may ask for.</summary>
public abstract class EventPart
{
    /// <summary>The attributes of an "Other" element that every step reads.</summary>
    public static IReadOnlyList<string> Attributes { get; } = ["IsChapterEnd", "IsCatRename", "IsCastleRename", "IsBlackScreen"];

    public bool isSet;
    public bool isChapterEnd;
    public bool isCatRename;
    public bool isCastleRename;
    public bool isBlackScreen;
    public XmlElement? otherElem;

    /// <summary>Fills the part from the step's "Other" element, if it has one.</summary>
    public void Read(XmlElement step)
    {
        if (step.Part("Other") is not { } other)
            return;

        otherElem = other;
        isChapterEnd = other.OptionalFlag("IsChapterEnd");
        isCatRename = other.OptionalFlag("IsCatRename");
        isCastleRename = other.OptionalFlag("IsCastleRename");
        isBlackScreen = other.OptionalFlag("IsBlackScreen");
        isSet = true;
    }
}
