/*
 * Plays a second player's game in this process, one call at a time. RunHere reads each call as a
 * line of JSON from standard input, Here.Play turns its verb into work on the GameDriver, and one
 * line on standard output answers it. The same streams carry questions the other way: while a call
 * is played, the nested Journey can write a question and take the next input line as its answer,
 * so the other side has to answer it before it sends another call. What finders find stays here in
 * a list, and calls refer to it by handle.
 */
using System.Reflection;
using System.Text.Json;

namespace Furrowdale.Journeys;

// The player's side: its game in this process, driven by what the journey says on standard input.
public sealed partial class SecondPlayer
{
    /// <summary>Plays the calls that the journey sends until it says no more; the game's log goes to standard error.</summary>
    public static int RunHere(string orders)
    {
        // Opened on the stream itself, so redirecting Console.Out below leaves it alone. It
        // flushes each line because the other side waits for it: a line left in the buffer would
        // keep both processes waiting.
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        // What the game and the runtime print goes to the other stream, so that nothing comes between the lines.
        Console.SetOut(Console.Error);
        ConsoleLog.Output = Console.Error;
        // Within this class the name means the nested Journey, not the tests' base class.
        var journey = new Journey(Console.In, output);
        using var game = GameDriver.InSecondPlayersProcess(journey, JsonSerializer.Deserialize<Orders>(orders)!);
        var here = new Here(game);
        while (journey.Next() is { } call)
        {
            // Set before the call is played, since its frames read it through ClockMoving.
            journey.Leads = call.Verb != "follow";
            Line answer;
            try
            {
                answer = here.Play(call);
            }
            catch (Exception error)
            {
                // A JourneyException's message says enough; any other error is sent whole, with
                // its stack trace. The loop goes on after a failure, so that a call such as
                // "evidence" can still be played.
                answer = new("failed") { Words = [error is JourneyException ? error.Message : $"{error}"] };
            }
            journey.Tell(answer);
            if (call.Verb == "finish")
                break;
        }
        return 0;
    }

    /// <summary>The journey as the player's process sees it: what holds the server and the clock.</summary>
    internal sealed class Journey(TextReader input, TextWriter output)
    {
        /// <summary>
        /// Whether the call being played moves the clock. As the player follows the clock, the journey has moved it
        /// already.
        /// </summary>
        public bool Leads { get; set; }

        /// <summary>Before a frame that moves the clock: the journey's game plays one as long first.</summary>
        public void ClockMoving(TimeSpan time)
        {
            // Ask returns only once the answer has come, so the frame here waits for it. Ticks is
            // a length of time in units of 100 ns: a frame of 50 ms sends 500,000.
            if (Leads)
                Ask(new("clock") { Ticks = time.Ticks });
        }

        /// <summary>
        /// A negative number stands for null: 3 gives 3, 0 gives 0 and -1 gives null.
        /// </summary>
        public int? SentTo(string device) =>
            Ask(new("sent") { Words = [device] }).Number is >= 0 and var count ? (int)count : null;

        public int Id(string table, string name) => (int)Ask(new("id") { Words = [table, name] }).Number;

        /// <summary>The commands that the server has received from the device since the first that many.</summary>
        public string[] ReceivedFrom(int skip) => Ask(new("received") { Number = skip }).Words;

        /// <summary>
        /// Blocks until a line comes, and gives null once the input has ended, which ends RunHere's
        /// loop.
        /// </summary>
        public Line? Next() => input.ReadLine() is { } text ? JsonSerializer.Deserialize<Line>(text) : null;

        /// <summary>
        /// The serializer escapes line breaks within texts and adds none of its own, so a message
        /// is always one line.
        /// </summary>
        public void Tell(Line line) => output.WriteLine(JsonSerializer.Serialize(line));

        /// <summary>
        /// Takes the very next line as the answer, whatever its verb. A "failed" one is thrown into
        /// the game's code that asked, and an ended input is an error here, as the call cannot be
        /// completed.
        /// </summary>
        Line Ask(Line question)
        {
            Tell(question);
            var answer = Next() ?? throw new IOException("The journey has gone.");
            return answer.Verb == "failed" ? throw new JourneyException(answer.Words[0]) : answer;
        }
    }

