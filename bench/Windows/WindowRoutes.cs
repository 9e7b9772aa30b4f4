using Furrowdale.Journeys;
using Furrowdale.Resources;
using Furrowdale.UI;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// How long the windows take to come up that open from other windows, from the server's answers and from what
/// happens in the village: each is brought about the way a player comes to it in the showcase village, grown to the
/// large village's size (<see cref="GrownShowcase"/>). The clock runs
/// from the release of the mouse button, or the call, that asks for it; where the window waits for the server, from the
/// moment the server has sent its answer, since what the server itself takes is not the client's. Every window type of
/// the game is timed here or with the windows of the objects and the HUD, or has its reason in a list.
/// </summary>
static partial class WindowRoutes
{
    /// <param name="Window">The type of the window that must come up.</param>
    /// <param name="Ready">Brings the game to the moment before the player asks; untimed, and run before each opening.</param>
    /// <param name="Ask">
    /// What is timed: a call of the game's own, as a timer or the link would make it; without one, the mouse button
    /// comes up over what <see cref="Timing.Press"/> pressed in getting ready.
    /// </param>
    /// <param name="Answered">The window waits for the server, and the clock starts as the server sends something.</param>
    /// <param name="Request">
    /// The window waits for the server's answer to this request, which the server keeps until the client has sent it
    /// and stopped; then the clock starts as the server answers. Unkept, the answer would often come while a frame is
    /// played, and the time of the server and of the frames before could not be told from the client's.
    /// </param>
    /// <param name="Web">
    /// The request goes by the web API rather than the socket, and the clock starts as its answer reaches the client.
    /// </param>
    /// <param name="Queued">
    /// The window waits while the one before it closes or plays out, and the clock starts with the frame that takes it
    /// out of its queue: the frames before it play the other window's ending.
    /// </param>
    /// <param name="Once">The village can bring it about only once, so it has no second opening.</param>
    /// <param name="Done">Puts back, once the window has closed, what getting ready changed for it alone; untimed.</param>
    sealed record Route(
        string Window,
        Action Ready,
        Action? Ask = null,
        bool Answered = false,
        string? Request = null,
        bool Web = false,
        bool Queued = false,
        bool Once = false,
        Action? Done = null
    );

    public static double SlowestHere(string pass)
    {
        var (first, again) = Slowest();
        return pass == "first" ? first : again;
    }

    static (double First, double Again) Slowest()
    {
        var load = MachineLoad.Now();
        // The server's garbage fills the same young generation as the game's: it makes no more than the program's.
        using var game = new GameDriver { ChecksAnswers = false };
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Bgra8888));
        var timing = new Timing(game, surface.Canvas);
        timing.Start();
        RuntimePauses.Note();
        CompiledMethods.Note();
        var routes = Routes(game, timing);
        // As for the windows of the objects: all open once, then all again, and again as often as asked. Those that the
        // village brings about only once follow, as they change it for the others, and last the reload and the cut link.
        var repeated = routes.FindAll(route => !route.Once);
        var work = new Dictionary<string, Work>();
        var firstWork = new Dictionary<string, Work>();
        var held = new Dictionary<string, HeldGrowth>();
        var firstHeld = new Dictionary<string, HeldGrowth>();
        var firsts = repeated.ConvertAll(route =>
        {
            var time = timing.Open(route);
            (firstWork[route.Window], firstHeld[route.Window]) = (timing.LastWork, timing.LastHeld);
            return time;
        });
        var seconds = repeated.ConvertAll(route =>
        {
            var again = timing.Open(route);
            (work[route.Window], held[route.Window]) = (timing.LastWork, timing.LastHeld);
            return (route.Window, again, timing.LastWork);
        });
        var reopened = Reopening.Run(
            seconds,
            index => (timing.Open(repeated[index]), timing.LastWork),
            game.Host,
            timing.CloseAll
        );
        RuntimePauses.AwaitLast();
        var figures = seconds
            .Select((second, index) => (second.Window, First: firsts[index], Again: second.again))
            .Concat(
                routes
                    .Where(route => route.Once)
                    .Concat(Endings(game))
                    .Select(route =>
                    {
                        var time = timing.Open(route);
                        (firstWork[route.Window], firstHeld[route.Window]) = (timing.LastWork, timing.LastHeld);
                        return (route.Window, First: time, Again: 0.0);
                    })
            )
            .ToList();
        foreach (var (window, first, again) in figures.OrderByDescending(figure => figure.First))
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {window}: {first:0.#} ms ({firstWork[window]}{firstHeld[window]}), then "
                )
                    + (
                        again > 0
                            ? FormattableString.Invariant($"{again:0.#} ms ({work[window]}{held[window]})")
                            : "only once"
                    )
            );
        Console.Error.Write(reopened);
        Console.Error.Write(RuntimePauses.Collections());
        Console.Error.WriteLine(MachineLoad.Since(load));
        // Looked for last, so that none of their code has run before the timings.
        var covered = WindowBudgets.TypesOpenedFromObjectsAndHud(game.Host).ToList();
        var missing = WindowCreator
            .views.Keys.Except(figures.Select(figure => figure.Window))
            .Except(covered)
            .Except(ShowcaseWindows.Unreachable.Keys)
            .Order()
            .ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException($"No opening is timed for: {string.Join(", ", missing)}.");
        game.Finish();
        return (figures.Max(figure => figure.First), figures.Max(figure => figure.Again));
    }

    /// <summary>The ways to the windows, in an order in which each finds the village as it needs it.</summary>
    static List<Route> Routes(GameDriver game, Timing timing)
    {
        var village = new VillageSteps(game, timing);
        return
        [
            .. InTheSettings(game, timing),
            .. village.AroundTheHud(),
            .. village.FromTheShop(),
            .. village.AsTimePasses(),
            .. village.Trading(),
            .. village.Social(),
            .. village.Groups(),
            .. village.Progress(),
            .. village.Seasons(),
            .. village.Events(),
            .. village.Contests(),
        ];
    }

    /// <summary>The last openings, after all others: they end in a reload and a cut link.</summary>
    static List<Route> Endings(GameDriver game) =>
        [
            new(
                "restart",
                () => { },
                () => game.Controls.Push(game.Account, "restart", new { delay = 300 }),
                Answered: true
            ),
            new("disconnect", () => game.ExpectErrors("[network] disconnected"), game.Controls.Drop),
        ];
}
