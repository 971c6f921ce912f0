using Oskaree.Castle.Items.Scripts;

namespace Oskaree.Story.Plots;

// From before items animated themselves. No step sets currItem or waits for these conditions.
public sealed partial class PlotItemAniManager
{
    public Node? currItem;

    /// <summary>Effects that <see cref="FinishOneCondition"/> may hide.</summary>
    public readonly List<Node> effectTransform = [];
    public readonly List<bool> stepFinishCondition = [];
    public bool isAnimStepFinish;
    public bool isDelay;

    /// <summary>One of an item's effects has ended.</summary>
    public void FinishOneCondition(Node? effectGo)
    {
        if (effectGo is not null && effectTransform.Contains(effectGo))
            effectGo.Active = false;
        if (!isAnimStepFinish)
            isAnimStepFinish = stepFinishCondition.MeetOne();
    }

    /// <summary>Fades every picture of <see cref="currItem"/> in, with 1, or out, with 0, in place of a fade under way.</summary>
    public void FadeItem(float alpha, float seconds) => currItem?.GetAllInChildren<SpriteRenderer>().ForEach(picture =>
    {
        picture.KillTweens();
        picture.TweenFade(alpha, seconds);
    });

    /// <summary>Meets one condition after a wait.</summary>
    public IEnumerable<Wait> Delay(float seconds)
    {
        isDelay = true;
        yield return Wait.Seconds(seconds);
        isDelay = false;
        FinishOneCondition(null);
    }

    /// <summary>Plays an animation script on each child of <see cref="currItem"/> that is in view.</summary>
    public void PlayAnimStep(string animStep)
    {
        var script = AnimScript.Parse(animStep);

        // The looks of the other designs, and the unbuilt one, are hidden children that cannot run a script.
        foreach (var part in currItem?.Children.Where(child => child.ActiveInHierarchy) ?? [])
            ItemAnimation.PlayOn(part, script, ScriptStep.WholeLength);
    }
}
