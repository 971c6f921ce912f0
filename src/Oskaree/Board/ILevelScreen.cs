using Oskaree.Core.Saves;

namespace Oskaree.Boards;

/// <summary>
/// The level's screen as the board and the rules see it: its counters, and the places at which their flights aim. The level
/// fills it.
/// </summary>
public interface ILevelScreen
{
    static ILevelScreen Current => PerGame<ILevelScreen>.Value;

    /// <summary>The moves counter, from which the moves left fly at a win.</summary>
    Label moveText { get; }

    Node SkillRoot { get; }

    /// <summary>Whether the skill book is firing, which holds the turn open.</summary>
    bool IsSkilling { get; }

    /// <summary>Whether a tap skips the end bonus.</summary>
    bool isCanSkipFinish { get; set; }

    void SetLevelText(int level);

    void SetMoveText(int move);

    void ShowItem();

    void InitTargetInfo(int[] tarArray);

    bool UpdateTargetNum();

    void ActiveCoinAndBookGrid(bool active);

    void UpdateCoinNumInGameScene(int num);

    void InitSkillPanel(uint message, object? argument);

    void DropUsed(DropType type, bool isSuccessful);

    /// <summary>Where a piece collected for the target counter at <paramref name="index"/> (from 1) flies to.</summary>
    Vector3 GetCollectEndPos(int index);

    Vector3 GetGoldEndPos();

    Vector3 GetSkillCollectEndPos();
}
