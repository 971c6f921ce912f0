using Oskaree.Desktop;
using Oskaree.Desktop.Window;

var folder = GameSession.UserFolder;
return GameWindow.Play(sound => GameSession.Start(
    new WorldOptions { PersistentFolder = folder, Seed = Environment.TickCount, AudioDevice = sound },
    new GameLog(folder).Write));
