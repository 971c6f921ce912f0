namespace Oskaree.Engine.Tests;

/// <summary>A test with a bare world of its own. An error left in <see cref="Errors"/> fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        World = new World(new WorldOptions
        {
            PersistentFolder = Folder,
            ResourceFolders = [Path.Combine(Folder, "data")],
            ContentAssemblies = [typeof(EngineTest).Assembly],
        });
        World.Logger.Written += entry =>
        {
            if (entry.IsFailure)
                Errors.Add(entry);
        };
    }

    /// <summary>
    /// How long a test waits for work on another thread, which may wait seconds for a core while the other tests run; a test
    /// that passes waits only as long as the work takes.
    /// </summary>
    protected static TimeSpan Patience { get; } = TimeSpan.FromMinutes(1);

    protected World World { get; }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("oskaree-").FullName;

    protected List<LogEntry> Errors { get; } = [];

    public void Dispose()
    {
        CleanUp();
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>Undoes what a test changed beyond its world, before the world goes.</summary>
    protected virtual void CleanUp()
    {
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    /// <summary>Adds a built-in file, such as "Textures/dot.svg".</summary>
    protected void AddResource(string file, string text)
    {
        AtomicFile.WriteText(Path.Combine(Folder, "data", file), text);
        World.Resources.Rescan();
    }
}
