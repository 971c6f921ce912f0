using Oskaree.Core.Services;

namespace Oskaree.Desktop.StandIns;

/// <summary>Stands in for the analytics client: reports go to the log, and the key nowhere.</summary>
public sealed class LoggedAnalytics : IAnalyticsClient
{
    public void Start(string applicationKey, string channel) => Log.Info($"Analytics started on channel {channel}.");

    public void Report(AnalyticsEvent report)
    {
        var attribute = report.Attribute == null ? "" : $" {report.Attribute}={report.Text}";
        var number = report.Number == null ? "" : FormattableString.Invariant($" number={report.Number}");
        var price = report.Price == null ? "" : FormattableString.Invariant($" price={report.Price}");
        Log.Info($"Analytics: {report.Kind} {report.Name}{attribute}{number}{price}");
    }
}
