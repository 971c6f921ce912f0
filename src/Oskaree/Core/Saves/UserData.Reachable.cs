using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

public sealed partial class UserData
{
    /// <summary>The counts that no play takes below 0, by member name.</summary>
    public (string Name, int Value)[] GetBalances() =>
    [
        (nameof(coin), coin), (nameof(scrollNum), scrollNum), (nameof(life), life), (nameof(BankNum), BankNum),
        (nameof(bombNumber), bombNumber), (nameof(rainBowBallNumber), rainBowBallNumber),
        (nameof(doubleBeesNumber), doubleBeesNumber), (nameof(malletNumber), malletNumber),
        (nameof(magicMalletNumber), magicMalletNumber), (nameof(gloveNumber), gloveNumber),
    ];

    /// <summary>
    /// Names what no play could have led to, or answers null. Play goes at most one past the last level that has a file
    /// and one past the last chapter; without a known last level, any level can be reached. Level and chapter 0 are
    /// those of a save from before the member existed.
    /// </summary>
    public string? FindUnreachable(int? lastLevel)
    {
        if (Array.Find(GetBalances(), balance => balance.Value < 0) is { Name: not null } negative)
            return $"Its {negative.Name} is {negative.Value}.";
        if (level < 0 || level > lastLevel + 1)
            return $"Its level is {level}, of {lastLevel}.";
        return stage is < 0 or > GeneralConfig.MaxStage + 1 ? $"Its chapter is {stage}, of {GeneralConfig.MaxStage}." : null;
    }
}
