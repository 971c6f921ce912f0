using Oskaree.Authoring;

namespace Oskaree.Driver;

/// <summary>Runs the content check on a game started on some data, however far that game gets.</summary>
public static class ContentChecking
{
    /// <summary>The fault of data on which the launch never ends.</summary>
    public const string StuckFault = "the game does not get past its loading screen with this data";

    /// <summary>
    /// Each fault as "file: field: problem". The game tells of broken content as it starts; here that is the check's to say,
    /// so nothing that it logs fails the run.
    /// </summary>
    public static List<string> FindFaults(GameStart start)
    {
        using var game = new GameDriver(start with { ExpectedErrors = [""] });
        try
        {
            game.WaitForLaunch();
            return ContentCheck.FindFaults();
        }
        catch (TimeoutException)
        {
            // What stopped the launch is among what it logged, and the check goes on as far as it can without it.
            return
            [
                .. game.Logged.Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Message).Distinct(),
                StuckFault,
                .. ContentCheck.FindFaults(),
            ];
        }
    }
}
