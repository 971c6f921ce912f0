using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Rules;

namespace Oskaree.Level.Screen;

// The target counters, and the coin counter that takes their place once they are all reached.
public sealed partial class GameSceneUIManager
{
    /// <summary>The height that the counters share.</summary>
    private const float TargetRoom = 168;

    private static readonly string[] PanelLooks = ["panel_easy", "panel_hard", "panel_superhard"];

    /// <summary>The counter of each of the level's targets, in order, or null before the level is set up.</summary>
    private List<TargetCounter>? counters;

    private Label GoldText = null!;
    private Vector3 GoldNumV3;

    /// <summary>The tiled arch behind the moves and the targets, whose colour tells the level's difficulty.</summary>
    public required Image Panel { get; init; }

    public required Node Grid { get; init; }

    public required Node GoldGrid { get; init; }

    public Node? GoldNum { get; private set; }

    /// <summary>The coins shown on the coin counter.</summary>
    public int collectGoldNum { get; private set; }

    private static LevelData Level => GameLogic.Instance.levelData;

    /// <summary>Makes a counter for each target kind of the list, whose first entry is not a target.</summary>
    public void InitTargetInfo(int[] tarArray)
    {
        Panel.Sprite = Sprite.Load(LevelScreen.Pictures + PanelLooks[Math.Clamp(Level.hard, 0, PanelLooks.Length - 1)]);
        Grid.DestroyChildren();
        counters = [];
        foreach (var kind in tarArray.AsSpan(1))
        {
            // These two are counted on the board, whatever the level file says.
            if (kind == TargetKind.Cloud)
                Level.targetList[kind] = Level.targetListByCollect[kind] = GameLogic.Instance.TotalNumBeCloud;
            else if (kind == TargetKind.Grass)
                Level.targetList[kind] = Level.targetListByCollect[kind] = GameLogic.Instance.totalNumBeGrass;

            var counter = Template.Load(TargetCounter.TemplatePath).Instantiate(Grid).Require<TargetCounter>();
            counter.Show(kind, Level.targetList[kind]);
            counters.Add(counter);
        }

        var layout = Grid.Require<GridLayout>();
        layout.Cell = layout.Cell with { Y = TargetRoom / Math.Max(counters.Count, 2) };
        layout.Arrange();
    }

    /// <summary>Brings the counters up to date, and answers whether every target is reached.</summary>
    public bool UpdateTargetNum()
    {
        var allReached = true;
        foreach (var counter in counters ?? [])
        {
            var wanted = Level.targetList[counter.Kind];
            counter.CountDownTo(wanted);
            allReached &= wanted <= 0;
        }

        return allReached;
    }

    /// <summary>The world position of a target's icon, counting targets from 1.</summary>
    public Vector3 GetCollectEndPos(int index) => counters![index - 1].Icon.Node.Position;

    /// <summary>A loose copy of a template for each open target, shown in its first image and label.</summary>
    public List<Node>? GetTargetCopies(Template? template = null) =>
        counters?.Where(counter => !counter.DoneMark.Active).Select(counter =>
        {
            var copy = (template ?? Template.Load(TargetCounter.TemplatePath)).Build();
            copy.Require<Image>().Sprite = counter.Icon.Sprite;
            copy.Require<Label>().Text = counter.Count.Text;
            return copy;
        }).ToList();

    /// <summary>Fades the targets out and the coin counter in, with the level's own pay on it; or the reverse.</summary>
    public void ActiveCoinAndBookGrid(bool active)
    {
        UpdateCoinNumInGameScene(PlayGameData.Tuning.CoinsFor(Level.hard));
        Grid.Require<CanvasGroup>().TweenFade(active ? 0 : 1, FadeSeconds);
        GoldGrid.Active = active;
        FadeIn(GoldGrid, delay: FadeSeconds);
    }

    public void UpdateCoinNumInGameScene(int num)
    {
        collectGoldNum += num;
        GoldText.Text = collectGoldNum.ToText();
        GoldNum!.KillTweens(complete: true);
        GoldNum!.TweenPunchScale(new Vector3(0.12f), 0.2f, vibrato: 5);
    }

    public int GetCollectGoldNum() => collectGoldNum;

    public Vector3 GetGoldEndPos() => GoldNum.Exists() ? GoldNum.Position : GoldNumV3;

    /// <summary>The scrolls that the level pays.</summary>
    public int GetCollectBookNum() => PlayGameData.Tuning.ScrollsFor(Level.hard);

    private void MakeCoinCounter()
    {
        GoldNum = Template.Load(LevelScreen.CoinCounterPath).Instantiate(GoldGrid);
        GoldNumV3 = GoldNum.Position;
        GoldText = GoldNum.Require<Label>();
    }
}
