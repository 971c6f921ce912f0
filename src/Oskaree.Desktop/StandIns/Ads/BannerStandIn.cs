/*
 * Shows one advertising strip. Load asks the network for a fill that is not rewarded, and the
 * answer comes back later through Fill or Failed. The first Fill builds the strip hidden, so it
 * appears only once Show is called after that, while LateTick keeps it at the place for the active
 * scene.
 */
using Oskaree.Core.Scenes;
using Oskaree.Economy.Ads;
using Oskaree.UI;
using Oskaree.UI.Kit;

namespace Oskaree.Desktop.StandIns.Ads;

/// <summary>A strip at the screen's edge, under the dialogs, where the scene has neither a button nor a cell.</summary>
public sealed class BannerStandIn(AdNetworkStandIn network, bool isTop) : Component, IBanner
{
    private const int SortingOrder = UIConfig.BaseUISortingOrder + 1;

    private static readonly (Vector2 Top, Vector2 Bottom) InCastle = (new(385, 349), new(0, -349));
    private static readonly (Vector2 Top, Vector2 Bottom) InLevel = (new(540, 349), new(540, -351));

    private bool isLoading;

    public event Action? Loaded;

    public event Action<string>? Failed;

    public bool IsLoaded => Strip is not null;

    public Image? Strip { get; private set; }

    public void Load()
    {
        // One request at a time. A kind that is switched off gets no answer, so the flag then
        // stays set and later loads return here.
        if (isLoading)
            return;

        isLoading = true;
        network.Request(isRewarded: false, Fill, reason =>
        {
            isLoading = false;
            Failed?.Invoke(reason);
        });
    }

    /// <summary>
    /// Has no effect before the first fill and is not remembered, since Fill hides what it builds.
    /// </summary>
    public void Show() => Strip?.Node.Active = true;

    public void Hide() => Strip?.Node.Active = false;

    protected override void LateTick(float frameTime)
    {
        var places = SceneDirector.Current.ActiveScene == nameof(SceneType.GameScene) ? InLevel : InCastle;
        Strip?.Node.LocalPosition = new Vector3(isTop ? places.Top : places.Bottom, 0);
    }

    private void Fill()
    {
        isLoading = false;
        // A later fill keeps the strip and its visibility, and only raises Loaded again.
        if (Strip is null)
        {
            Node.Add(new Canvas { SortingOrder = SortingOrder });
            Strip = Node.AddImage(KitArt.Pill, 0, 0, 196, 18);
            Strip.BorderScale = 0.34f;
            Strip.Node.AddIcon(AdCard.Dish, -78, 0, 22);
            Strip.Node.AddLabel("AdCard_Banner", 10, 1, 150, 13, TextStyle.Gold);
            Strip.Node.Add(new ReadingSides { ForLeftReaders = true });
            Hide();
        }

        Loaded?.Invoke();
    }
}
