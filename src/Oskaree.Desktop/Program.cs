using System.Globalization;
using Oskaree.Desktop;
using Oskaree.Desktop.Window;

// A safety net: a Persian locale would change the digits, the minus sign and the calendar of any text formatted without care.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

const int FolderInUseExit = 3;

GameSession.PrepareAhead();

var folder = GameSession.UserFolder;
using var folderLock = FolderLock.TryTake(folder, out var isInUse);
if (isInUse)
{
    FolderInUse.Tell(folder);
    return FolderInUseExit;
}

return GameWindow.Play(sound => GameSession.Start(
    new WorldOptions { PersistentFolder = folder, Seed = Environment.TickCount, AudioDevice = sound },
    new GameLog(folder).Write), placementFolder: folder);
