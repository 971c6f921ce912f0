using Oskaree.Core.Scenes;
using Oskaree.Desktop;

namespace Oskaree.Tests.Desktop;

public sealed class MemoryCareTests
{
    /// <summary>The ways the program sets the C allocator's options, by name.</summary>
    private static readonly Dictionary<string, Func<Func<int, int, int>, bool>> Setters = new()
    {
        [nameof(MemoryCare.LowerMapThreshold)] = MemoryCare.LowerMapThreshold,
        [nameof(MemoryCare.KeepFramesRoom)] = MemoryCare.KeepFramesRoom,
    };

    /// <summary>
    /// What a level builds behind the closed curtain is collected as the curtain begins to open, so that it is old when play
    /// begins; also when the game was first watched in the castle, where the level is the first scene that loads.
    /// </summary>
    [Fact]
    public void ALevelIsCollectedAsItsCurtainBeginsToOpen()
    {
        using var game = GameDriver.InCastle();
        MemoryCare.Watch(game.World, static then => then());
        var scenes = SceneTransManager.Instance;

        scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(SceneType.GameScene));
        game.WaitUntil(() => game.Scene == nameof(SceneType.GameScene));
        long behindCurtain = LastWholeCollection();
        Assert.True(scenes.BuLian.IsClosed);
        game.WaitUntil(() => !scenes.BuLian.IsClosed);

        Assert.True(LastWholeCollection() > behindCurtain, "no whole collection as the curtain began to open");
    }

    /// <summary>
    /// Each group of the GNU allocator's options that the program sets, with the options and values it asks for (from the
    /// allocator's header: -3 the map threshold, -1 the trim threshold, -2 the top pad), and what it says when one is refused.
    /// </summary>
    public static TheoryData<string, (int Option, int Value)[], string> AllocatorOptions => new()
    {
        // Freed pictures and textures are mapped apart, so that they go back to the system as they are freed.
        { nameof(MemoryCare.LowerMapThreshold), [(-3, 128 << 10)], "refused a map threshold" },

        // The GL driver's room for binning a frame, some 3.5 MB freed as each frame is drawn, stays at the heap's top.
        { nameof(MemoryCare.KeepFramesRoom), [(-1, 16 << 20), (-2, 2 << 20)], "refused to keep" },
    };

    /// <summary>The C allocator answers 0 when it refuses an option: any refusal of a group is said, and all are asked.</summary>
    [Theory]
    [MemberData(nameof(AllocatorOptions))]
    public void AnAllocatorThatRefusesAnOptionIsLogged(string group, (int Option, int Value)[] options, string refusal)
    {
        Func<Func<int, int, int>, bool> set = Setters[group];
        foreach (int refused in options.Select(asked => asked.Option).Prepend(0))
        {
            using var game = GameDriver.AtTitle();
            game.ExpectError(refusal);
            var asked = new List<(int Option, int Value)>();

            bool isTaken = set((option, value) =>
            {
                asked.Add((option, value));
                return option == refused ? 0 : 1;
            });

            Assert.Equal(refused == 0, isTaken);
            Assert.Equal(options, asked);
            Assert.Equal(!isTaken, game.Logged.Any(entry => entry.Message.Contains(refusal)));
        }
    }

    /// <summary>
    /// The arenas are limited before the game's log exists, so a refusal of the limit (option -8, two arenas) goes to the
    /// standard error that it is handed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ARefusedArenaLimitIsSaidOnStandardError(int answer, bool isTaken)
    {
        var asked = new List<(int Option, int Value)>();
        using var refusals = new StringWriter();

        Assert.Equal(isTaken, MemoryCare.LimitArenas((option, value) =>
        {
            asked.Add((option, value));
            return answer;
        }, refusals));

        Assert.Equal([(-8, 2)], asked);
        Assert.Equal(!isTaken, refusals.ToString().Contains("refused a limit of 2 arenas"));
    }

    private static long LastWholeCollection() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
}
