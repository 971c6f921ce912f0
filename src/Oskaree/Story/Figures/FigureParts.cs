namespace Oskaree.Story.Figures;

/// <summary>The pictures of one figure, and the changes of view and expression that swap them.</summary>
internal sealed class FigureParts(string folder)
{
    private const float BlinkSeconds = 0.12f;

    private readonly List<(SpriteRenderer Renderer, PartView Front, PartView Back)> turning = [];
    private Sprite[] faces = [];
    private SpriteRenderer? face;
    private float untilBlink = 2;
    private bool showsBack;

    /// <summary>The node that is mirrored; all joints hang under it.</summary>
    public Node Facing { get; } = new("Facing");

    public bool Mirrored
    {
        get;
        set
        {
            if (field != value)
                Facing.LocalScale = new Vector3(value ? -1 : 1, 1, 1);
            field = value;
        }
    }

    /// <summary>Adds a joint at an offset in picture pixels.</summary>
    public static Node Joint(Node parent, string name, float x = 0, float y = 0) => parent.AddChild(name, x / 100, y / 100);

    /// <summary>Hangs a picture on a joint, if the character has one of that name. Its "Back" twin shows from behind.</summary>
    public void Hang(Node joint, string picture, int order, int? orderFromBehind = null)
    {
        if (Find(picture) is not { } sprite)
            return;

        var renderer = joint.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        var back = new PartView(Find(picture + "Back") ?? sprite, orderFromBehind ?? order);
        turning.Add((renderer, new PartView(sprite, order), back));
    }

    public void HangFace(Node head, int order)
    {
        faces = [.. Enum.GetValues<Expression>().Select(expression => Sprite.Load($"{folder}/Face{expression}"))];
        face = head.Add(new SpriteRenderer { Sprite = faces[0], SortingOrder = order });
    }

    /// <summary>Every picture that the figure may show, from either side and with every face.</summary>
    public IEnumerable<Sprite> Pictures =>
        faces.Concat(turning.SelectMany(part => (Sprite[])[part.Front.Sprite, part.Back.Sprite])).Distinct();

    public void ShowView(bool back)
    {
        if (back == showsBack)
            return;

        showsBack = back;
        face?.Enabled = !back;
        foreach (var (renderer, front, behind) in turning)
            (renderer.Sprite, renderer.SortingOrder) = back ? behind : front;
    }

    public void ShowFace(Expression expression, float frameTime)
    {
        untilBlink -= frameTime;
        if (untilBlink < -BlinkSeconds)
            untilBlink = Rng.Visual.Range(2f, 5f);

        var blinking = untilBlink < 0 && expression == Expression.Normal;
        face?.Sprite = faces[(int)(blinking ? Expression.Asleep : expression)];
    }

    private Sprite? Find(string picture) => Sprite.Find($"{folder}/{picture}");

    private readonly record struct PartView(Sprite Sprite, int Order);
}

/// <summary>The faces that every figure has.</summary>
internal enum Expression
{
    Normal,
    Happy,
    Sad,
    Surprised,
    Angry,
    Thinking,
    Talk,
    Asleep,
}
