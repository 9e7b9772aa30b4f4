using Furrowdale.Tests.Net;

namespace Furrowdale.Tests.Data;

public class TimerTests : HostedTest
{
    private readonly FakeLink link = new();
    private readonly TimerController controller;
    private readonly List<int> triggered = [];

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
        Pass(0.5);
        timer.UpdateTime(3);

        Pass(0.5);
        Assert.Equal(2, timer.timer.time);
        Pass(2);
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
        timer.UpdateTime(2);

        timer.UpdateTime(timeLeft);
        Assert.Equal(triggers, triggered.Count);
        Pass(60);

        Assert.Equal((triggers, false), (triggered.Count, timer.running));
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
        Assert.Equal((true, false), (controller.IsTimeReached(1009), controller.IsTimeReached(1010)));
        controller.Start();
        Pass(1);
        Assert.Equal([1], triggered);
    }

    private void Pass(double seconds) => host.Skip(TimeSpan.FromSeconds(seconds));

    private Behavior Add(int id, Action? onTrigger = null) =>
        new(new Owner(id, (() => triggered.Add(id)) + onTrigger), controller);

    private sealed record Owner(int instanceId, Action action) : ITriggerable
    {
        public void OnTrigger() => action();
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
