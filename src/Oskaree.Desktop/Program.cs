using Oskaree.Desktop;
using Oskaree.Desktop.Window;

string folder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Oskaree");
Directory.CreateDirectory(folder);

return GameWindow.Play(sound => GameSession.Start(
    new WorldOptions { PersistentFolder = folder, Seed = Environment.TickCount, AudioDevice = sound },
    entry =>
    {
        if (entry.IsFailure)
            Console.Error.WriteLine(entry);
    }));
