/*
 * Follows timers on a manual clock from being set to the command they send. Add makes a timer
 * whose owner notes its id in triggered when the time runs out and in freed when the server
 * refuses, while the commands land in link.sent. The constructor starts the controller, which
 * ticks once a second from then on, so Pass moves the timers along with the clock. RefuseTheLast
 * plays the server's refusal and needs a command to have been sent.
 */
namespace Furrowdale.Tests.Data;

public class TimerTests : HostedTest
{
    private readonly FakeLink link = new();
    private readonly TimerController controller;
    private readonly List<int> triggered = [];
    private readonly List<int> freed = [];

    public TimerTests()
    {
        controller = new TimerController(link);
        controller.Start();
    }

    [Fact]
    public void A_timer_waits_out_its_last_second_and_triggers_its_owner_before_the_server()
    {
        var sentAtTrigger = -1;
        var timer = Add(12, () => sentAtTrigger = link.sent.Count);
        // The timer is set between two ticks, so that its end, at 3.5 seconds, falls between two
        // as well.
        Pass(0.5);
        timer.UpdateTime(3);

        Pass(0.5);
        Assert.Equal(2, timer.timer.time);
        Pass(2);
        // At the tick of 3 seconds half a second is left: it shows as 0 but has not run out, so
        // the trigger comes with the tick at 4. The tick after that must not trigger again.
        Assert.Equal((0, 0), (timer.timer.time, triggered.Count));
        Pass(1);
        Pass(1);

        Assert.Equal([12], triggered);
        Assert.Equal(0, sentAtTrigger);
        Assert.EndsWith("""{"id":12,"type":"object"}}""", Assert.Single(link.sent).ToJson());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 0)]
    [InlineData(null, 0)]
    public void Zero_triggers_at_once_and_a_negative_or_absent_time_never(int? timeLeft, int triggers)
    {
        var timer = Add(1);
        // The timer runs before the tested time is set, so a negative or absent one is seen to
        // stop it.
        timer.UpdateTime(2);

        timer.UpdateTime(timeLeft);
        Assert.Equal(triggers, triggered.Count);
        Pass(60);

        Assert.Equal((triggers, false), (triggered.Count, timer.running));
    }

    [Fact]
    public void Held_triggers_tell_their_owners_at_once_and_the_server_when_let_go_unless_their_timers_moved_on()
    {
        controller.HoldTriggers();
        var (first, second, removed, setAgain) = (Add(7), Add(8), Add(5), Add(6));
        var (stopped, twice) = (Add(4), Add(3));
        second.UpdateTime(0);
        twice.UpdateTime(0);
        first.UpdateTime(1);
        removed.UpdateTime(0);
        setAgain.UpdateTime(0);
        stopped.UpdateTime(0);
        Pass(1.5);
        removed.Clear();
        setAgain.UpdateTime(30);
        stopped.UpdateTime(null);
        twice.UpdateTime(0);
        Assert.Equal([8, 3, 5, 6, 4, 7, 3], triggered);
        Assert.Empty(link.sent);

        controller.SendHeldTriggers();
        // Held commands go out in the order in which their timers last ran out: 3 was triggered
        // again after 7 and comes behind it, with one command for its two triggers. 5, 6 and 4
        // were removed, set to 30 and stopped in the meantime, so nothing is sent for them.
        Assert.Collection(
            link.sent,
            sent => Assert.Contains("\"id\":8,", sent.ToJson()),
            sent => Assert.Contains("\"id\":7,", sent.ToJson()),
            sent => Assert.Contains("\"id\":3,", sent.ToJson())
        );
        Add(9).UpdateTime(0);
        Assert.Equal(4, link.sent.Count);
    }

    [Fact]
    public void Timers_may_be_added_and_removed_during_a_tick()
    {
        TimerBehavior first = null!,
            second = null!;
        var addedTicks = 0;
        first = Add(1, () =>
        {
            first.Clear();
            second.Clear();
            var added = Add(4);
            added.timer.tickSignal.Add(() => addedTicks++);
            added.UpdateTime(5);
        });
        second = Add(2);
        foreach (var timer in new[] { first, second, Add(3) })
            timer.UpdateTime(1);

        Pass(1);
        // 2 was due in the same tick but was cleared by 1 before its turn. 1 cleared itself too
        // and still sends its command, which makes two with that of 3; the added timer waits for
        // the next tick.
        Assert.Equal([1, 3], triggered);
        Assert.Equal((2, 0), (link.sent.Count, addedTicks));

        Pass(1);
        Assert.Equal(1, addedTicks);
    }

    [Fact]
    public void Nothing_ticks_after_a_disconnect_but_server_time_goes_on()
    {
        controller.SetServerTimestamp(1000);
        Add(1).UpdateTime(5);

        controller.OnDisconnect();
        Pass(10);

        Assert.Empty(triggered);
        // Ten seconds after 1000 the server's clock is at 1010: 1009 has been reached, while 1010
        // itself does not count yet.
        Assert.Equal((true, false), (controller.IsTimeReached(1009), controller.IsTimeReached(1010)));
        controller.Start();
        Pass(1);
        // The timer was kept through the disconnect and its 5 seconds ran out meanwhile, so the
        // first tick triggers it.
        Assert.Equal([1], triggered);
    }

    [Fact]
    public void A_refused_trigger_frees_its_owner_and_is_sent_again_a_few_times_unless_an_answer_sets_the_timer_first()
    {
        var timer = Add(7);
        timer.UpdateTime(1);
        Pass(1);
        Assert.Single(link.sent);

        for (var retry = 0; retry < BaseTimer.MAX_TRIGGER_RETRIES; retry++)
        {
            RefuseTheLast();
            // What ran out on the server can no longer be skipped.
            Assert.True(timer.timer is { retrying: true, running: false, canSkip: false, secondsLeft: 0 });
            // The wait doubles with each refusal, from the base time at retry 0 to twice that at
            // retry 1; one second before its end nothing may have been sent.
            Pass((BaseTimer.TRIGGER_RETRY_SECONDS << retry) - 1);
            Assert.Equal(retry + 1, link.sent.Count);
            Pass(1);
            Assert.Equal(retry + 2, link.sent.Count);
        }
        RefuseTheLast();
        Pass(120);
        Assert.Equal((1 + BaseTimer.MAX_TRIGGER_RETRIES, false), (link.sent.Count, timer.timer.retrying));
        Assert.Equal(link.sent.Count, triggered.Count);
        Assert.Contains(logLines, line => line.Contains("given up. id:7_object"));
        // Each refusal freed the owner until it triggered again, the last one for good.
        Assert.Equal(link.sent.Count, freed.Count);

        // A new time from the server counts the refusals afresh.
        timer.UpdateTime(1);
        Pass(1);
        RefuseTheLast();
        Pass(BaseTimer.TRIGGER_RETRY_SECONDS);
        // Two more than before: the trigger of the new time and its first retry, which comes after
        // the shortest wait again.
        Assert.Equal(3 + BaseTimer.MAX_TRIGGER_RETRIES, link.sent.Count);

        // An answer that set the timer, or stopped it, before the refusal came is not undone by it.
        foreach (int? timeLeft in new int?[] { 30, null })
        {
            var (sent, wasFreed) = (link.sent.Count, freed.Count);
            timer.UpdateTime(timeLeft);
            RefuseTheLast();
            Pass(10);
            Assert.Equal((sent, timeLeft is not null, wasFreed), (link.sent.Count, timer.running, freed.Count));
        }
    }

    private void RefuseTheLast() => link.sent[^1].OnRefused(new SocketCommandError("refused", "Not yet."));

    [Fact]
    public void A_countdown_reads_anew_only_when_what_it_shows_or_the_words_change()
    {
        UseHours("h");
        var timer = Add(1);
        timer.UpdateTime(2 * 3600 + 30);
        var first = timer.timer.GetTimeUSFormat();

        Pass(2);
        // 7230 seconds have become 7228, still two hours and no full minute, so the same string is
        // handed out again. At 7188 it has to be a new one.
        Assert.Same(first, timer.timer.GetTimeUSFormat());
        Pass(40);
        Assert.Equal("1h 59m", timer.timer.GetTimeUSFormat());
        UseHours("Std");
        Assert.Equal("1Std 59m", timer.timer.GetTimeUSFormat());
    }

    private static void UseHours(string hours) =>
        Translator.translations = new()
        {
            ["ui_days"] = "d",
            ["ui_hours"] = hours,
            ["ui_minutes"] = "m",
            ["ui_seconds"] = "s",
        };

    private void Pass(double seconds) => host.Skip(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The id is noted before the test's own action runs; without such an action, adding null
    /// leaves the noting alone.
    /// </summary>
    private Behavior Add(int id, Action? onTrigger = null) =>
        new(new Owner(id, (() => triggered.Add(id)) + onTrigger, () => freed.Add(id)), controller);

    private sealed record Owner(int instanceId, Action action, Action refused) : ITriggerable
    {
        public void OnTrigger() => action();

        public void OnTriggerRefused() => refused();
    }

    private sealed class Behavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
    {
        protected override BaseTimer CreateTimer(ITriggerable target) => new Countdown(target);
    }

    private sealed class Countdown(ITriggerable target) : BaseTimer(target, TimerType.TYPE_OBJECT)
    {
        public override AbstractCommand GetTriggerCommand() => new TriggerCommand("trigger", target.instanceId, type);
    }
}
