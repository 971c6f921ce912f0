using Oskaree.Story.Plots;

namespace Oskaree.Castle.Items.Scripts;

/// <summary>Plays an <see cref="AnimScript"/> on its node.</summary>
public sealed class ItemAnimation : Component
{
    private Vector3 startPosition;
    private Action? whenHidden;

    /// <summary>
    /// Plays a script on one picture of an item, with scales as factors of the picture's own, and reports nothing.
    /// </summary>
    public static void PlayOn(Node picture, AnimScript script, Func<ScriptStep, float> closingWait)
    {
        var runner = picture.Add<ItemAnimation>();
        var (position, scale) = (picture.LocalPosition, picture.LocalScale);
        runner.StartRoutine(script.Run(picture, picture.Position, scale, closingWait));
        runner.whenHidden = () =>
        {
            // A look that is hidden halfway through must not be found squashed when it is shown again.
            picture.KillTweens();
            (picture.LocalPosition, picture.LocalScale) = (position, scale);
        };
    }

    /// <summary>Plays a script in place of the running one, then reports the story's item step finished.</summary>
    public void StartAnim(string animStep)
    {
        StopAllRoutines();
        StartRoutine(Play(AnimScript.Parse(animStep)));
    }

    protected override void SetUpOnCreate() => startPosition = Node.Position;

    protected override void WhenDisabled()
    {
        whenHidden?.Invoke();
        whenHidden = null;
    }

    private IEnumerable<Wait> Play(AnimScript script)
    {
        yield return Wait.For(script.Run(Node, startPosition, Vector3.One, ScriptStep.WithLongPauses));
        PlotItemAniManager.Instance.FinishStep();
    }
}
