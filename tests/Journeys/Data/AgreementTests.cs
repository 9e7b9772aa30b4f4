using System.Reflection;
using System.Reflection.Emit;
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
    /// A condition counts what the player has, which the server works out in its holdings, or what the player does,
    /// which a feature raises as a deed of the condition's type: a type in neither is never counted.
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
        Assert.True(uncounted is [], $"The server neither holds nor raises as a deed: {string.Join(", ", uncounted)}.");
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
    /// The condition types that the server counts: the texts that its holdings compare a condition's type with, those
    /// that it makes a <see cref="Deed"/> of, directly, through a helper that gives one or raises one of a text that it
    /// is given, and those of the conditions that a command opens by their type to count them itself.
    /// </summary>
    static HashSet<string> CountedByTheServer()
    {
        var server = typeof(Deed).Assembly;
        var holding = server
            .GetType("Furrowdale.LocalServer.Progress")!
            .GetMethod("Holding", BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new InvalidOperationException("The server's holdings are no longer in Progress.Holding.");
        HashSet<string> counted = [.. Calls(holding).Select(step => step.text).OfType<string>()];
        const BindingFlags all =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;
        var methods = server
            .GetTypes()
            .SelectMany(type => type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            .ToList();
        var raisers = methods
            .Where(method =>
                method.GetParameters().Any(parameter => parameter.ParameterType == typeof(string))
                && Calls(method).Any(step => Counts(step.callee))
            )
            .ToHashSet();
        foreach (var method in methods)
        {
            string? last = null;
            foreach (var (text, callee) in Calls(method))
                if (text != null)
                    last = text;
                else if (last != null && (Counts(callee) || raisers.Contains(callee!)))
                    counted.Add(last);
        }
        return counted;

        static bool Counts(MethodBase? callee) =>
            callee switch
            {
                ConstructorInfo constructor => constructor.DeclaringType == typeof(Deed),
                MethodInfo method => method.ReturnType == typeof(Deed) || method.ReturnType == typeof(Condition),
                _ => false,
            };
    }

    /// <summary>The texts that a method's code loads, and the methods that it calls or makes objects with.</summary>
    static IEnumerable<(string? text, MethodBase? callee)> Calls(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;
        for (var at = 0; at < code.Length; )
        {
            var op = code[at] == 0xFE ? twoByte[code[at + 1]] : oneByte[code[at]];
            at += op.Size;
            var operand = at;
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            var token = op.OperandType is OperandType.InlineString or OperandType.InlineMethod
                ? BitConverter.ToInt32(code, operand)
                : 0;
            if (op.OperandType == OperandType.InlineString)
                yield return (method.Module.ResolveString(token), null);
            else if (op.OperandType == OperandType.InlineMethod)
                yield return (null, Resolve(method, token));
        }
    }

    static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMethod(
                token,
                method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static readonly OpCode[] oneByte = new OpCode[256],
        twoByte = new OpCode[256];

    static AgreementTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode op)
                (op.Size == 1 ? oneByte : twoByte)[op.Value & 0xFF] = op;
    }
}
