using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;
using Oskaree.UI.Title;

namespace Oskaree.Core.Launch;

/// <summary>The launch scene's screen: the mansion and the logo, first with the loading bar, then with the title.</summary>
public sealed class LaunchScreen : Component
{
    private const string TipKey = "MainLoadingText";
    private const int TipCount = 5;
    private const string RevealState = "reveal";
    private const float LoadingLogoScale = 1.15f;

    /// <summary>From the logo's place in the title picture to the middle, where it waits during the loading.</summary>
    private static readonly Vector2 LogoShift = new(352, -74);

    // The veil lifts as the logo swings to its corner.
    private static readonly StateMachine Motion = new StateMachine()
        .State(new AnimationClip("loading", 0)
            .MoveX("Logo", (0, LogoShift.X)).MoveY("Logo", (0, LogoShift.Y)).Scale("Logo", (0, LoadingLogoScale)))
        .State(new AnimationClip(RevealState, 1.8f)
            .Fade("Veil", (0, Palette.Veil.A), (1.4f, 0))
            .Fade("Halo", (0, 1), (0.7f, 0))
            .MoveX("Logo", (0.45f, LogoShift.X), (1.5f, 0))
            .MoveY("Logo", (0.45f, LogoShift.Y), (1.5f, 0))
            .Turn("Logo", (0.45f, 0), (1, 5), (1.5f, -2), (1.8f, 0))
            .Scale("Logo", (0, LoadingLogoScale), (0.35f, 1.28f), (1.5f, 0.96f), (1.8f, 1)));

    public required Node Loading { get; init; }

    public required Slider loadingBar { get; init; }

    public required LocalizationText slideText { get; init; }

    public required LocalizationRichText loadingText { get; init; }

    public required Animator CastleAnim { get; init; }

    public required Node mainSceneUI { get; init; }

    /// <summary>How far the loading is. From 1 on the bar shows full.</summary>
    public float Progress
    {
        get;
        set => loadingBar.Value = Mathx.Clamp01(field = value);
    }

    /// <summary>Builds the screen as a root of the scene.</summary>
    public static LaunchScreen Create()
    {
        var root = new Node(nameof(LaunchScreen));
        root.Add(new Canvas { SortingOrder = UIConfig.BaseUISortingOrder });
        var picture = TitleScenery.AddTo(root).Logo;
        root.AddVeil().BlocksPointer = false;

        var corner = picture.LocalPosition;
        var halo = root.AddChild("Halo", corner.X + LogoShift.X, corner.Y + LogoShift.Y).Add<CanvasGroup>().Node;
        halo.AddRays(0, 0, 860).SetAlpha(0.55f);

        // The logo bobs by itself, so it flies on a holder, in front of the veil.
        picture.Name = "LogoImage";
        root.AddChild("Logo", corner.X, corner.Y).AddChild(picture.At(0, 0));

        var loading = root.AddChild("Loading");
        var bar = loading.AddBar(0, -146, 620, KitArt.BarSaffron);
        var title = root.AddChild(Template.Load(MainSceneUIManager.TemplatePath).Build());
        title.Active = false;

        var screen = root.Add(new LaunchScreen
        {
            Loading = loading,
            loadingBar = bar,
            slideText = loading.AddLabel("", 0, -98, 620, 28, TextStyle.Light),
            loadingText = TipCard.Add(loading, -266),
            CastleAnim = root.Add(new Animator(Motion)),
            mainSceneUI = title,
        });
        root.AddToScene();
        return screen;
    }

    /// <summary>Shows the loading panel with a random tip.</summary>
    public void ShowLoading()
    {
        Loading.Active = true;
        loadingText.SetKeyString(TipKey + Rng.Visual.Range(1, TipCount + 1).ToText());
    }

    public void ShowStatus(string key) => slideText.SetKeyString(key);

    /// <summary>Shows a status that is not a key's text alone.</summary>
    public void ShowStatusText(string text)
    {
        slideText.KeyString = "";
        slideText.text = text;
    }

    public void FinishLoading()
    {
        Loading.Active = false;
        CastleAnim.Play(RevealState);
    }

    public void ShowTitle() => mainSceneUI.Active = true;
}
