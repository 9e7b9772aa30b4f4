/*
 * Checks the order of work within a frame and how routines, awaits and waits live and end. Tests
 * start work, move time on with the host's Step, Skip or Advance, and compare the lines gathered
 * in the shared log. After is the usual probe: a routine that waits for one thing and then logs a
 * line. Some tests make a second host while the first still exists, to see what a new run drops or
 * resets.
 */
using System.Collections;
using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var owner = new Node("owner", null).Add(new Phases(log));
        // The routines are started in another order than they finish, so the log shows the phases
        // and not the order of starting. Two fixed steps fit into 0.05 s, and the routine waiting
        // for one resumes between them.
        owner.StartRoutine(After(Wait.EndOfFrame, "end"));
        owner.StartRoutine(After(null, "routine"));
        owner.StartRoutine(After(Wait.FixedStep, "after fixed"));
        MainThread.Post(() => log.Add("queue"));

        host.Skip(TimeSpan.FromSeconds(0.05));

        Assert.Equal(["fixed", "after fixed", "fixed", "update", "queue", "routine", "late", "end"], log);
    }

    [Fact]
    public void AComponentIsVisitedByTheHooksThatItsTypeOrABaseOverrides()
    {
        var node = new Node("owner", null);
        node.Add(new LateOnly(log, "late"));
        node.Add(new InheritsLate(log, "inherited late"));
        // Added last but logged first, because the update hooks run before the late ones.
        // InheritsLate overrides nothing itself and is still visited through its base.
        node.Add(new Generic<int>(log));

        host.Step();

        Assert.Equal(["generic update", "late", "inherited late"], log);
    }

    [Fact]
    public void AStallIsCappedInGameTimeButNotInRealTime()
    {
        Routine.Start(After(Wait.Seconds(1), "game"));
        Routine.Start(After(Wait.RealSeconds(1), "real"));

        // One frame of a minute ends the real wait but gives the game wait less than its second.
        // The 0.7 s that follow complete it, so the capped frame counted for about 0.3 s or more.
        host.Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(["real"], log);
        host.Advance(0.7);
        Assert.Equal(["real", "game"], log);
    }

    [Fact]
    public void ARoutineStartsAtOnceNestsAndDiesWithItsNode()
    {
        // The component logs to a list of its own, so its hooks add nothing to the log compared
        // here.
        var owner = new Node("owner", null).Add(new Phases([]));
        var gate = new TaskCompletionSource();
        var routine = owner.StartRoutine(Steps());
        Assert.Equal(["begun"], log);

        owner.Enabled = false;
        host.Step(3);
        Assert.Equal(["begun"], log);
        // The routine goes on although its component is disabled: this one step logs both inner
        // and outer. Deactivating the node then ends it at its next wait, and activating the node
        // again does not bring it back, so "too late" never appears.
        gate.SetResult();
        host.Step();
        owner.Node.Active = false;
        owner.Node.Active = true;
        host.Step(3);

        Assert.Equal(["begun", "inner", "outer"], log);
        Assert.False(routine.IsRunning);

        IEnumerator Steps()
        {
            log.Add("begun");
            yield return After(gate.Task, "inner");
            log.Add("outer");
            yield return After(null, "too late");
        }
    }

    [Fact]
    public void AwaitsResumeInAFrameAndTheirFailuresAreLogged()
    {
        var gate = new TaskCompletionSource();
        host.Run(() => Work().Forget());
        var worker = new Thread(gate.SetResult);
        worker.Start();
        // The gate was opened on the worker and the worker has ended, so an empty log shows that
        // the awaiting code did not run there.
        worker.Join();
        Assert.Empty(log);

        // The first frame resumes the work and logs, and the second passes NextFrame and throws;
        // Forget hands the exception to the host's errors.
        host.Step(2);

        Assert.Equal(["main thread: True"], log);
        Assert.Contains("broken", Assert.Single(host.Errors));

        async Task Work()
        {
            await gate.Task;
            log.Add($"main thread: {MainThread.IsCurrent}");
            await Wait.NextFrame;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void AWaitEndsWithItsComponentAndReportsABrokenCondition()
    {
        var owner = new Node("owner", null).Add(new Phases([]));
        var cancelled = Wait.Seconds(5).AsTask(owner.Lifetime);
        var broken = Wait.Until(() => throw new InvalidOperationException()).AsTask(CancellationToken.None);

        // Destroying the node cancels the token the first wait was given. The second has no token
        // to cancel it and fails through its own condition.
        owner.Node.Destroy();
        host.Step();

        Assert.True(cancelled.IsCanceled);
        Assert.True(broken.IsFaulted);
    }

    [Fact]
    public void WorkOfAnEarlierRunNeverResumes()
    {
        var gate = new TaskCompletionSource();
        host.Run(() => Work().Forget());
        Routine.Start(After(null, "routine"));

        using var next = new HeadlessHost();
        // The gate opens under the new host, yet neither the await nor the routine begun under the
        // first one logs anything.
        next.Run(gate.SetResult);
        next.Step(2);

        Assert.Empty(log);

        async Task Work()
        {
            await gate.Task;
            log.Add("await");
        }
    }

    [Fact]
    public void AFrameIsDrawnOnlyAsOftenAsAskedAndAtOnceWhenAskedAgain()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var drawn = new List<bool>();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                drawn.Add(FrameLoop.Step(surface.Canvas));
        }

        FrameLoop.DrawEvery = 3;
        Frames(7);
        FrameLoop.DrawEvery = 1;
        Frames(2);
        // Of seven frames at every third, the first, fourth and seventh are drawn. The eighth
        // would have been skipped, but the change to 1 takes effect at once. A step without a
        // canvas, below, reports false.
        Assert.Equal([true, false, false, true, false, false, true, true, true], drawn);
        Assert.False(FrameLoop.Step());

        FrameLoop.DrawEvery = 5;
        using var next = new HeadlessHost();
        Assert.Equal(1, FrameLoop.DrawEvery);
        Assert.True(FrameLoop.Step(surface.Canvas));
    }

    // Work that another thread has done before the main thread awaits it comes back no sooner than work that takes a
    // while: after the frame that began it, in a frame that holds what comes mid-frame. Had it come back within that
    // frame, one play of a journey would walk a villager a frame sooner than the next.
    [Fact]
    public void WorkOffTheMainThreadComesBackAfterTheFrameThatBeganItHoweverSoonItIsDone()
    {
        MainThread.HoldsWhatComesMidFrame = true;
        var worker = new Node("worker", null).Add(new QuickWork());
        // Whether the work is done before it is awaited is a race between threads, so many rounds
        // are run to meet both outcomes.
        const int Frames = 1000;
        for (var i = 0; i < Frames; i++)
        {
            host.Step();
            host.Settle();
        }
        Assert.Equal(Frames, worker.CameBack);
        Assert.Equal(0, worker.CameBackInItsFrame);
    }

    sealed class QuickWork : Component
    {
        bool inTheFrame;
        public int CameBack { get; private set; }
        public int CameBackInItsFrame { get; private set; }

        protected internal override void OnUpdate()
        {
            // The flag is set from here until OnLateUpdate, so work that resumes while it is set
            // has come back within its own frame.
            inTheFrame = true;
            Begin().Forget();
        }

        protected internal override void OnLateUpdate() => inTheFrame = false;

        async Task Begin()
        {
            await PendingWork.Run("nothing much", () => 1);
            CameBack++;
            if (inTheFrame)
                CameBackInItsFrame++;
        }
    }

    /// <summary>
    /// The code up to the yield runs as soon as the routine starts; a null wait resumes in the next
    /// frame's routine phase.
    /// </summary>
    IEnumerator After(object? wait, string line)
    {
        yield return wait;
        log.Add(line);
    }

    class LateOnly(List<string> log, string line) : Component
    {
        protected internal override void OnLateUpdate() => log.Add(line);
    }

    sealed class InheritsLate(List<string> log, string line) : LateOnly(log, line);

    sealed class Generic<T>(List<string> log) : Component
    {
        protected internal override void OnUpdate() => log.Add("generic update");
    }

    sealed class Phases(List<string> log) : Component
    {
        protected internal override void OnFixedUpdate() => log.Add("fixed");

        protected internal override void OnUpdate() => log.Add("update");

        protected internal override void OnLateUpdate() => log.Add("late");
    }
}
