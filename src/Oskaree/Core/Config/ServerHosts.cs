namespace Oskaree.Core.Config;

/// <summary>
/// The servers by role, each as "host" or "host:port". A request to a role without a host fails at once, and nothing
/// leaves the machine.
/// </summary>
public sealed record ServerHosts
{
    public string? Save { get; init; }
    public string? Rank { get; init; }
    public string? Analytics { get; init; }
    public string? Web { get; init; }
    public string? Update { get; init; }

    /// <summary>Takes the error reports.</summary>
    public string? Log { get; init; }

    /// <summary>One server in every role.</summary>
    public static ServerHosts All(string host) =>
        new() { Save = host, Rank = host, Analytics = host, Web = host, Update = host, Log = host };
}
