using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Furrowdale.Journeys;

// The clock stands still while anything is on the wire or on a worker thread, so every run has the same frames.
public sealed partial class GameDriver
{
    /// <summary>How long the game is given after every action.</summary>
    const double ReactionSeconds = 0.25;

    /// <summary>How long, on the game's clock, something may take to appear.</summary>
    const double PatienceSeconds = 10;

    /// <summary>The end of every wait is played in ordinary frames; what comes before it, in long ones.</summary>
    const double SmoothSeconds = 2;
    const int MaxLongFrames = 180;

    static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(90);

    /// <summary>Lets time pass. An hour costs no more than a minute.</summary>
    public void Wait(double seconds = 0, double minutes = 0, double hours = 0)
    {
        var total = seconds + 60 * minutes + 3600 * hours;
        var skipped = total - SmoothSeconds;
        var longFrames = (int)Math.Min(Math.Ceiling(skipped / Clock.MaxDelta), MaxLongFrames);
        Settle();
        for (var i = 0; i < longFrames; i++)
        {
            Host.Skip(TimeSpan.FromSeconds(skipped / longFrames));
            Settle();
        }
        Step((int)Math.Ceiling(Math.Min(total, SmoothSeconds) * FrameLoop.TargetFrameRate));
    }

    /// <summary>
    /// Lets time pass in one long frame, then plays its last two seconds in ordinary ones: as a device that wakes with
    /// the game open sees it. What comes due meanwhile comes due once, and the timers end where the calendar says;
    /// walking and animations move on a third of a second. For a journey that only needs the time gone, such as a
    /// day's cooldown: a day's <see cref="Wait"/> plays its 180 long frames through every timer of the village that
    /// runs out and starts again meanwhile, some 650 commands and 10 s in the showcase.
    /// </summary>
    public void Skip(double seconds = 0, double minutes = 0, double hours = 0)
    {
        var total = seconds + 60 * minutes + 3600 * hours;
        Settle();
        if (total > SmoothSeconds)
        {
            Host.Skip(TimeSpan.FromSeconds(total - SmoothSeconds));
            Settle();
        }
        Step((int)Math.Ceiling(Math.Min(total, SmoothSeconds) * FrameLoop.TargetFrameRate));
    }

    /// <summary>Plays ordinary frames until the condition holds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = PatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Settle();
        }
    }

    /// <summary>Runs code inside the client, for what no click can reach.</summary>
    public void Do(Action action)
    {
        Host.Run(action);
        Wait(ReactionSeconds);
    }

    /// <summary>Changes the save of the driver's account on the server, which pushes the change to the client.</summary>
    public void Change(Action<LocalServer.Player> change)
    {
        Controls.Change(Account, change);
        Wait(ReactionSeconds);
    }

    internal bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        var deadline = Time.GetUtcNow().AddSeconds(seconds);
        for (Settle(); !Host.Run(condition); Step())
            if (Time.GetUtcNow() >= deadline)
                return false;
        return true;
    }

    /// <summary>Takes in what has come, and brings the second players to the clock.</summary>
    internal void Settle()
    {
        SettleHere();
        if (FollowTheClock())
            SettleHere();
    }

    /// <summary>
    /// How long the game may go without taking in anything, when all it waits for is what the server has sent it: on
    /// the machine's own loopback a message takes a moment, and one that has not come by then never will.
    /// </summary>
    internal TimeSpan LinkPatience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Waits, with the clock standing still, until this client has taken in all that has come for it.</summary>
    internal void SettleHere()
    {
        var since = Stopwatch.GetTimestamp();
        while (!IsQuiet() || MainThread.HasWork)
        {
            if (!SpinWait.SpinUntil(() => MainThread.HasWork || IsQuiet() || LinkGaveOut(since), RealPatience))
                throw Failure($"Still waiting for the link, or for: {string.Join(", ", PendingWork.Names)}");
            if (!MainThread.HasWork && LinkGaveOut(since))
                throw Failure(NeverCame());
            MainThread.RunQueued();
            since = Stopwatch.GetTimestamp();
        }
        ThrowOnProblems();
    }

    /// <summary>Whether the game has waited in vain for what the server sent it, with nothing else to wait for.</summary>
    bool LinkGaveOut(long since) =>
        Stopwatch.GetElapsedTime(since) > LinkPatience
        && PendingWork.IsIdle
        && TakenIn() is { } taken
        && taken != SentToThisDevice();

    /// <summary>What the server sent that the game has not taken in.</summary>
    string NeverCame()
    {
        var taken = TakenIn() ?? 0;
        if (SentToThisDevice() is not { } sent)
            return $"The game waited {LinkPatience.TotalSeconds} s on a socket that the server no longer holds open.";
        var missing = server?.Controls.SentToSince(Device.Id, taken) ?? [];
        return $"The server sent this game's socket {sent} messages, and the game took in {taken} in "
            + $"{LinkPatience.TotalSeconds} s: {(missing is [] ? "the rest" : string.Join(", ", missing))} never came.";
    }

    /// <summary>How many messages the game has taken in from its socket; null while it has none open.</summary>
    int? TakenIn() => User?.dataAccessLayer is DataAccessLayer { connected: true } link ? link.receivedCount : null;

    /// <summary>Nothing is in flight, but for what the journey has told the server to hold back.</summary>
    int? SentToThisDevice() => far != null ? far.SentTo(Device.Id) : server?.Controls.SentTo(Device.Id);

    bool IsQuiet()
    {
        if (TakenIn() is { } taken && taken != SentToThisDevice())
            return false;
        if (PendingWork.IsIdle)
            return true;
        // Asked only while work is in flight: the list is made afresh at each ask, and a settling driver asks as it
        // spins, which filled the young generation between the bench's timed frames.
        var held = server?.Controls.Held ?? [];
        return held.Count > 0 && PendingWork.Names.All(IsHeld);

        // A download is waited for as its method and link, which end in the held path.
        bool IsHeld(string work) =>
            held.Contains(work)
            || held.Exists(name => work.EndsWith($"/{name}", StringComparison.Ordinal))
            || work == SocketConnectionFacade.ANSWER_WORK;
    }
}
