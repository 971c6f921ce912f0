using Oskaree.Castle.Effects;
using Oskaree.Castle.Items.Scripts;

namespace Oskaree.Castle.Items.Plain;

/// <summary>An item whose old look runs a script, by default a squash and stretch, and then turns new.</summary>
public class ItemDesignAnim : ItemAnim
{
    public const string SquashAndStretch = "S(0.95,1.05,1)0.2;S(1.05,0.95,0)0.2;S(1,1,1)0.2";

    public AnimScript animStep { get; init; } = AnimScript.Parse(SquashAndStretch);

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        // With nothing old to squash, the new look does it.
        if (Looks.SpritesOf(Unbuilt).Count == 0)
            ShowLook(selectImage);
        effectObj.PlaySound();
        effectObj.Sprinkle(Looks.SpritesOf(selectImage), Node);
        yield return Wait.NextFrame;
        yield return Wait.For(RunScript());
    }

    /// <summary>Runs the script on every picture that shows, and waits as long as its steps say.</summary>
    protected IEnumerable<Wait> RunScript()
    {
        foreach (var sprite in Node.ShownSprites())
            ItemAnimation.PlayOn(sprite.Node, animStep, ScriptStep.LongestMotion);

        yield return Wait.NextFrame;
        foreach (var step in animStep.Steps)
            yield return Wait.Seconds(ScriptStep.WholeLength(step));
    }
}
