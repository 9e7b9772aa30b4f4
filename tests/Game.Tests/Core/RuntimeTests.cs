/*
 * Checks the runtime under a host whose frames and time the tests move by hand: timers,
 * singletons, the main thread queue, logging and retries. Callbacks made by Note write their names
 * into calls, so one list shows what ran and in which order. Jobs, singletons and log settings are
 * static, so what a test changes there reaches beyond its own objects.
 */
namespace Furrowdale.Tests.Core;

public class RuntimeTests : HostedTest
{
    private readonly List<string> calls = [];

    private Action Note(string call) => () => calls.Add(call);

    [Fact]
    public void JobsRunInGameTimeUntilTheyAreCleared()
    {
        // A delay of 0 still waits for a frame, as the empty list below shows.
        Assert.Equal(1u, Ticker.SetTimeout(Note("soon"), 0));
        var interval = Ticker.SetInterval(Note("tick"), 1000);
        // Timeouts and intervals share their ids, so either Clear method ends either kind. Ids
        // begin at 1, so 0 names no job and clearing it does nothing.
        Ticker.ClearInterval(Ticker.SetTimeout(Note("cleared"), 500));
        Ticker.ClearTimeout(0);
        Assert.Empty(calls);

        // The interval of 1000 ms fires twice in 2.2 seconds. With a time scale of 0 the next two
        // seconds add no game time, so no tick.
        host.Advance(2.2);
        Clock.TimeScale = 0;
        host.Advance(2);
        Clock.TimeScale = 1;
        Ticker.ClearTimeout(interval);
        host.Advance(2);
        Assert.Equal(["soon", "tick", "tick"], calls);
    }

    [Fact]
    public void ARestartEndsTheJobsButKeepsTheListenersAndTheIds()
    {
        Ticker.updateSignal.Add(Note("frame"));
        Ticker.SetTimeout(Note("old"), 0);
        Stage.Unload();
        Ticker.Init();
        // The count goes on from the old job's id 1, so an id kept from before the restart cannot
        // hit a new job.
        Assert.Equal(2u, Ticker.SetTimeout(Note("new"), 0));
        host.Step(2);
        // Within a frame the due jobs run before the listeners of updateSignal.
        Assert.Equal(["new", "frame", "frame"], calls);
    }

    [Fact]
    public void TheFirstSingletonWins()
    {
        var first = Ticker.Instance;
        var second = new Node("Second", Stage.Root);
        second.Add<Ticker>();
        // The late component takes its whole node with it.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Ticker.Instance);
        first.Node.Destroy();
        // Once the first is destroyed, asking for the instance makes a new one.
        Assert.NotSame(first, Ticker.Instance);
    }

    [Fact]
    public void ASingletonOutOfTheSceneGivesWayToOneThatIsStillInIt()
    {
        var away = new Node("Away");
        var first = Ticker.Instance;
        first.Node.SetParent(away);
        var second = Ticker.Instance;
        // A node without a link to the stage does not count as in the scene, so a second ticker is
        // made while the first still exists.
        Assert.NotSame(first, second);
        // Back on the stage while the second is away, the first is found again rather than a third made.
        first.Node.SetParent(Stage.Root);
        second.Node.SetParent(away);
        Assert.Same(first, Ticker.Instance);
        second.Node.Destroy();
        first.Node.Destroy();
        var third = Ticker.Instance;
        Assert.False(third.IsDestroyed);
        Assert.True(third.Node.IsInScene);
    }

    [Fact]
    public void TheExecutorRunsTheRestOfABatchAfterAFailure()
    {
        // What is queued while a batch runs waits for the next frame, so "next frame" comes after
        // "answer" although it was asked for first.
        MainThreadExecutor.Execute(() => MainThreadExecutor.Execute(Note("next frame")));
        MainThreadExecutor.Execute(() => throw new InvalidOperationException());
        MainThreadExecutor.Execute(Note("answer"));
        host.Step();
        Assert.Equal(["answer"], calls);
        host.Step();
        Assert.Equal(["answer", "next frame"], calls);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void TheLogFiltersColoursAndCutsItsEntries()
    {
        // The filter matches the whole tag: "[timer]" is dropped and "[timers]" passes. Colour
        // goes around the first line alone.
        Logger.LogError("[timer] dropped");
        Logger.LogError("[timers] one\ntwo");
        Logger.Log(new string('x', 70000));
        Assert.Equal("<color=red>[timers] one</color>\ntwo\n", host.Log.First().Text);
        Assert.Equal(65535, host.Log.Last().Text.Length);

        var logged = host.Log.Count();
        // The text has 7 + 70000 = 70007 characters, which makes chunks of 65535 and 4472. This
        // way the "[timer]" tag is not filtered, and an empty text logs nothing.
        Logger.LogLongMessageWithChunks("[timer]" + new string('x', 70000));
        Logger.LogLongMessageWithChunks("");
        Assert.Equal(
            [(65535, true), (4472, false)],
            host.Log.Skip(logged).Select(e => (e.Text.Length, e.Text.StartsWith("[timer]")))
        );

        Logger.Time("load");
        Assert.Throws<ArgumentException>(() => Logger.Time("load"));
        host.Skip(TimeSpan.FromSeconds(2));
        // The first call returns the 2000 ms and ends the timer, so the second finds none and
        // gives -1.
        Assert.Equal((2000, -1), (Logger.TimeEnd("load"), Logger.TimeEnd("load")));
    }

    [Fact]
    public void TheTerminalGetsTheLogWithoutItsTags()
    {
        var terminal = new StringWriter();
        var before = ConsoleLog.Output;
        // The output is static, so the finally block has to put it back for the tests that follow.
        ConsoleLog.Output = terminal;
        try
        {
            // Known markup is stripped for the terminal, while the unknown sprite tag and a bare
            // "<" stay. The host's log keeps the markup.
            Logger.LogWarn("<color=#426d1b><b>Input State</b></color> Set state <i>Idle</i>\n<b>x</b>: 1 < 2");
            Logger.Log("<size=3>a <sprite=1> b</size>");
        }
        finally
        {
            ConsoleLog.Output = before;
        }
        Assert.Equal(
            ["Input State Set state Idle", "x: 1 < 2", "a <sprite=1> b"],
            terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.StartsWith("<color=#EDD816><color=#426d1b><b>", host.Log.First().Text);
    }

    [Fact]
    public async Task RetryPassesOnTheLastFailure()
    {
        var tries = 0;
        var error = await Assert.ThrowsAsync<IOException>(() =>
            RetryFuncUtils.Retry(() => Task.FromException<int>(new IOException($"try {++tries}")), 3)
        );
        Assert.Equal("try 3", error.Message);
        Assert.Equal(["Network Retry connect 2"], logLines);
    }
}
