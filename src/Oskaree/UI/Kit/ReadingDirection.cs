using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>
/// Tells a part whether the current language reads from the right, when it is shown and at every change of language: a bar
/// that grows from the reader's start, a grid whose rows fill from it.
/// </summary>
public sealed class ReadingDirection(Action<bool> turn) : Component
{
    /// <summary>Lets a bar grow from the side where the language starts.</summary>
    public static ReadingDirection For(Slider bar) => new(fromRight => bar.FromRight = fromRight);

    /// <summary>Lets a grid's rows fill from the side where the language starts.</summary>
    public static ReadingDirection For(GridLayout grid) => new(fromRight => grid.RightToLeft = fromRight);

    private void Turn() => turn(LanguageConfig.IsRightToLeft);

    protected override void SetUpOnCreate() => LanguageConfig.OnLocalize += Turn;

    protected override void WhenEnabled() => Turn();

    protected override void WhenDestroyed() => LanguageConfig.OnLocalize -= Turn;
}
