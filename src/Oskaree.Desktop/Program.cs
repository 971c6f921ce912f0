using System.Globalization;
using Oskaree.Core.Saves;
using Oskaree.Desktop;
using Oskaree.Desktop.Window;

// A safety net: a Persian locale would change the digits, the minus sign and the calendar of any text formatted without care.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

MemoryCare.LimitArenas();

const int FolderInUseExit = 3;
const int FolderNotMadeExit = 4;

GameSession.PrepareAhead();

// The display comes first: a launch that cannot show a window must not hold the folder while it fails.
if (GameWindow.DisplayProblem() is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return GameWindow.NoDisplayExit;
}

var folder = GameSession.UserFolder;
if (DataFolder.Make(folder) is { } notMade)
{
    LaunchNotice.FolderNotMade(LaunchNotice.LanguageOf(folder), folder, notMade).Tell(notMade.InEnglish);
    return FolderNotMadeExit;
}

var taking = FolderLock.Take(folder);
using var folderLock = taking.Lock;
if (taking.IsHeldElsewhere)
{
    LaunchNotice.FolderInUse(LaunchNotice.LanguageOf(folder))
        .Tell($"Another Oskaree window has {folder} open. Close it first: two games on one save lose progress.");
    return FolderInUseExit;
}

if (taking.Problem is { } unguarded)
    LaunchNotice.FolderUnguarded(LaunchNotice.LanguageOf(folder), folder).Tell(unguarded);
else
    AtomicFile.RemoveLeftovers(folder).ForEach(Console.Error.WriteLine);

return GameWindow.Play(sound => GameSession.Start(
    new WorldOptions { PersistentFolder = folder, Seed = Environment.TickCount, AudioDevice = sound },
    new GameLog(folder) { Refused = error => PerGame<UserDataManager>.Live?.TellOfFolderFault(error) }.Write),
    placementFolder: folder);