    /// <summary>Plays each call on the player's game, and keeps what its finders found for the calls after.</summary>
    sealed class Here(GameDriver game)
    {
        /// <summary>
        /// A handle is an index into this list. Nothing is removed, so a handle keeps its meaning
        /// for as long as the process runs.
        /// </summary>
        readonly List<object> found = [];

        public Line Play(Line call)
        {
            switch (call.Verb)
            {
                case "open":
                    game.Launch();
                    game.WaitUntilLoaded();
                    // The dialog is read only if a talk is already open once the village has
                    // loaded.
                    if (Enum.Parse<Village>(call.Words[0]) == Village.New && game.Talks() is [_, ..])
                        game.ReadDialog();
                    break;
                case "find":
                    return Keep(CallMember(call.Words[0], call.Words[1..], Within(call)));
                case "value":
                    // The value is JSON inside a JSON line, so the reader has to deserialize
                    // twice.
                    return Done() with
                    {
                        Words = [JsonSerializer.Serialize(CallMember(call.Words[0], call.Words[1..], null))],
                    };
                case "window":
                    return Keep(Generic(nameof(GameDriver.Window), call, []));
                case "view":
                    // Reflection needs an argument for each parameter: null stands for no
                    // condition, then comes the view to look within.
                    return Keep(Generic(nameof(GameDriver.Find), call, [null, Within(call)]));
                case "gone":
                    Generic(nameof(GameDriver.Gone), call, []);
                    break;
                case "sees":
                    return Done() with { Yes = game.Sees(call.Words[0], Within(call)) };
                case "texts":
                    return Done() with { Words = [.. game.Texts(Within(call))] };
                case "click":
                    game.Click(TargetOf(call.Handles[0]));
                    break;
                case "hold":
                    game.Hold(TargetOf(call.Handles[0]), call.Number);
                    break;
                case "drag":
                    game.Drag(TargetOf(call.Handles[0]), TargetOf(call.Handles[1]));
                    break;
                case "type":
                    game.Type(call.Words[0]);
                    break;
                case "key":
                    game.PressKey([.. call.Words.Select(Enum.Parse<Key>)]);
                    break;
                case "wait":
                    game.Wait(call.Number);
                    break;
                case "relaunch":
                    game.Relaunch(call.Number);
                    break;
                case "expect":
                    game.ExpectErrors(call.Words);
                    break;
                case "screenshot":
                    game.Screenshot(call.Words[0], call.Yes);
                    break;
                case "follow":
                    // Ticks is a point in time in UTC here, unlike the length that "clock" sends.
                    game.Follow(new DateTimeOffset(call.Ticks, TimeSpan.Zero));
                    break;
                case "finish":
                    game.Finish();
                    break;
                case "evidence":
                    game.KeepEvidence(call.Words[0]);
                    break;
                default:
                    throw new JourneyException($"There is no call \"{call.Verb}\".");
            }
            return Done();
        }

        static Line Done() => new("done");

        /// <summary>
        /// The name is worked out first, so a finder that gave null or something else throws before
        /// it takes up a handle. The third thing kept gets handle 2.
        /// </summary>
        Line Keep(object? thing)
        {
            var name = thing switch
            {
                Target target => target.Name,
                UiLabel label => label.PlainText,
                Component view => view.Node.Path,
                Node node => node.Path,
                _ => throw new JourneyException($"A finder gave {thing?.GetType().Name ?? "nothing"}, not a view."),
            };
            found.Add(thing);
            return Done() with { Handles = [found.Count - 1], Words = [name] };
        }

        /// <summary>
        /// The conversions to Target are chosen by the type known at compile time, which for the
        /// list is object, so each kind is matched first.
        /// </summary>
        Target TargetOf(int handle) =>
            found[handle] switch
            {
                Target target => target,
                Component view => view,
                _ => (Node)found[handle],
            };

