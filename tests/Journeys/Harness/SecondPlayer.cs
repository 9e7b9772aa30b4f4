using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>Something that a second player's finder found on its screen, to point at or to look within.</summary>
public sealed record Shown(int Handle, string Name);

/// <summary>
/// Another player's game, in a process of its own (the game's state is process-wide), on the journey's server and
/// clock, driven by the calls of <see cref="GameDriver"/>. A call moves the clock as it plays its frames, and the
/// journey's game plays the same frames along; every frame that the journey's game plays, this one plays after it.
/// </summary>
/// <remarks>The process is the test program started with <see cref="Flag"/>; the two speak in lines of JSON on its
/// standard input and output.</remarks>
public sealed partial class SecondPlayer : IDisposable
{
    public const string Flag = "--second-player";

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly GameDriver game;
    readonly Process process;
    readonly Queue<string> trail = [];
    DateTimeOffset clock;

    // A call cut short by a fault of the journey's own game leaves the wire halfway: nothing more is said on it.
    bool broken;

    /// <summary>How this game failed as it played along with the call under way, told once the call is over.</summary>
    ExceptionDispatchInfo? failedAlong;
    bool finished;

    internal SecondPlayer(GameDriver game, string device)
    {
        (this.game, DeviceId, clock) = (game, device, game.Time.GetUtcNow());
        var orders = new Orders(device, game.DataFolder, clock.UtcTicks);
        process = TestProgram.Start(Flag, JsonSerializer.Serialize(orders), trail, takesInput: true);
    }

    /// <summary>What the server knows the player's device by.</summary>
    public string DeviceId { get; }

    /// <summary>The account that the player's device plays.</summary>
    public int Account => game.Controls.AccountOf(DeviceId);

    /// <summary>What the server has on disk now for the player's account.</summary>
    public Player Save => game.Server.ReadSave(Account);

    internal bool IsOpen => !broken && !finished;

    /// <summary>Changes the player's save on the server, which pushes the change to its game.</summary>
    public void Change(Action<Player> change)
    {
        game.Controls.Change(Account, change);
        Wait(seconds: 0.25);
    }

    /// <summary>The button that shows exactly this text. Of several, one that nothing covers.</summary>
    public Shown Button(string text, Shown? within = null) => Find(nameof(GameDriver.Button), within, text);

    /// <summary>The label whose text contains this one.</summary>
    public Shown Label(string text, Shown? within = null) => Find(nameof(GameDriver.Label), within, text);

    /// <summary>The node of that name, for buttons without a text.</summary>
    public Shown Named(string name, Shown? within = null) => Find(nameof(GameDriver.Named), within, name);

    /// <summary>The placed object of that name, where a press on it lands.</summary>
    public Shown Object(string name) => Find("Object", null, name);

    /// <summary>
    /// What a finder of the driver or of a feature's extension gives, called by its name with texts: such as
    /// <c>Find("Ware", null, "crop_carrot")</c>.
    /// </summary>
    public Shown Find(string finder, Shown? within, params string[] texts)
    {
        var answer = Call(new("find") { Words = [finder, .. texts], Handles = Within(within) });
        return new(answer.Handles[0], answer.Words[0]);
    }

    /// <summary>
    /// What a member of the driver or of a feature's extension gives, called by its name with texts, as JSON read back:
    /// such as <c>Value&lt;List&lt;string&gt;&gt;("Log")</c>, the lines of the player's log since its launch.
    /// </summary>
    public T Value<T>(string member, params string[] texts) =>
        JsonSerializer.Deserialize<T>(Call(new("value") { Words = [member, .. texts] }).Words[0])!;

    /// <summary>The lines of the player's log since its last launch.</summary>
    public List<string> Log => Value<List<string>>(nameof(GameDriver.Log));

    /// <summary>The topmost open window of a type, once it has come to rest.</summary>
    public Shown Window<T>()
        where T : BaseWindow => Typed<T>("window", null);

    /// <summary>The first visible view of a type.</summary>
    public Shown Find<T>(Shown? within = null)
        where T : Component => Typed<T>("view", within);

    /// <summary>Waits until no view of the type is visible.</summary>
    public void Gone<T>()
        where T : Component => Call(new("gone") { Type = typeof(T).AssemblyQualifiedName });

    /// <summary>Whether a visible text contains this one at this moment.</summary>
    public bool Sees(string text, Shown? within = null) =>
        Call(new("sees") { Words = [text], Handles = Within(within) }).Yes;

    /// <summary>The visible texts at this moment, without their tags.</summary>
    public List<string> Texts(Shown? within = null) => [.. Call(new("texts") { Handles = Within(within) }).Words];

    public void Click(Shown target) => Call(new("click") { Handles = [target.Handle] });

    public void Hold(Shown target, double seconds = 1) =>
        Call(new("hold") { Handles = [target.Handle], Number = seconds });

    public void Drag(Shown from, Shown to) => Call(new("drag") { Handles = [from.Handle, to.Handle] });

    /// <summary>Types into the field that was clicked last.</summary>
    public void Type(string text) => Call(new("type") { Words = [text] });

    /// <summary>Presses the keys together.</summary>
    public void PressKey(params Key[] keys) => Call(new("key") { Words = [.. keys.Select(key => $"{key}")] });

    public void Back() => PressKey(Key.Escape);

    /// <summary>Lets time pass for everybody: the server and every game play it along.</summary>
    public void Wait(double seconds = 0, double minutes = 0, double hours = 0) =>
        Call(new("wait") { Number = seconds + 60 * minutes + 3600 * hours });

    /// <summary>Closes the player's game, lets time pass, and starts it again on the same device.</summary>
    public void Relaunch(double minutesLater = 0) => Call(new("relaunch") { Number = minutesLater });

