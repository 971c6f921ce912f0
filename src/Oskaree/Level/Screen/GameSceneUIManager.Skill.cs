using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Level.Skills;
using Oskaree.Rules;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Screen;

// The skill meter, the book above it and the bubble that explains them.
public sealed partial class GameSceneUIManager
{
    public const string BookOpens = "shu";
    public const string BookCloses = "shu 2";

    private const float GlowSeconds = 0.8f;
    private const float SkillTipSeconds = 2.5f;

    /// <summary>The meter's bar in each of the plain colours.</summary>
    internal static readonly string[] PowerBars = ["lvtiao", "baitiao", "lantiao", "chengtiao", "hongtiao", "huangtiao", "zitiao"];

    private Routine? SkillTipShowCor;

    public required Node SkillRoot { get; init; }

    public bool IsSkilling => SkillManager.Instance.isSkilling;

    public required Animator AnimBook { get; init; }

    public required Slider PowerCircle { get; init; }

    /// <summary>The glow on the book when power arrives.</summary>
    public required Node ShuShowEff { get; init; }

    public required Node BookCollectPos { get; init; }

    public required Node skillTipPanel { get; init; }

    /// <summary>The skill colour's piece, on the book's cover.</summary>
    public required Image ButtonTip { get; init; }

    /// <summary>The same piece, in the bubble.</summary>
    public required Image Button2Tip { get; init; }

    public required Image BombTip { get; init; }

    /// <summary>How many pieces fill the meter.</summary>
    public required Label ElementNum { get; init; }

    public required Node flyBombStartFlyPos { get; init; }

    public required Node VHBombStartFlyPos { get; init; }

    public required Node AreaBombStartFlyPos { get; init; }

    public required Node ColorBombStartFlyPos { get; init; }

    /// <summary>Shows the bubble again whenever player control changes.</summary>
    public bool isOpenSkillTip { get; set; }

    /// <summary>The power gathered; the meter is full at 1.</summary>
    public float powerValue { get; private set; }

    public Vector3 GetSkillCollectEndPos() => BookCollectPos.Position;

    /// <summary>Where the book throws a kind of bomb from.</summary>
    public Node LaunchPointOf(ElementType bomb) => bomb switch
    {
        ElementType.FlyBomb => flyBombStartFlyPos,
        ElementType.AreaBomb => AreaBombStartFlyPos,
        ElementType.ColorBomb => ColorBombStartFlyPos,
        _ => VHBombStartFlyPos,
    };

    /// <summary>Shows the meter in the level's skill colour, or hides it when the level has none.</summary>
    public void InitSkillPanel(uint message = BusMessage.InitSkillPanel, object? argument = null)
    {
        var index = Array.FindIndex(Level.skillProbabilityList, needed => needed > 0);
        SkillRoot.Active = index >= 0 && index < PowerBars.Length;
        if (!SkillRoot.Active)
            return;

        PowerCircle.Fill.Sprite = Sprite.Load(LevelScreen.Pictures + PowerBars[index]);
        PowerCircle.Value = 0;
        ButtonTip.Sprite = Button2Tip.Sprite = GeneralConfig.ElementPictures[index + 1];
        BombTip.Sprite = GeneralConfig.SkillPictures[index + 1];
        ElementNum.Text = Level.skillProbabilityList[index].ToText();
        SkillRoot.Scaled(0).TweenScale(1, 0.4f).SetEase(Ease.OutBack);
    }

    public void AddSkillPower(uint message, object? argument)
    {
        powerValue += (float)argument!;
        if (!ShuShowEff.Active && !SkillManager.Instance.isSkilling)
        {
            ShuShowEff.Active = true;
            LevelTime.After(GlowSeconds, () => ShuShowEff.Active = false);
        }

        // The shares of a fill, 1/n each, can add up to a hair less than 1.
        if (powerValue < 1 - 1e-4f)
            return;

        // Power beyond a full meter is owed, not carried over.
        powerValue = 1 - powerValue;
        Post.Bus(BusMessage.SkillFull);
    }

    public void SkillTipBtnClicked()
    {
        skillTipPanel.Active = false;
        skillTipPanel.Active = true;
        SkillTipShowCor?.Stop();
        SkillTipShowCor = StartRoutine(HideSkillTipLater());
    }

    private IEnumerable<Wait> HideSkillTipLater()
    {
        yield return LevelTime.Pass(SkillTipSeconds);
        skillTipPanel.Active = false;
    }
}
