/*
 * Plays tweens in a headless host, in frames of a fixed quarter second, and checks where they put
 * a node and which callbacks they run. Play moves time on, and Note makes callbacks that write
 * their names to a shared list, whose order is compared with the expected one. The test framework
 * makes a new instance for each test, so host, node and list start afresh.
 */
using System.Runtime.CompilerServices;
using Furrowdale.Engine.Tweens;

namespace Furrowdale.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("Moved", Stage.Root);
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    private void Play(double seconds)
    {
        // The times are multiples of a quarter second, so the count of frames is exact; another
        // time would be rounded up to a whole frame.
        for (var i = 0; i < seconds * 4; i++)
            host.Skip(TimeSpan.FromSeconds(0.25));
    }

    private Action Note(string call) => () => calls.Add(call);

    [Fact]
    public void StartsFromTheValueAfterItsDelayAndEasesOut()
    {
        var tween = node.TweenX(100, 1).WithDelay(1).OnComplete(Note("complete")).OnKill(Note("kill"));
        var finished = tween.Finished;
        Play(0.5);
        node.X = 10;
        Play(1);
        // Half a second into the tween, after its delay of one. The start is read when the delay
        // ends, so it is 10 and not 0, and the default ease has covered three quarters: 10 + 0.75
        // * 90 = 77.5. From 0 it would be 75.
        Assert.Equal(77.5, node.X, 0.01);
        Play(1);
        Assert.Equal(100, node.X);
        Assert.Equal(["complete", "kill"], calls);
        Assert.True(finished.IsCompleted);
    }

    // A window that opens from a tween's callback, as one queued behind another's closing does, grew from the next
    // frame only, and the frame drawn between showed it at nothing.
    [Fact]
    public void PlayingThisFrameMovesATweenMadeAfterTheFramesTweensInTheFrameItWasMade()
    {
        Node other = new("Other", Stage.Root);
        Tween.After(0.1f, () => other.TweenX(100, 1).WithEase(Ease.Linear).PlayThisFrame());
        Tween.After(0.1f, () => node.TweenX(100, 1).WithEase(Ease.Linear));
        Play(0.25);
        // Both timers fire within this one frame of 0.25 seconds. The tween told to play in it
        // moves by the whole frame, a quarter of 100, while the other waits for the next.
        Assert.Equal(25, other.X, 0.01);
        Assert.Equal(0, node.X);

        // Made between frames, or before the frame's tweens, it plays with them once.
        Node third = new("Third", Stage.Root);
        third.TweenX(100, 1).WithEase(Ease.Linear).PlayThisFrame();
        Assert.Equal(0, third.X);
        Play(0.25);
        Assert.Equal(25, third.X, 0.01);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 25, 100)]
    [InlineData(LoopMode.Yoyo, 75, 0)]
    [InlineData(LoopMode.Incremental, 125, 200)]
    public void Loops(LoopMode mode, float inSecondLoop, float atEnd)
    {
        // A quarter into the second loop, Restart is again at 25, Yoyo is on its way back at 75,
        // and Incremental has added a quarter to the 100 it reached. Completion is called once,
        // after the last loop.
        node.TweenX(100, 1).WithEase(Ease.Linear).WithLoops(2, mode).OnComplete(Note("complete"));
        Play(1.25);
        Assert.Equal(inSecondLoop, node.X, 0.01);
        Assert.Empty(calls);
        Play(2);
        Assert.Equal((atEnd, 1), (node.X, calls.Count));
    }

    [Fact]
    public void ASequenceChainsJoinsAndRepeatsItsSteps()
    {
        // The joined tween starts with the step before it, at 0, and runs to 1, so the next append
        // starts at 1 and not at 0.5. A loop thus lasts 2 seconds, and CallAt puts "middle" before
        // "last" although it is added after it.
        Tween
            .Sequence()
            .Call(Note("first"))
            .Append(node.TweenX(10, 0.5f))
            .Join(node.TweenY(8, 1).WithEase(Ease.Linear))
            .Append(node.TweenX(30, 1).WithEase(Ease.Linear))
            .Call(Note("last"))
            .CallAt(0.5f, Note("middle"))
            .WithLoops(2);
        for (var loop = 0; loop < 2; loop++)
        {
            Play(0.5);
            // The same values in the second loop show that the steps return to the starts of the
            // first, though X was left at 30.
            Assert.Equal(new(10, 4), node.Position);
            Play(1);
            Assert.Equal(new(20, 8), node.Position);
            Play(0.5);
        }
        Assert.Equal(["first", "middle", "last", "first", "middle", "last"], calls);
        Assert.Equal(30, node.X);
    }

    [Fact]
    public void AYoyoSequencePlaysItsStepsBackwards()
    {
        Tween
            .Sequence()
            .Append(node.TweenX(10, 1).WithEase(Ease.Linear))
            .Append(node.TweenX(30, 1).WithEase(Ease.Linear))
            .WithLoops(Tween.Forever, LoopMode.Yoyo);
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Play(0.5);
            seen.Add(node.X);
        }
        // The second step starts from the 10 at which the first ends. The way back passes the
        // steps in reverse, 30 to 10 and then 10 to 0, before the third loop goes forward.
        Assert.Equal([5, 10, 20, 30, 20, 10, 5, 0, 5, 10], seen);
        // A tween that loops forever does not count as finite.
        Assert.False(Tween.AnyFinitePlaying);
    }

    [Theory]
    [InlineData(true, 50, "call complete")]
    [InlineData(false, 0, "")]
    public void KillingByIdCompletesAtOnceOrNotAtAll(bool complete, float x, string expected)
    {
        Tween
            .Sequence()
            .Wait(0.1f)
            .Append(node.TweenX(50, 0.7f))
            .Call(Note("call"))
            .WithId("id")
            .OnComplete(Note("complete"));
        // The node's tween belongs to the sequence, so it cannot be killed through the node; the
        // id reaches the sequence as a whole.
        Assert.Equal(0, node.KillTweens());
        Assert.Equal(1, Tween.KillAll("id", complete));
        Assert.Equal((x, expected), (node.X, string.Join(' ', calls)));
        Play(2);
        // Time played afterwards must change nothing, whichever way the sequence was killed.
        Assert.Equal((x, expected), (node.X, string.Join(' ', calls)));
    }

    [Fact]
    public void ASequenceThatKillsItselfGoesNoFurther()
    {
        var sequence = Tween.Sequence();
        // The calls are due at the same moment, so the kill has to be noticed between them and not
        // only at the next frame.
        sequence.Call(() => sequence.Kill()).Call(Note("later")).OnComplete(Note("complete"));
        Play(1);
        Assert.Empty(calls);
    }

    [Fact]
    public void TweensEndWithTheirNodeAndTheirSceneAndAFailureStopsNoOther()
    {
        node.TweenX(1, 0.25f).OnComplete(Note("destroyed"));
        Tween.After(0.25f, () => throw new InvalidOperationException());
        Tween.After(0.25f, Note("after the failure"));
        Tween.After(1, Note("unloaded"));
        new Node("Kept", Stage.Persistent).TweenX(1, 1).OnComplete(Note("kept"));
        // Ends the node's tween before any frame is played, so its completion is never noted. The
        // timer of one second ends with the scene at Unload, while the persistent node's tween
        // plays on.
        node.Destroy();
        Play(0.5);
        Stage.Unload();
        Play(1);
        Assert.Equal(["after the failure", "kept"], calls);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void JumpsPunchesAndShakesMoveTheNodeAndBringItBack()
    {
        var home = node.Position = new(3, 4);
        // Held as functions because a tween begins when it is made; each is started only once the
        // one before has brought the node home.
        Func<Tween>[] effects =
        [
            () => node.TweenJump(home, new(0, 20), 1, 1),
            () => node.PunchPosition(new(0, 20), 1, vibrato: 2),
            () => node.ShakePosition(new(0, 20), 1, vibrato: 2),
        ];
        foreach (var start in effects)
        {
            start();
            Play(0.5);
            Assert.Equal(new(3, 24), node.Position);
            Play(0.5);
            Assert.Equal(home, node.Position);
        }
    }

    [Fact]
    public void PathsAreTravelledAtAnEvenSpeedAndTurnsTakeTheShortestWay()
    {
        node.Rotation = 350;
        node.TweenRotation(10, 1, shortestWay: true).WithEase(Ease.Linear);
        node.TweenPath([new(10, 0), new(10, 30)], 1, PathKind.Linear).WithEase(Ease.Linear);
        Play(0.5);
        // The turn goes up by 20 degrees, from 350 through 360, which reads as 0 halfway. The path
        // from the origin is 10 + 30 = 40 long, so half of it ends 10 along the second leg.
        Assert.Equal((new Vector2(10, 10), 0), (Vector2.Round(node.Position), MathF.Round(node.Rotation)));

        var arch = new CurvePath([new(0, 0), new(50, 50), new(100, 0)]);
        Assert.Equal(new(50, 50), Vector2.Round(arch.PointAt(0.5f)));
        // Straight lines between the points would give Y equal to X here; the curve bulges above
        // them.
        Assert.True(arch.PointAt(0.25f) is var point && point.Y > point.X + 1);
    }

    // Texts ask where the scales tweened over them will end. What they were told keeps no node past its tween: a
    // closed window's nodes were held by it until some other text next asked, in an idle village long after.
    [Fact]
    public void AScaleGoalIsKnownWhileItsTweenPlaysAndHoldsNoNodeAfterIt()
    {
        var scaled = ScaledAndAsked();
        Play(1);
        // The second collection takes what the finalizers run after the first have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(scaled.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test still refers to the node when the
    /// memory is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ScaledAndAsked()
    {
        var scaled = new Node("Scaled");
        scaled.TweenScale(2, 0.5f);
        Assert.True(TweenPlayer.TryGetScaleGoal(scaled, out var goal));
        Assert.Equal(new Vector2(2), goal);
        return new(scaled);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05, $"{ease} at {i}");
        }
        // This ease overshoots its end by about a tenth before settling.
        Assert.Equal(1.1, Ease.OutBack.At(0.58f), 0.005);
    }
}