        /// <summary>
        /// Looks at the first handle only and gives null without one. A node is represented by its
        /// first component; a node without components, or a Target, fails.
        /// </summary>
        Component? Within(Line call) =>
            call.Handles is [var handle, ..]
                ? found[handle] switch
                {
                    Component view => view,
                    Node { Components: [var first, ..] } => first,
                    var other => throw new JourneyException($"Nothing can be looked for within {other}."),
                }
                : null;

        object? Generic(string name, Line call, object?[] arguments)
        {
            var type = System.Type.GetType(call.Type!, throwOnError: true)!;
            // Single throws if the driver has two generic methods of this name, so an overload
            // added there breaks the call.
            var method = typeof(GameDriver)
                .GetMethods()
                .Single(method => method.Name == name && method.IsGenericMethod);
            return Invoke(() => method.MakeGenericMethod(type).Invoke(game, arguments));
        }

        /// <summary>
        /// A member of the driver, or of a feature's extension of it, that takes texts (and, as a last parameter, a view
        /// to look within): a method, or a property when no text is given.
        /// </summary>
        object? CallMember(string name, string[] texts, Component? within)
        {
            // A property comes before a method of the same name, and the view to look within plays
            // no part in it.
            if (texts is [] && typeof(GameDriver).GetProperty(name) is { } property)
                return Invoke(() => property.GetValue(game));
            // The driver's own methods come first and so win over extensions. A static class is
            // abstract and sealed to reflection; the first parameter of its methods, the driver,
            // is skipped when texts are matched.
            var candidates = typeof(GameDriver)
                .GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Select(method => (method, receiver: (object?)game, skipped: 0))
                .Concat(
                    typeof(GameDriver)
                        .Assembly.GetTypes()
                        .Where(type => type is { IsAbstract: true, IsSealed: true, IsPublic: true })
                        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
                        .Where(method =>
                            method.GetParameters() is [var first, ..] && first.ParameterType == typeof(GameDriver)
                        )
                        .Select(method => (method, receiver: (object?)null, skipped: 1))
                );
            // An extension's property is its getter, as its static class has it.
            var getter = texts is [] ? $"get_{name}" : name;
            foreach (
                var (method, receiver, skipped) in candidates.Where(candidate =>
                    candidate.method.Name == name || candidate.method.Name == getter
                )
            )
            {
                var parameters = method.GetParameters()[skipped..];
                if (!Takes(parameters, texts.Length))
                    continue;
                // For one text and the parameters (string, Component? = null) this gives the text
                // and the view, with the driver in front for an extension. Type.Missing makes
                // reflection use the parameter's default.
                object?[] arguments =
                [
                    .. receiver == null ? [game] : Array.Empty<object?>(),
                    .. parameters.Select(
                        (parameter, i) =>
                            i < texts.Length ? texts[i]
                            : parameter.ParameterType == typeof(Component) ? within
                            : System.Type.Missing
                    ),
                ];
                return Invoke(() => method.Invoke(receiver, arguments));
            }
            throw new JourneyException($"The driver has no member {name} that takes {texts.Length} texts.");
        }

        /// <summary>
        /// The length is compared first, as the ranges would throw on a shorter array. One text
        /// fits (string, Component? = null), but not (string, string) with the second required.
        /// </summary>
        static bool Takes(ParameterInfo[] parameters, int texts) =>
            parameters.Length >= texts
            && parameters[..texts].All(parameter => parameter.ParameterType == typeof(string))
            && parameters[texts..].All(parameter => parameter.IsOptional);

        /// <summary>
        /// Reflection wraps what a member throws. Unwrapped, a JourneyException is recognised in
        /// RunHere and answered with its message alone.
        /// </summary>
        static object? Invoke(Func<object?> call)
        {
            try
            {
                return call();
            }
            catch (TargetInvocationException error) when (error.InnerException is { } inner)
            {
                // Throws the inner error with its own stack trace kept.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
                // Not reached, but the compiler does not know that the call above never returns.
                throw;
            }
        }
    }
}
