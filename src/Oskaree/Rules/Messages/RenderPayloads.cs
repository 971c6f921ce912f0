using Oskaree.Boards;

namespace Oskaree.Rules.Messages;

// Positions are in world space unless their name or comment says local. A parent is the node under which effects appear.

public sealed record ChangeSprite(Node renderer, int sprite);

public sealed record ShowOrHideSprite(SpriteRenderer renderer, bool flag);

public sealed record ShowStandbyEffect(Element elem, ElementType type, Node parent, bool isShowAnim);

public sealed record ActiveShellInfo(Element element, bool isActive);

public sealed record CloudCreate(Vector3 position, Node parent);

public sealed record GrassCreate(Vector3 position, Node parent);

/// <summary>A swap between the cells at two local positions.</summary>
public sealed record SwitchElement(Vector3 one, Vector3 two, Node parent);

public sealed record GloveMove(Element element1, Element element2);

public sealed record RemoveElement(Element element, Vector3 position);

/// <summary>A matched piece of <c>color</c> sliding from its cell into the special piece that forms at <c>endPos</c>.</summary>
public sealed record CreateOneMoveToBomb(Board board, int color, ElementRemoveInfo item, Vector3 endPos, float time);

public sealed record MixElement(Node parent);

public sealed record ProcessBramble(Element element, Vector3 position);

public sealed record ProcessHoney(Element element, Vector3 position);

/// <summary>A hit on a shell or on a fish.</summary>
public sealed record ProcessShell(Element element, Vector3 position);

public sealed record ProcessWhiteCloud(Element element, Vector3 position);

public sealed record ProcessBlackCloud(Element element, Vector3 position);

/// <summary>A hit on a box or a button, whose code before the hit was <c>effectType</c>.</summary>
public sealed record ProcessBox(Element element, Vector3 position, ElementType effectType);

/// <summary>A hit on a chest, whose code before the hit was <c>effectType</c>.</summary>
public sealed record ProcessTreasure(Element element, Vector3 position, ElementType effectType);

/// <summary>A hit on ice, whose code before the hit was <c>type</c>.</summary>
public sealed record ProcessIce(Element element, Vector3 position, int type);

public sealed record ProcessGrass(Board board, int row, int col);

public sealed record BombExplode(Vector3 position, Node parent);

/// <summary>A colour bomb's beams. Unless <c>type</c> is none, each turns its piece into that special piece.</summary>
public sealed record ColorBombExplode(
    Vector3 selfPos, Board board, List<Vector3> bombList, List<Element> bombElementList, ElementType type)
{
    /// <summary>The seconds from one beam to the next.</summary>
    public const float BeamInterval = 0.06f;

    /// <summary>A beam's speed in units per second.</summary>
    public const float BeamSpeed = 9;
}

/// <summary>One bee's flight from the cell <c>rAc</c> (row, column) to the local position <c>endPos</c>.</summary>
public sealed record SingleBeeExplod(
    Vector3 EffectPos,
    Node parent,
    Vector3 localPostion,
    Vector2 rAc,
    Vector3 endPos,
    float checkTime,
    float flyTime,
    float acc,
    float initSpeed,
    Board board,
    ElementType type);

/// <summary>A bee landing with the special piece it carries, or none.</summary>
public sealed record BeeHitOne(Vector3 startPos, ElementType type, Node parent);

/// <summary>A copy of a plain piece flying to its counter, drawn at the order <c>layer</c>.</summary>
public sealed record CollectStandardElement(Board board, Element element, int type, Vector3 EndPos, float delay, int layer)
{
    public Vector3 InitPos { get; } = element.Node.Position;
}

/// <summary>A collected thing flying to its counter in <c>delay</c> seconds and shrinking to the scale <c>para</c>.</summary>
public sealed record CollectVaseElement(Board board, Node vase, Vector3 EndPos, float delay, float para)
{
    /// <summary>How long the thing is shown off before it flies.</summary>
    public const float ShowOffSeconds = 0.95f;
}

/// <summary>An orb flying to the skill book, or from it.</summary>
public sealed record CollectSkillPower(
    Vector3 startPos, Vector3 endPos, float flyTime, float speed = 0, ElementType type = ElementType.None, Node? parent = null);

/// <summary>A move left over flying from the moves counter to a cell.</summary>
public sealed record StepToBomb(Vector3 one, Vector3 two, float time, Node parent);
