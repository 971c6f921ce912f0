/*
 * Checks the order and life of work in UpdateManager's loop, and the delivery of messages through
 * LogicQueue and MessageDispatcher. Level items and normal items are kept apart: a pause or a
 * clearing stops the first and leaves the second running. Items built by Item, timers and bus
 * handlers write to the shared list `calls`, whose order is what most assertions compare. Nothing
 * runs until the game is stepped, so tests add their work first and then advance frames.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Loop;
using Oskaree.Rules.Messages;

namespace Oskaree.Tests.Core.Loop;

public sealed class MainLoopTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the game and the list of
    /// calls start fresh and Dispose ends that one game.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtTitle();
    private readonly List<string> calls = [];

    private static UpdateManager Loop => UpdateManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void LevelItemsRunInOrderAndFinishInReverseBeforeTheNormalOnes()
    {
        Loop.AddNormalUpdateToManager(Item("normal"));
        // "late" is added while the level pass is running. It must wait for the next frame, which
        // is why it is missing from the first list and alone in the second.
        Loop.AddUpdateToManager(Item("a", () => Loop.AddUpdateToManager(Item("late"))));
        Loop.AddUpdateToManager(Item("b"));

        game.Step();
        Assert.Equal(["a", "b", "b done", "a done", "normal", "normal done"], calls);

        calls.Clear();
        // Three frames still give one "late", because an item that returns true is finished and
        // removed.
        game.Step(3);
        Assert.Equal(["late", "late done"], calls);
    }

    [Fact]
    public void AnItemThatThrowsIsDroppedAndTheOthersRunOnce()
    {
        game.ExpectError("broken");
        Loop.AddUpdateToManager(Item("a"));
        // The name is noted before the throw, so "b" is in the list but "b done" is not. The
        // single log entry after three frames shows that the item was not tried again.
        Loop.AddUpdateToManager(Item("b", () => throw new InvalidOperationException("broken")));
        Loop.AddUpdateToManager(Item("c"));

        game.Step(3);

        Assert.Equal(["a", "b", "c", "c done", "a done"], calls);
        Assert.Single(game.Logged, entry => entry.Message.Contains("broken"));
    }

    [Fact]
    public void APauseHoldsTheLevelsItemsAndTweensButNotTimersOrNormalItems()
    {
        var (early, late) = (Node.Create("early"), Node.Create("late"));
        early.DOGameTweenMove(Vector3.One, 0.5f);

        // As at a level's end, the pause comes from inside the level pass.
        Loop.AddUpdateToManager(Item("pause", Loop.PauseGame));
        game.Step();
        // `early` was already moving when the pause came and `late` starts during it; both have to
        // stand still.
        late.DOGameLocalJump(Vector3.One, 1, 1, 0.5f);
        Loop.AddUpdateToManager(Item("level"));
        Loop.AddNormalUpdateToManager(Item("normal"));
        Timer.Schedule(InitGame.Instance, 0.5f, () => calls.Add("timer"));
        // A second is longer than the half-second tweens and timer, so whatever is not held by the
        // pause has finished by now. "pause done" shows that the item which paused the loop still
        // completes.
        game.Wait(1);

        Assert.Equal(["pause", "pause done", "normal", "normal done", "timer"], calls);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (early.Position, late.Position));

        Loop.PlayGame();
        game.Wait(1);
        Assert.Contains("level", calls);
        Assert.All([early, late], node => Assert.Equal(1, node.Position.X, 0.001f));
    }

    [Fact]
    public void ClearingEndsTheLevelsWorkAndEveryTweenButKeepsNormalItems()
    {
        // Started with TweenMove and not with a DOGame method as in the pause test, yet clearing
        // has to end it as well.
        var tween = Node.Create("unregistered").TweenMove(Vector3.One, 1);
        var routine = Timer.Schedule(Loop, 5, () => calls.Add("routine"));
        // The clearing comes from inside the level pass: "dropped" is not reached in that same
        // frame, and even the clearing item gets no "clear done".
        Loop.AddUpdateToManager(Item("clear", Loop.ClearLoopData));
        Loop.AddUpdateToManager(Item("dropped"));
        Loop.AddNormalUpdateToManager(Item("normal"));

        game.Step(2);

        Assert.Equal(["clear", "normal", "normal done"], calls);
        Assert.False(tween.IsActive || routine.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSecondPressOfODoesPauseOnlyWithDeveloperKeys(bool developerKeys)
    {
        game.World.Input.DeveloperKeys = developerKeys;
        // The first press must not pause in either case; only the second one shows the difference
        // between the two settings.
        game.PressKey(Key.O);
        Assert.False(Loop.isPause);
        game.PressKey(Key.O);
        Assert.Equal(developerKeys, Loop.isPause);
    }

    [Theory]
    [InlineData(LogicMessageType.SwitchElement, "not a payload", true)]
    [InlineData(LogicMessageType.UnLock, null, true)]
    [InlineData(LogicMessageType.TipMoveDirection, null, false)]
    public void ALogicMessageWithTheWrongPayloadIsLoggedAndThePathArrowsAreLetPassQuietly(
        LogicMessageType type, string? payload, bool isLogged)
    {
        game.ExpectError(nameof(InvalidCastException));
        LogicQueue.Instance.Add(new LogicMessageEvent(type, payload));
        // The message is only queued by Add and handled as frames pass.
        game.Step(2);

        var failures = game.Logged.Where(entry => entry.IsFailure).ToList();
        Assert.Equal(isLogged ? 1 : 0, failures.Count);
        Assert.All(failures, failure => Assert.Contains($"logic message {type} cannot carry", failure.Message));
    }

    [Fact]
    public void TheBusCallsHandlersAsTheyStoodWhenTheSendBegan()
    {
        const uint Message = 99;
        var bus = MessageDispatcher.Instance;
        // Sending with no handler registered must be harmless and leave nothing behind for
        // handlers added later.
        bus.SendMessage(Message, "unheard");
        // Each send works on the handlers present at its start. In the first, this handler removes
        // one Note, but both still run: "first" twice. The second send starts with one Note, which
        // is removed and still runs once. The third finds none.
        bus.RegisterMessageHandler(Message, (_, _) => bus.UnRegisterMessageHandler(Message, Note));
        bus.RegisterMessageHandler(Message, Note);
        bus.RegisterMessageHandler(Message, Note);

        foreach (var text in (string[])["first", "second", "third"])
            bus.SendMessage(Message, text);

        Assert.Equal(["first", "first", "second"], calls);
    }

    [Fact]
    public void AnIdleTitleScreenAllocatesNothing()
    {
        (game.Player.isBanking, game.Player.BankSaleStartTM, game.Player.BankSaleTM) = (true, LocalTime.Seconds, 600);
        (game.Player.life, game.Player.lifeConsumeTime) = (2, LocalTime.Seconds);
        // The bank offer and the life countdown are running, so the reading covers their updates
        // too. These two seconds let the work of first use finish before anything is measured.
        game.Wait(2);

        // The least of a few, as a collection started by another test can disturb one reading. Each reading is longer than
        // the watches that run every few seconds, such as the save folder's.
        const int ReadingSeconds = 3;
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedInAReading()));

        long AllocatedInAReading()
        {
            // The counter covers only this thread, and the world is stepped directly so that the
            // driver's own allocations stay out of the reading.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < ReadingSeconds * Time.FramesPerSecond; frame++)
                game.World.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void Note(uint message, object? argument) => calls.Add((string)argument!);

    /// <summary>
    /// Makes an item that runs once, as it returns true. The name is noted before the work, so an
    /// item that throws, pauses or clears still leaves its trace, and the second callback notes
    /// when the loop finishes it.
    /// </summary>
    private ActionUpdate Item(string name, Action? work = null) => new(
        _ =>
        {
            calls.Add(name);
            work?.Invoke();
            return true;
        },
        () => calls.Add(name + " done"));
}