    /// <summary>From now on errors of this player's game that contain one of these texts are allowed, and each must occur.</summary>
    public void ExpectErrors(params string[] texts) => Call(new("expect") { Words = texts });

    /// <summary>Lets the animations end, and writes artifacts/screens/NAME.png of the player's screen.</summary>
    public void Screenshot(string name, bool midAnimation = false) =>
        Call(new("screenshot") { Words = [name], Yes = midAnimation });

    internal void Open(Village village) => Call(new("open") { Words = [$"{village}"] });

    /// <summary>Plays one frame to the clock, unless it is there already; whether it played.</summary>
    internal bool Follow(DateTimeOffset now)
    {
        if (now == clock)
            return false;
        Say(new("follow") { Ticks = now.UtcTicks }, leads: false);
        return true;
    }

    /// <summary>Ends the game, and fails on what it reported that no journey expected.</summary>
    internal void Finish()
    {
        if (!IsOpen)
            return;
        Call(new("finish"));
        finished = true;
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            throw Failure("did not end after it finished");
    }

    internal void KeepEvidence(string name)
    {
        if (IsOpen)
            Call(new("evidence") { Words = [name] });
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.StandardInput.Close();
                if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                    process.Kill();
            }
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            // It is gone already.
        }
        process.Dispose();
    }

    Shown Typed<T>(string verb, Shown? within)
    {
        var answer = Call(new(verb) { Type = typeof(T).AssemblyQualifiedName, Handles = Within(within) });
        return new(answer.Handles[0], answer.Words[0]);
    }

    static int[] Within(Shown? within) => within is { } view ? [view.Handle] : [];

    Line Call(Line line) => Say(line, leads: true);

    /// <summary>
    /// Tells the process what to do, and answers its questions until it has done it: to move the clock (this game plays
    /// the frame first), how many messages the server has sent its device, and the ids of the content.
    /// </summary>
    Line Say(Line line, bool leads)
    {
        if (!IsOpen)
            throw Failure($"cannot be told to {line.Verb}: it has ended");
        Line said;
        try
        {
            Write(line);
            said = Answer(leads);
        }
        catch (Exception)
        {
            broken = true;
            throw;
        }
        clock = game.Time.GetUtcNow();
        if (failedAlong is { } failure)
        {
            failedAlong = null;
            failure.Throw();
        }
        // Not after its end, nor as a failure's evidence is kept: the journey's own game is being ended too.
        if (leads && line.Verb is not ("finish" or "evidence"))
            game.TakeInWhatCame();
        // A failure that the process tells is an answer like any other, and the wire is ready for the next call.
        return said.Verb == "failed"
            ? throw new JourneyException($"The second player {DeviceId}: {said.Words[0]}")
            : said;
    }

    Line Answer(bool leads)
    {
        while (true)
        {
            var said = Read();
            switch (said.Verb)
            {
                case "done" or "failed":
                    return said;
                case "clock" when leads:
                    // Where this game fails as it plays along, the clock moves on without it until the call is over,
                    // so that the process finishes the call and may be told more; the failure is told then.
                    if (failedAlong == null)
                        try
                        {
                            game.PlayAlong(TimeSpan.FromTicks(said.Ticks), this);
                        }
                        catch (JourneyException failure)
                        {
                            failedAlong = ExceptionDispatchInfo.Capture(failure);
                        }
                    else
                        game.Time.Advance(TimeSpan.FromTicks(said.Ticks));
                    clock = game.Time.GetUtcNow();
                    Write(new("done"));
                    break;
                case "sent":
                    // As in the journey's own process, a stopped server has sent nothing: the player's link is
                    // not quiet until it has seen the server go.
                    Write(
                        new("done") { Number = (game.HasServer ? game.Server.Controls.SentTo(DeviceId) : null) ?? -1 }
                    );
                    break;
                case "received":
                    Write(
                        new("done") { Words = [.. game.Server.Controls.ReceivedFrom(DeviceId).Skip((int)said.Number)] }
                    );
                    break;
                case "id":
                    try
                    {
                        Write(new("done") { Number = game.Id(said.Words[0], said.Words[1]) });
                    }
                    catch (Exception error)
                    {
                        Write(new("failed") { Words = [error.Message] });
                    }
                    break;
                default:
                    throw Failure($"said \"{said.Verb}\" {(leads ? "" : "as it followed the clock")}");
            }
        }
    }

    void Write(Line line)
    {
        process.StandardInput.WriteLine(JsonSerializer.Serialize(line));
        process.StandardInput.Flush();
    }

    Line Read()
    {
        var reading = process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(Patience))
            throw Failure($"said nothing for {Patience.TotalMinutes} minutes");
        return reading.Result is { } text
            ? JsonSerializer.Deserialize<Line>(text)!
            : throw Failure($"ended, with exit code {(process.WaitForExit(5000) ? process.ExitCode : -1)}");
    }

    JourneyException Failure(string what)
    {
        lock (trail)
            return new($"The second player {DeviceId} {what}. It wrote: {string.Join(" / ", trail)}");
    }

    /// <summary>What the process is started with.</summary>
    /// <param name="Settings">The first player's data folder, where its links are.</param>
    /// <param name="Now">The clock at the start, in ticks.</param>
    public sealed record Orders(string Device, string Settings, long Now);

    /// <summary>One line on the wire, each way: a call and its answer, or a question and its answer.</summary>
    public sealed record Line(string Verb)
    {
        public string[] Words { get; init; } = [];
        public int[] Handles { get; init; } = [];
        public double Number { get; init; }
        public long Ticks { get; init; }
        public bool Yes { get; init; }
        public string? Type { get; init; }
    }
}
