/*
 * Shows a random tip and a progress bar while the castle scene loads. The first frame sets both
 * and starts a routine, which begins the load and then copies its progress to the bar once a frame
 * until the load is done.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.Title;

/// <summary>A loading screen that shows a tip and a bar while it loads the castle.</summary>
public sealed class ReloadCastleScene : Component
{
    public const string TemplatePath = "Prefabs/UI/ReloadCastleScene";

    /// <summary>
    /// The share of the bar that is filled before any progress is made.
    /// </summary>
    private const float HeadStart = 0.1f;
    private const int TipCount = 5;

    public required LocalizationRichText loadingText { get; init; }

    public required Slider loadingBar { get; init; }

    public SceneLoad? asyncMainScene { get; private set; }

    protected override void SetUpOnFirstFrame()
    {
        loadingBar.Value = HeadStart;
        // The number counts from 1, which gives keys such as MainLoadingText3.
        loadingText.SetKeyString("MainLoadingText" + Rng.Visual.Range(1, TipCount + 1).ToText());
        StartRoutine(LoadCastle());
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(ReloadCastleScene));
        root.Add<Canvas>();
        TitleScenery.AddTo(root);
        root.Add(new ReloadCastleScene
        {
            loadingText = TipCard.Add(root, -266),
            loadingBar = root.AddBar(0, -146, 620, KitArt.BarSaffron),
        });
        return root;
    }

    private IEnumerable<Wait> LoadCastle()
    {
        GlobalVariables.Current.ComboNum = 0;
        SceneLoad load = asyncMainScene = SceneDirector.Current.Load(nameof(SceneType.CastleScene));
        while (!load.IsDone)
        {
            // Adds the same head start as the first frame, so the bar does not drop back while
            // progress is still 0. A progress of 0.4 shows as 0.5.
            loadingBar.Value = load.Progress + HeadStart;
            yield return Wait.NextFrame;
        }
    }
}
