using Oskaree.Castle.Effects;
using Oskaree.Castle.Items.Scripts;

namespace Oskaree.Castle.Items.Plain;

/// <summary>
/// An item whose old pieces float away one by one, over its new look if it has one. The story goes on as soon as the last piece
/// has left the ground.
/// </summary>
public sealed class ItemFadeOut : ItemAnim
{
    public const string Rise = "M(0,1,0)2";
    public const float DefaultGap = 0.5f;

    private const float FadeOutTime = 2;

    public AnimScript animStep { get; init; } = AnimScript.Parse(Rise);

    public float perItemWaitTime { get; init; } = DefaultGap;

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        yield return Wait.NextFrame;
        ShowLook(selectImage);
        effectObj.PlaySound();

        // Stand-ins do the leaving, so the unbuilt look is whole should the cut-scene be cancelled.
        foreach (var piece in Looks.SpritesOf(Unbuilt).ConvertAll(model => StandIn.For(model).ShowUnder(Looks.Effects)))
        {
            effectObj.Sprinkle([piece], Node);
            ItemAnimation.PlayOn(piece.Node, animStep, _ => perItemWaitTime);
            piece.TweenFade(0, FadeOutTime).SetEase(Ease.Linear);
            yield return Wait.Seconds(perItemWaitTime);
        }

        Report();
        yield return Wait.Seconds(FadeOutTime + perItemWaitTime);
    }
}
