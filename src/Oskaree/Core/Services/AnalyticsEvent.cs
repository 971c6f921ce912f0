namespace Oskaree.Core.Services;

public enum AnalyticsKind
{
    Custom,
    LevelStarted,
    LevelFailed,
    LevelFinished,
    PlayerLevel,
    ItemBought,
    ItemUsed,
    Payment,
}

/// <summary>One report to the analytics client. <see cref="Analytics"/> says what each kind fills in.</summary>
public sealed record AnalyticsEvent(AnalyticsKind Kind, string Name)
{
    public string? Attribute { get; init; }
    public string? Text { get; init; }
    public int? Number { get; init; }
    public double? Price { get; init; }
}

public interface IAnalyticsClient
{
    void Start(string applicationKey, string channel);

    void Report(AnalyticsEvent report);
}
