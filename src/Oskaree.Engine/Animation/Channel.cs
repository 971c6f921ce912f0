/*
 * Reads a node's property once, when constructed, as the rest value, and from then on writes it
 * with each Apply. The animator sets Curve when it binds a clip, calls BeginBlend as it enters a
 * state, and then Apply with each pose. BeginBlend has to come before the new state's first Apply,
 * or the blend would start from an older value.
 */
namespace Oskaree.Engine.Animation;

/// <summary>One property of one node, as an animator drives it. The rest pose is the one it had when first driven.</summary>
internal sealed class Channel
{
    private readonly Node node;
    private readonly AnimatedProperty property;
    private readonly ITintable? tint;
    private readonly float rest;
    private float blendFrom;
    private bool atRest = true;

    public Channel(Node node, AnimatedProperty property)
    {
        this.node = node;
        this.property = property;
        if (property == AnimatedProperty.Alpha)
            tint = node.Require<ITintable>();
        // A channel made while a clip is being bound has missed that state's BeginBlend, so it
        // blends from rest.
        blendFrom = rest = Read();
    }

    /// <summary>
    /// The current clip's curve for this property; without one the property returns to rest and is then left alone.
    /// </summary>
    public Curve? Curve { get; set; }

    public void BeginBlend() => blendFrom = Read();

    public void Apply(float time, float blend)
    {
        if (Curve is null && atRest)
            return;

        var value = Curve is null ? rest : FromRest(Curve.Evaluate(time));
        // A switch has no halfway, so Active takes its value at once; a number from 2 to 6 at
        // blend 0.25 is written as 3.
        Write(blend >= 1 || property == AnimatedProperty.Active ? value : float.Lerp(blendFrom, value, blend));
        // Until the blend is complete the property is still on its way to rest, so Apply must go
        // on writing.
        atRest = Curve is null && blend >= 1;
    }

    /// <summary>
    /// With a rest of 2, a key of 0.5 gives X 2.5, ScaleX 1 and Alpha 0.5.
    /// </summary>
    private float FromRest(float keyed) => property switch
    {
        AnimatedProperty.X or AnimatedProperty.Y or AnimatedProperty.Angle => rest + keyed,
        AnimatedProperty.ScaleX or AnimatedProperty.ScaleY => rest * keyed,
        _ => keyed,
    };

    private float Read() => property switch
    {
        AnimatedProperty.X => node.LocalPosition.X,
        AnimatedProperty.Y => node.LocalPosition.Y,
        AnimatedProperty.Angle => node.Angle,
        AnimatedProperty.ScaleX => node.LocalScale.X,
        AnimatedProperty.ScaleY => node.LocalScale.Y,
        AnimatedProperty.Alpha => tint!.Color.A,
        _ => node.Active ? 1 : 0,
    };

    private void Write(float value)
    {
        switch (property)
        {
            case AnimatedProperty.X: node.LocalPosition = node.LocalPosition.WithX(value); break;
            case AnimatedProperty.Y: node.LocalPosition = node.LocalPosition.WithY(value); break;
            case AnimatedProperty.Angle: node.Angle = value; break;
            case AnimatedProperty.ScaleX: node.LocalScale = node.LocalScale.WithX(value); break;
            case AnimatedProperty.ScaleY: node.LocalScale = node.LocalScale.WithY(value); break;
            case AnimatedProperty.Alpha: tint!.SetAlpha(value); break;
            default: node.Active = value >= 0.5f; break;
        }
    }
}
