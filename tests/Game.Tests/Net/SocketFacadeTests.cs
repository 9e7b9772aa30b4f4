using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Net;

public class SocketFacadeTests : HostedTest
{
    private readonly FakeSocket socket = new();
    private readonly SocketConnectionFacade facade;
    private readonly List<string> outcomes = [];

    public SocketFacadeTests()
    {
        facade = new SocketConnectionFacade("ws://game.test", _ => socket);
        facade.InitSocketClient();
    }

    private string[] sentNames => [.. socket.sent.Select(request => (string)JObject.Parse(request.text)["cmd"]!)];

    public override void Dispose()
    {
        facade.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_request_has_its_name_token_and_typed_parameters_in_order()
    {
        var trigger = new TriggerCommand("trigger", 7, "object");
        var save = new SaveProgressCommand();

        Assert.Matches("^[a-zA-Z0-9]{25}$", trigger.token);
        Assert.Equal(
            $$$"""{"cmd":"trigger","token":"{{{trigger.token}}}","params":{"id":7,"type":"object"}}""",
            trigger.ToJson()
        );
        Assert.EndsWith("\"params\":{}}", save.ToJson());
    }

    [Fact]
    public void Commands_go_out_in_order_two_at_a_time_and_answers_match_by_token()
    {
        var (a, b, c, d) = (Send("a"), Send("b"), Send("c"), Send("d"));
        Assert.Equal(["a", "b"], sentNames);

        Answer(b, "data: 2");
        Assert.Equal(["a", "b", "c"], sentNames);
        Answer(a, "error: {type: 'locked', message: 'No'}");
        Answer(a, "data: 1");
        Answer(c, "data: null");
        Assert.Contains(SocketConnectionFacade.ANSWER_WORK, PendingWork.Names);
        Answer(d, "data: '4'");

        // An answer that holds nothing ends its command as an unreadable one does, so that nothing waits on it.
        Assert.Equal(["b=2", "a!locked", "c!unreadable_answer", "d=4"], outcomes);
        Assert.Contains("Command not found", log);
        Assert.Contains("can't process empty response", log);
        Assert.DoesNotContain(SocketConnectionFacade.ANSWER_WORK, PendingWork.Names);
    }

    [Fact]
    public void A_failed_send_frees_its_slot_and_gives_the_command_its_error()
    {
        Send("unwritable");
        Send("lost");
        Send("c");
        Send("d");

        host.Step();
        socket.sent[0].onFailure(new IOException("Broken pipe"));

        Assert.Equal(["unwritable!send_failed", "lost!send_failed"], outcomes);
        Assert.Equal(["lost", "c", "d"], sentNames);
    }

    [Theory]
    [InlineData("a", "data: 'not a number'", "a!unreadable_answer")]
    [InlineData("throwing", "data: 1", "throwing=1")]
    public void An_answer_that_throws_does_not_stop_the_sending(string name, string answer, string outcome)
    {
        var first = Send(name);
        Send("b");
        Send("c");

        Answer(first, answer);

        Assert.Equal([outcome], outcomes);
        Assert.Equal([name, "b", "c"], sentNames);
        Assert.Contains("unable to process response", log);
    }

    // A command that was never answered would wait for ever, and two such would stop every command behind them. One
    // that names no command may have been a push once the game is ready; before that, the start waits on every
    // command that awaits, and any of them might have been answered.
    [Theory]
    [InlineData("{\"token\": \"[a]\", \"data\": {\"amount\": 1", false, "a!unreadable_answer")]
    [InlineData("{\"token\": \"[a]\", \"data\": {\"amount\": 1", true, "a!unreadable_answer")]
    [InlineData("{token: '[a]', data: ]", true, "a!unreadable_answer")]
    [InlineData("{\"data\": {\"token\": \"[a]\"}, \"tok", true, "")]
    [InlineData("<html>Bad gateway</html>", true, "")]
    [InlineData("{\"data\": {\"token\": \"[a]\"}, \"tok", false, "a!unreadable_answer b!unreadable_answer")]
    [InlineData("<html>Bad gateway</html>", false, "a!unreadable_answer b!unreadable_answer")]
    [InlineData("{error: {type: 'busy', message: 'Try later'}}", false, "a!busy b!busy")]
    [InlineData("{error: {type: 'busy', message: 'Try later'}}", true, "")]
    public void An_answer_that_cannot_be_read_or_names_no_command_fails_the_commands_it_may_answer(
        string text,
        bool ready,
        string failed
    )
    {
        if (ready)
            facade.Initialize();
        var first = Send("a");
        Send("b");
        Send("c");
        Send("d");

        socket.onMessage(text.Replace("[a]", first.token));

        string[] outcome = failed == "" ? [] : failed.Split(' ');
        Assert.Equal(outcome, outcomes);
        // Each slot that a failure frees takes the next command.
        Assert.Equal(new[] { "a", "b", "c", "d" }[..(2 + outcome.Length)], sentNames);
        Assert.Matches("unable to process response|error without token", log);
        // The log shows what came, for whoever has to find out why.
        Assert.Contains(text.Replace("[a]", first.token), log);
    }

    // Once the game is ready, a message that names no command may have been a push or the answer of one that awaits
    // it, and which cannot be told: while commands await, the link is closed, as a lost link is, and the village loads
    // again; a push that cannot be read while none awaits is only logged.
    [Theory]
    [InlineData("<html>Bad gateway</html>", 2, true)]
    [InlineData("", 1, true)]
    [InlineData("{\"to", 1, true)]
    [InlineData("{\"data\": {\"token\": \"x\"}, \"tok", 2, true)]
    [InlineData("{\"token\": \"never sent\", \"data\": 1}", 1, true)]
    [InlineData("{\"token\": \"never sent\", \"data\": {\"amount\": 1", 1, true)]
    [InlineData("{\"token\": \"\", \"data\": null}", 1, true)]
    [InlineData("{\"data\": {}}", 0, false)]
    [InlineData("<html>Bad gateway</html>", 0, false)]
    [InlineData("", 0, false)]
    public void Once_ready_a_message_that_names_no_command_closes_the_link_while_commands_await(
        string text,
        int awaiting,
        bool closes
    )
    {
        facade.Initialize();
        for (var i = 0; i < awaiting; i++)
            Send($"c{i}");

        socket.onMessage(text);

        Assert.Equal(closes ? 1 : 0, socket.disconnects);
        Assert.Empty(outcomes);
        Assert.Matches(
            closes
                ? "the link is closed"
                : "unable to process response|socket message is null|Command must be not null",
            log
        );
    }

    // The answer of a command that was given up, as one whose send failed, may still come: it stops nothing.
    [Fact]
    public void A_late_answer_of_a_command_given_up_leaves_the_link_open()
    {
        facade.Initialize();
        var first = Send("a");
        Send("b");
        Answer(first, "error: {type: 'locked', message: 'No'}");

        Answer(first, "data: 1");

        Assert.Equal(0, socket.disconnects);
        Assert.Equal(["a!locked"], outcomes);
        Assert.Contains("Command not found", log);
    }

    // An answer that cannot be read ends its command as a refusal does, so that its sender hears: a timer sends its
    // trigger again, where its owner would otherwise wait on it for good.
    [Theory]
    [InlineData("{token: '[a]', data: 'not a number'}")]
    [InlineData("{\"token\": \"[a]\", \"data\": {\"amount\": 1")]
    [InlineData("{token: '[a]', data: null}")]
    public void An_answer_that_cannot_be_read_ends_its_command_as_a_refusal_does(string text)
    {
        facade.Initialize();
        var command = Send("a");
        var heard = 0;
        command.afterRefusal = () => heard++;

        socket.onMessage(text.Replace("[a]", command.token));

        Assert.Equal(["a!unreadable_answer"], outcomes);
        Assert.Equal(1, heard);
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>", "throwing!unreadable_answer b!unreadable_answer")]
    [InlineData("{error: {type: 'busy', message: 'Try later'}}", "throwing!busy b!busy")]
    public void A_command_whose_error_handler_throws_leaves_the_others_still_answered(string text, string failed)
    {
        Send("throwing");
        Send("b");
        Send("c");

        socket.onMessage(text);

        Assert.Equal(failed.Split(' '), outcomes);
        Assert.Equal(["throwing", "b", "c"], sentNames);
        Assert.Contains("unable to fail throwing", log);
    }

    [Theory]
    [InlineData(2999, false)]
    [InlineData(3000, true)]
    public void An_answer_is_slow_from_three_seconds(int milliseconds, bool slow)
    {
        (string, int)? reported = null;
        facade.slowResponseSignal.Add((name, time) => reported = (name, time));
        var command = Send("a");

        host.Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Answer(command, "data: 1");

        Assert.Equal(slow ? ("a", milliseconds) : null, reported);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(5_000)]
    public void An_answer_is_logged_with_its_command_and_the_start_of_its_text_as_it_came(int length)
    {
        var command = Send("a");
        var text = $"{{\"data\": 1, \"token\": \"{command.token}\", \"note\": \"{new string('x', length)}\"}}";

        socket.onMessage(text);

        var line = logLines.Single(line => line.Contains("[socket] <<"));
        Assert.EndsWith($"[socket] << a {command.token} {Logger.Excerpt(text)}", line);
        Assert.Equal(["a=1"], outcomes);
        if (length > Logger.EXCERPT_LENGTH)
            Assert.EndsWith($"... ({text.Length:N0} characters)", line);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(20_000)]
    public void A_push_is_logged_by_its_command_and_the_start_of_its_data_without_writing_it_all_out(int length)
    {
        facade.Initialize();
        var text = $"{{command: 'group/new-members', data: {{note: '{new string('x', length)}', n: 1.5}}}}";
        var message = WireJson.Read<Message>(text)!;
        var whole = message.ToString();

        socket.onMessage(text);

        var line = logLines.Single(line => line.Contains("[socket notification] <<"));
        Assert.EndsWith($"[socket notification] << {Logger.Excerpt(whole)}", line);
        Assert.StartsWith("{command: \"group/new-members\", token: \"\", error: , data: {\"note\":\"xx", whole);
        // The excerpt of a long one costs about what its excerpt holds, where the whole text would be twice its length.
        var expected = Logger.Excerpt(whole);
        message.Excerpt();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var excerpt = message.Excerpt();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(expected, excerpt);
        Assert.InRange(made, 0, 4_000);
    }

    [Fact]
    public void Pushes_wait_for_initialisation_and_an_unknown_one_stops_no_other()
    {
        socket.onMessage("{command: 'Restart', data: {}}");
        socket.onMessage("{error: {message: 'Who are you'}}");
        socket.onMessage("{command: 'group/new-members'}");
        Assert.DoesNotContain("notification]", log);

        facade.Initialize();
        socket.onMessage("{data: {}}");

        Assert.Matches(
            "(?s)without token. Who are you.*Type Restart is not implemented.*group/new-members accepted.*Command must be not null",
            log
        );
    }

    // A text that reads as no message at all, as one whose bytes were all blanked to zeros, is dropped by its start.
    [Theory]
    [InlineData("null", 1)]
    [InlineData("\0", 60)]
    public void A_text_that_reads_as_no_message_is_named_in_its_error_line(string unit, int count)
    {
        facade.Initialize();
        var text = string.Concat(Enumerable.Repeat(unit, count));

        socket.onMessage(text);

        Assert.Contains(logLines, line => line.EndsWith($"[socket] socket message is null {Logger.Excerpt(text)}"));
    }

    // A push that cannot be read is dropped, and its error line names its command, however long its data.
    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("{resources: {level: 1}, user: {name: 'LONG'}}")]
    public void A_push_that_cannot_be_read_is_named_in_its_error_line(string data)
    {
        facade.Initialize();

        socket.onMessage($"{{command: 'level-up', data: {data.Replace("LONG", new string('x', 400))}}}");

        Assert.Contains(host.Log, entry =>
            entry.Level == LogLevel.Error && entry.PlainText.Contains("command: \"level-up\"")
        );
    }

    [Fact]
    public void The_login_token_is_sent_but_not_logged()
    {
        facade.SendCommand(new AuthCommand("secret-token", _ => { }, _ => { }));

        Assert.Contains("\"params\":{\"token\":\"secret-token\"}", socket.sent[0].text);
        Assert.Contains("\"params\":{\"token\":\"***\"}", log);
        Assert.DoesNotContain("secret-token", log);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("' 1 '", true)]
    [InlineData("true", false)]
    [InlineData("2", false)]
    [InlineData("null", false)]
    public void Only_a_one_is_a_true_flag(string json, bool expected) =>
        Assert.Equal(expected, Newtonsoft.Json.JsonConvert.DeserializeObject<bool>(json, new JsonBooleanConverter()));

    private Probe Send(string name)
    {
        var command = new Probe(name, outcomes);
        facade.SendCommand(command);
        return command;
    }

    private void Answer(Probe command, string member) => socket.onMessage($"{{token: '{command.token}', {member}}}");

    private sealed class Probe(string name, List<string> outcomes) : AbstractCommand(name)
    {
        public override void HandleResponse(SocketCommandResponse response)
        {
            outcomes.Add($"{name}={response.Read<int>()}");
            if (name == "throwing")
                throw new InvalidOperationException();
        }

        public override void HandleError(SocketCommandError error)
        {
            outcomes.Add($"{name}!{error.type}");
            if (name == "throwing")
                throw new InvalidOperationException();
        }

        protected override void GetParams()
        {
            if (name == "unwritable")
                throw new InvalidOperationException();
        }
    }

    private sealed class FakeSocket : IWebSocketClient
    {
        public readonly List<(string text, Action<Exception> onFailure)> sent = [];
        public Action<string> onMessage = null!;

        public bool connected => true;

        public IWebSocketClient OnMessage(Action<string> action)
        {
            onMessage = action;
            return this;
        }

        public IWebSocketClient OnConnect(Action action) => this;

        public IWebSocketClient OnDisconnect(Action action) => this;

        public IWebSocketClient Connect() => this;

        public void Send(string message, Action<Exception> onFailure) => sent.Add((message, onFailure));

        public int disconnects;

        public void Disconnect() => disconnects++;

        public void Dispose() { }
    }
}
