using Oskaree.Core.Logging;

namespace Oskaree.Core.Scenes;

/// <summary>The overlay that fades the screen to black and back, between the title screen and the castle.</summary>
public sealed class SceneTransition : Component
{
    public const string TemplatePath = "Prefabs/Common/SceneTransition";

    /// <summary>Progress per second. A fade to black ends just before the title screen lets the castle in.</summary>
    private const float transVelo = 2.2f;

    // The mask's smallest and largest scale
    internal const float min = 0;
    private const float max = 10;

    private Routine? fade;

    public static SceneTransition Instance => PerGame<SceneTransition>.Value;

    public required Image bg { get; init; }

    public required Node maskTransform { get; init; }

    /// <summary>Fades to black.</summary>
    public void PlayFadeOutAnim()
    {
        DebugUtils.Log(DebugType.Other, "Transition bg transparency: " + bg.Color.A.ToText());
        StartFade(0, 1);
    }

    /// <summary>Fades from black.</summary>
    public void PlayFadeInAnim() => StartFade(1, 0);

    /// <summary>Shrinks the mask away.</summary>
    public IEnumerable<Wait> SceneTransFadeOut() => Move(max, min, ScaleMask);

    /// <summary>Grows the mask over the screen.</summary>
    public IEnumerable<Wait> SceneTransFadeIn() => Move(min, max, ScaleMask);

    protected override void SetUpOnCreate() => PerGame<SceneTransition>.Value = this;

    private static IEnumerable<Wait> Move(float from, float to, Action<float> apply)
    {
        for (var progress = 0f; progress < 1; progress += transVelo * Time.FixedStep)
        {
            apply(float.Lerp(from, to, progress));
            yield return Wait.NextFrame;
        }

        apply(to);
    }

    // A fade that finds the screen at its goal does nothing; any other starts from the opposite end.
    private void StartFade(float from, float to)
    {
        fade?.Stop();
        if (bg.Color.A != to)
            fade = StartRoutine(Move(from, to, bg.SetAlpha));
    }

    private void ScaleMask(float scale) => maskTransform.LocalScale = new Vector3(scale, scale, 1);
}
