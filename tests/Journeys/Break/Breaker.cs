using System.Diagnostics;

namespace Furrowdale.Journeys;

/// <summary>
/// The player of a break run: presses whatever is there, cuts the link, spoils files and messages, and keeps what that
/// needs meanwhile (where it aims, its errands, the tally of its actions); it plays the game that it holds.
/// </summary>
public sealed partial class Breaker(GameDriver game)
{
    /// <summary>The game that it plays.</summary>
    public GameDriver Game => game;

    static readonly (int Width, int Height)[] WindowSizes = [(1920, 1080), (1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>
    /// One random action: a click, a hold, a drag, a turn of the wheel, Escape, a resize, a wait, a few words typed
    /// into a field that has the keyboard, or a drag of the map towards something of the village. Three in four
    /// presses aim at something that takes them, and half the drags end on such a thing; the rest go anywhere.
    /// Unlike the steps of a journey, nothing here waits for a target or minds what covers it.
    /// </summary>
    public void Mash(Random random)
    {
        // A gift code that the input makes up, or the empty field it applies, is unknown: the server says so by the
        // status 404, which the game's link logs, naming the request, as it logs every failed status.
        game.Tolerate($"Url: {LocalSetting.link_api}user/apply_gift_code");
        var (where, underAWindow) = (WhereTheInputIs(), game.OpenWindows() is [_, ..]);
        game.CatchUpCommands();
        var (started, sent, gems) = (Stopwatch.GetTimestamp(), game.commands.Count, GemsAtHand());
        pressedGemsIn = null;
        var did = MashOnce(random);
        game.Step(3);
        game.CatchUpCommands();
        var quit = game.Host.QuitRequested;
        NoteGemsSpent(gems, where);
        if (RunsErrands && game.commands.Skip(sent).Contains("object/upgrade"))
            LookBackAtTheUpgrade();
        Trail?.Add(Footprint(where, did, [.. game.commands.Skip(sent)]));
        Spent.Add(
            where,
            underAWindow,
            did,
            Stopwatch.GetElapsedTime(started).TotalSeconds,
            [.. game.commands.Skip(sent)],
            game.IsLoaded && LocationViewController.locationModel is { } location
                ? (location.id, [.. location.GetLocationObjects().Select(model => model.GetType().Name)])
                : null
        );
        if (quit)
        {
            var launching = Stopwatch.GetTimestamp();
            BeforeRelaunch?.Invoke();
            game.Relaunch();
            // The village opens with the camera gliding to the player's avatar, and where it is when the next action
            // aims depends on how many frames the load took: a seed plays alike after a launch once it has come.
            game.WaitForCamera();
            Spent.Launched($"{did} in {where}", Stopwatch.GetElapsedTime(launching).TotalSeconds);
        }
    }

    /// <summary>
    /// Where each random action leaves the game, one line an action, while set: two runs of one seed must leave the same
    /// lines.
    /// </summary>
    public List<string>? Trail { get; set; }

    /// <summary>The trail as a test that failed tells it: each line cut to 160 characters.</summary>
    public string TrailTold => string.Join("\n", Trail!.Select(line => line[..Math.Min(160, line.Length)]));

    /// <summary>Random input that runs its errands and keeps its trail, for a test to tell where it fails.</summary>
    public static Breaker WithErrands(GameDriver game) => new(game) { RunsErrands = true, Trail = [] };

    /// <summary>
    /// What an action did and sent, and the frame, the clock, the camera and where each villager stands after it: a
    /// walk begun a frame sooner shows here long before it changes what is pressed.
    /// </summary>
    string Footprint(string where, string did, List<string> sent) =>
        $"{did} in {where} [{string.Join(' ', sent)}] frame {Clock.Frame} at {game.Time.GetUtcNow():HH:mm:ss.fff}"
        + $" camera {Camera.Main.Position}"
        + (
            game.IsLoaded
                ? $" villagers {string.Join(' ', game.User.locationHandler.GetAllCharacters().Select(c => c.screenPosition))}"
                : ""
        );

    /// <summary>
    /// Until disposed, each frame waits a moment for the work in flight, as on a machine whose frames are slow and whose
    /// path searches and answers are quick: what they hand back is there before the frame's turn at it.
    /// </summary>
    public static IDisposable SlowFrames()
    {
        if (Interlocked.Exchange(ref framesWait, 1) == 0 && Interlocked.Exchange(ref slowsFrames, 1) == 0)
            FrameLoop.Add(FramePhase.Update, WaitInTheFrame);
        return new Undo(() => Volatile.Write(ref framesWait, 0));

        static void WaitInTheFrame()
        {
            if (Volatile.Read(ref framesWait) == 1 && !PendingWork.IsIdle)
                Thread.Sleep(2);
        }
    }

    static int framesWait;

    // The loop keeps its systems for good: the wait is added once, and does nothing while no run slows the frames.
    static int slowsFrames;

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>What <see cref="Mash"/> did: the kind of action, and for a press what it aimed at.</summary>
    string MashOnce(Random random)
    {
        var roll = random.Next(100);
        lastAimedAt = "anywhere";
        if (DoesChores && random.Next(ChoreEvery) == 0 && DoAChore(random) is { } chore)
            return chore;
        if (RunsErrands && WayBackToTheUpgrade(random) is { } back)
        {
            PanTheMap(back);
            return "map panned";
        }
        if (random.Next(10) == 0 && WayToSomething(random, errand: RunsErrands && random.Next(2) == 0) is { } way)
        {
            PanTheMap(way);
            return "map panned";
        }
        // A field that has the keyboard is written in, as a player names a village or a pet there.
        else if (UiSystem.Focused?.Get<UiInputField>() != null && random.Next(3) == 0)
        {
            Type(SomeWords(random));
            return "typed";
        }
        // The choice between two villages that linking an account brings has no way out but a choice confirmed with
        // a typed word, which random presses never make: half the time the player keeps the village played, as one
        // who linked the account by the way does. Switching villages is a journey's to play.
        else if (game.All<AccountSwitchWindow>() is [_, ..] && random.Next(2) == 0 && game.AloneWithTheChoice())
            return KeepTheVillage();
        // On an open merge board an errand's press drags a chip onto its equal, one in three, as a player works the
        // board towards its orders: random drags seldom matched two, and no run came to a round's end.
        else if (RunsErrands && EqualChips() is [_, ..] chips && random.Next(3) == 0)
        {
            var (from, onto) = chips[random.Next(chips.Count)];
            DragFrom(from, random, onto);
            return "chips merged";
        }
        switch (roll)
        {
            case < 46:
                var (at, aimedAt) = (Aim(random), lastAimedAt);
                // A card that carries something out is there to be dragged, more than pressed.
                if (pressedACarrier && random.Next(3) != 0)
                {
                    DragFrom(at, random);
                    return $"drag from {aimedAt}";
                }
                Press(at);
                // One press in eight is held long enough to lift a building or ask a character.
                game.Step(random.Next(8) == 0 ? random.Next(45, 75) : random.Next(1, 4));
                Release();
                return $"press on {aimedAt}";
            case < 60:
                (at, aimedAt) = (Aim(random), lastAimedAt);
                DragFrom(at, random);
                return $"drag from {aimedAt}";
            case < 68:
                Scroll(Aim(random), random.Next(-3, 4));
                return "wheel";
            case < 76:
                PressKey(Key.Escape);
                return "Escape";
            case < 78:
                var (width, height) = WindowSizes[random.Next(WindowSizes.Length)];
                Resize(width, height);
                return "resize";
            case < 96:
                game.Step(random.Next(1, 30));
                return "frames";
            // One wait in 25 lasts hours, as a player comes back the next morning: what only time brings about comes
            // then, as a season's stage or daily task, the end of the fair or of a contest, which a run of seconds never
            // came to.
            default:
                if (random.Next(25) == 0)
                {
                    game.Wait(hours: random.Next(1, 7));
                    return "long wait";
                }
                game.Wait(seconds: random.Next(2, 120));
                return "wait";
        }
    }

    /// <summary>
    /// Answers the choice between two villages by keeping the one played, in as many frames however soon the choice's
    /// buttons came to rest; says what it came to: the windows it left open and, past its frames, how long it took.
    /// </summary>
    /// <remarks>
    /// The frames make its line's frame and clock alike at each run whatever the keeping did, so the line must say what
    /// it did, for a replay to part there when that differs.
    /// </remarks>
    internal string KeepTheVillage()
    {
        // A link cut meanwhile, as a run of cut links makes under the command that a villager's wish sends, puts
        // its own window over the choice: the player goes on from there.
        // The choice's steps wait for their buttons to come to rest, which took a frame more or less as the window's
        // views came in: the action takes as many frames however they came, so that the village goes on alike.
        var (begun, kept) = (Clock.Frame, "village kept");
        try
        {
            game.KeepTheVillageOnThisDevice();
        }
        catch (Exception) when (game.All<DisconnectedWindow>() is [_, ..])
        {
            kept = "village kept until the link was cut";
        }
        var (took, left) = (Clock.Frame - begun, game.OpenWindows().Select(window => window.GetType().Name).ToList());
        kept += $", leaving {(left is [] ? "no window" : string.Join(" and ", left))}";
        if (took > KeepingFrames)
            kept += $", in {took} frames";
        game.Step(Math.Max(0, KeepingFrames - took));
        return kept;
    }

    /// <summary>The frames that keeping the village takes, its waits for the choice's buttons and what follows.</summary>
    const int KeepingFrames = 240;

    static readonly string[] WordsToType = ["Mill", "brook", "Oak", "ü", "-", " ", "'", "Hollow", "9", "ß", "森", "🙂"];

    static string SomeWords(Random random) =>
        string.Concat(Enumerable.Range(0, random.Next(1, 6)).Select(_ => WordsToType[random.Next(WordsToType.Length)]));

    void DragFrom(Vector2 from, Random random, Vector2? onto = null)
    {
        // An icon out of a menu is dragged onto the map, most often onto what the menu came from, else onto bare
        // ground, as a building out of the build panel is put down.
        var to = onto
            ?? (
                pressedAWare != null ? BareGround(random, pressedAWare)
                : pressedAMenu
                    ? (random.Next(3) != 0 ? SomethingToClick(random, onTheMap: true) : null) ?? Anywhere(random)
                : random.Next(2) == 0 ? SomethingToClick(random) ?? Anywhere(random)
                : Anywhere(random)
            );
        var way = OneWayOut(from);
        Press(from);
        if (random.Next(4) == 0)
            game.Step(random.Next(45, 75));
        // A card that leaves its panel one way only, as the build panel's leave it upwards for the map, rises off it
        // first, as a player's finger does: dragged along the panel, it scrolls the panel and stays there.
        if (way is { } up)
        {
            var off = from + up * Screen.Height * 0.3f;
            for (var i = 1; i <= RiseFrames; i++)
                MoveTo(Vector2.Lerp(from, off, (float)i / RiseFrames));
            from = off;
        }
        for (var i = 1; i <= GameDriver.DragFrames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / GameDriver.DragFrames));
        Release();
    }

    const int RiseFrames = 3;

    /// <summary>The way out of its panel of a card under the point that leaves it one way only, or null.</summary>
    static Vector2? OneWayOut(Vector2 at) =>
        UiSystem.HitTest(at)?.GetInParents<Draggable>() is { Enabled: true, interactable: true } card
            ? card.dragDirection switch
            {
                Draggable.DragDirection.Up => Vector2.UnitY,
                Draggable.DragDirection.Down => -Vector2.UnitY,
                Draggable.DragDirection.Left => -Vector2.UnitX,
                Draggable.DragDirection.Right => Vector2.UnitX,
                _ => null,
            }
            : null;

    // Each of the host's inputs plays a frame, and leaves in flight what that frame began. It is taken in before the
    // next frame, as the driver takes it in after each of its own, so that a seed plays the same frames whether a path
    // search or an answer begun there came back at once or a moment later.
    void Press(Vector2 at)
    {
        game.Host.Press(at);
        game.Settle();
    }

    void MoveTo(Vector2 to)
    {
        game.Host.MoveTo(to);
        game.Settle();
    }

    void Release()
    {
        game.Host.Release();
        game.Settle();
    }

    void Scroll(Vector2 at, int notches)
    {
        game.Host.Scroll(at, notches);
        game.Settle();
    }

    void Type(string text)
    {
        game.Host.Type(text);
        game.Settle();
    }

    void Resize(int width, int height)
    {
        game.Host.Resize(width, height);
        game.Settle();
    }

    // Down in one frame and up in the next, as the host presses a key.
    void PressKey(Key key)
    {
        InputQueue.Key(key, down: true);
        game.Step();
        InputQueue.Key(key, down: false);
        game.Step();
    }

    /// <summary>Looks at the game that random input has quit, before it is opened again.</summary>
    public Action? BeforeRelaunch { get; set; }

    /// <summary>Whether the last drop cut a command short, whose answer may never have come.</summary>
    public bool DroppedOnACommand { get; private set; }

    /// <summary>
    /// Whether the game has been closed and opened again since the last drop, as random input that quits does: then no
    /// cut link is shown, and the village has loaded again by itself.
    /// </summary>
    public bool RelaunchedSinceTheDrop => game.Launches != Volatile.Read(ref launchesAtTheDrop);

    int launchesAtTheDrop;

    public void DropNow()
    {
        DroppedOnACommand = false;
        launchesAtTheDrop = game.Launches;
        game.Controls.Drop();
    }

    /// <summary>
    /// Plays on until the client sends a command, and cuts the link as the server receives it, or, half the time, once
    /// the server has run it and stored its change, as its answer leaves; false if none came within a few actions, and
    /// the link is still up. A launch that the random input makes, by quitting, is left to load: its first commands are
    /// not the ones waited for.
    /// </summary>
    public bool DropOnTheNextCommand(Random random)
    {
        var (dropped, launch) = (0, game.Launches);
        var asItIsAnswered = random.Next(2) == 0;
        if (asItIsAnswered)
            game.Controls.Answering += DropOnce;
        else
            game.Controls.Received += DropAsItArrives;
        try
        {
            for (var i = 0; i < 20 && Volatile.Read(ref dropped) == 0; i++)
                Mash(random);
        }
        finally
        {
            game.Controls.Answering -= DropOnce;
            game.Controls.Received -= DropAsItArrives;
        }
        return DroppedOnACommand = dropped == 1;

        void DropAsItArrives(string name, System.Text.Json.Nodes.JsonObject _) => DropOnce(name);

        void DropOnce(string name)
        {
            if (name != "auth" && game.Launches == launch && Interlocked.Exchange(ref dropped, 1) == 0)
                DropOnACommand();
        }
    }

    /// <summary>Cuts the link under a command that the server has received, or run: its answer may never come.</summary>
    public void DropOnACommand()
    {
        DroppedOnACommand = true;
        Volatile.Write(ref launchesAtTheDrop, game.Launches);
        game.Controls.Drop();
    }

    /// <summary>Cuts the link once under the next login, as it arrives or as its answer leaves, until disposed.</summary>
    public LoginDrop DropTheNextLogin(bool asItIsAnswered) => new(this, asItIsAnswered);

    public sealed class LoginDrop : IDisposable
    {
        readonly Breaker breaker;
        int dropped;

        internal LoginDrop(Breaker breaker, bool asItIsAnswered)
        {
            this.breaker = breaker;
            if (asItIsAnswered)
                breaker.Game.Controls.Answering += Drop;
            else
                breaker.Game.Controls.Received += DropAsItArrives;
        }

        public bool Dropped => Volatile.Read(ref dropped) == 1;

        void DropAsItArrives(string name, System.Text.Json.Nodes.JsonObject _) => Drop(name);

        void Drop(string name)
        {
            if (name == "auth" && Interlocked.Exchange(ref dropped, 1) == 0)
                breaker.DropOnACommand();
        }

        public void Dispose()
        {
            breaker.Game.Controls.Answering -= Drop;
            breaker.Game.Controls.Received -= DropAsItArrives;
        }
    }

    /// <summary>
    /// Presses Refresh on the cut link, as a player would, and whatever offers to try again after it, until the village
    /// is back; false if nothing of that came within a minute.
    /// </summary>
    public bool ComeBackFromACut()
    {
        for (var tries = 0; tries < 4; tries++)
        {
            if (
                !game.TryWaitUntil(
                    () => game.IsLoaded || game.All<DisconnectedWindow>() is [_, ..] || ShowsAStop,
                    seconds: 60
                )
            )
                return false;
            if (game.IsLoaded && game.All<DisconnectedWindow>() is [])
                return true;
            if (game.All<EscapeWindow>() is [_, ..])
                game.Back();
            game.Click(
                game.Button(
                    ShowsAStop
                        ? PreloaderTranslator.Translate("not_connected_button_retry")
                        : Translator.Translate("ui_button_refresh")
                )
            );
        }
        return game.TryWaitUntil(() => game.IsLoaded && game.All<DisconnectedWindow>() is [], seconds: 60);
    }
}
