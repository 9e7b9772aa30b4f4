using System.Reflection;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Data;

/// <summary>
/// What the client and the local server must agree on, though they share no code: each keeps its own list, and these
/// tables hold the two together.
/// </summary>
public class AgreementTests
{
    /// <summary>The link itself answers these, not a command of its own: a login, and the timers' command.</summary>
    static readonly string[] link = ["auth", "trigger"];

    /// <summary>The client's commands that the server does not serve yet, under the area that will.</summary>
    static readonly Dictionary<string, string[]> unserved = new()
    {
        // Names that the client keeps but that no command of its own sends yet.
        // The calendar's claim brings its chest and the day's present: it asks for neither by itself.
        ["unsent"] = ["daily-bonus-get-extra-reward", "daily-bonus-get-reward", "user/get-goal-vip-level"],
    };

    [Fact]
    public void The_server_names_the_type_of_exactly_those_records_that_the_client_reads_by_name()
    {
        Assert.Equal(ObjectType.RECORD_TYPES.Order(), ObjectRules.TypesReadByName.Order());
        Assert.Equal(ObjectType.RECORD_TYPES.Length, ObjectType.RECORD_TYPES.Distinct().Count());
    }

    /// <summary>An area that comes to serve a command takes it off its list, which keeps the lists exact.</summary>
    [Fact]
    public void Every_command_of_the_client_is_served_by_the_server_or_is_a_push_or_waits_for_its_area()
    {
        var served = Handlers.Commands.Keys.ToHashSet();
        var pushes = PushNotificationFactory.names.ToHashSet();
        var waiting = unserved.Values.SelectMany(names => names).ToList();
        var client = ClientCommands().ToHashSet();

        var strays = client
            .Where(name => !served.Contains(name) && !pushes.Contains(name))
            .Except(link)
            .Except(waiting)
            .Order()
            .ToList();
        Assert.True(
            strays is [],
            "No [Command] of the server serves these, nor does the client take them as pushes: "
                + $"{string.Join(", ", strays)}. Serve them, or list them here under the area that will."
        );
        var done = waiting
            .Where(name => served.Contains(name) || pushes.Contains(name) || !client.Contains(name))
            .ToList();
        Assert.True(
            done is [],
            $"These are served, taken as pushes or no longer the client's: {string.Join(", ", done)}. "
                + "Take them off the list."
        );
        Assert.Equal(waiting.Count, waiting.Distinct().Count());
        Assert.NotEmpty(Handlers.Triggers);
    }

    /// <summary>
    /// A condition counts what the player has, which a feature's holding marked with its type works out, or what the
    /// player does, which a feature marked as counting its type raises as a deed: a type in neither is never counted.
    /// </summary>
    [Fact]
    public void Every_quest_condition_type_of_the_content_is_known_to_the_client_and_counted_by_the_server()
    {
        var types = ServerContent()["library"]!["quest_conditions"]!
            .AsArray()
            .Select(condition => (string)condition!["type"]!)
            .Distinct()
            .Order()
            .ToList();
        Assert.NotEmpty(types);
        var unknown = types.Except(LibraryTypes<QuestConditionData>.types).ToList();
        Assert.True(unknown is [], $"The client has no condition class for: {string.Join(", ", unknown)}.");
        var uncounted = types.Except(CountedByTheServer()).ToList();
        Assert.True(
            uncounted is [],
            $"No [Holds] or [Counts] mark of the server names: {string.Join(", ", uncounted)}."
        );
    }

    static IEnumerable<string> ClientCommands() =>
        typeof(CommonCommandTypes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct();

    static JsonNode ServerContent() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;

    /// <summary>
    /// The condition types that the server counts, as its features mark them: by what the player has
    /// (<see cref="HoldsAttribute"/>), or by what the player does (<see cref="CountsAttribute"/>).
    /// </summary>
    static HashSet<string> CountedByTheServer() => [.. Handlers.Holdings.Keys, .. Handlers.Counted];
}
