using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Furrowdale.Net;

/// <summary>
/// Turns the socket into a command channel: sends commands in order, two at a time, matches answers by token,
/// and holds pushes back until the game is ready for them.
/// </summary>
public sealed class SocketConnectionFacade(string url, Func<string, IWebSocketClient> createClient) : IDisposable
{
    /// <summary>The name of the <see cref="PendingWork"/> that stands for unanswered commands.</summary>
    public const string ANSWER_WORK = "socket answer";

#pragma warning disable IDE1006 // as the game's design names it
    private const int SlowResponseTime = 3000;
    private const int MaxRequestsCount = 2;
#pragma warning restore IDE1006

    /// <summary>The facade of the running scene, which ends with it.</summary>
    private static SocketConnectionFacade? current;

    public readonly Signal disconnectSignal = new();
    public readonly Signal<string, int> slowResponseSignal = new();

    private readonly ConcurrentQueue<AbstractCommand> queue = [];
    private readonly List<AbstractCommand> processingQueue = [];

    /// <summary>The tokens of the last commands sent, whose answers may still come after they were given up.</summary>
    private readonly Queue<string> sentTokens = [];

    private const int REMEMBERED_TOKENS = 64;
    private readonly PushNotificationFactory pushNotificationFactory = new();
    private readonly List<Message> notificationPool = [];
    private IWebSocketClient? client;
    private TaskCompletionSource? connecting;
    private bool disposed;

    /// <summary>Open while a live link owes an answer.</summary>
    private PendingWork? answersDue;

    static SocketConnectionFacade() => Stage.OnUnload(() => Interlocked.Exchange(ref current, null)?.Dispose());

    public SocketConnectionFacade(string url)
        : this(url, WebSocketClient.Create) { }

    public bool connected => client?.connected ?? false;
    public bool initialized { get; private set; }

    /// <summary>Answers and pushes taken from the link so far, held pushes included.</summary>
    public int receivedCount { get; private set; }

    /// <summary>Whether a command that matches is still to be sent, or waits for its answer.</summary>
    public bool HasCommand(Func<AbstractCommand, bool> match)
    {
        lock (processingQueue)
            return queue.Any(match) || processingQueue.Any(match);
    }

    public void InitSocketClient()
    {
        current = this;
        client?.Dispose();
        client = createClient(url).OnMessage(OnMessage).OnDisconnect(OnDisconnect);
    }

    public async Task Connect()
    {
        var attempt = connecting = new TaskCompletionSource();
        Client().OnConnect(() => attempt.TrySetResult()).Connect();
        await attempt.Task;
        Logger.LogInfo("[socket] connected");
    }

    public void Disconnect() => client?.Disconnect();

    public void SendCommand(AbstractCommand? command)
    {
        if (command == null || disposed)
            return;
        queue.Enqueue(command);
        SendNext();
    }

    public void Initialize()
    {
        initialized = true;
        notificationPool.ForEach(ProcessPush);
        notificationPool.Clear();
    }

    public void Dispose()
    {
        disposed = true;
        client?.Dispose();
        queue.Clear();
        lock (processingQueue)
            processingQueue.Clear();
        TrackAnswersDue();
    }

    private void TrackAnswersDue()
    {
        lock (processingQueue)
        {
            if (connected && processingQueue.Count > 0)
            {
                answersDue ??= PendingWork.Begin(ANSWER_WORK);
                return;
            }
            answersDue?.Dispose();
            answersDue = null;
        }
    }

    private IWebSocketClient Client() =>
        client ?? throw new InvalidOperationException("The socket client is not created");

    private void OnDisconnect()
    {
        TrackAnswersDue();
        disconnectSignal.Invoke();
        connecting?.TrySetException(new IOException("Unable to connect to the server"));
        connecting = null;
    }

    private void SendNext()
    {
        AbstractCommand? command;
        lock (processingQueue)
        {
            if (processingQueue.Count >= MaxRequestsCount || !queue.TryDequeue(out command))
                return;
            processingQueue.Add(command);
            sentTokens.Enqueue(command.token);
            if (sentTokens.Count > REMEMBERED_TOKENS)
                sentTokens.Dequeue();
        }
        TrackAnswersDue();
        try
        {
            var request = command.ToJson();
            Logger.LogInfo($"[socket] >> {command.MaskSecrets(request)}");
            command.SaveCommandSentTime();
            Client().Send(request, failure => OnSendFailed(command, failure));
        }
        catch (Exception failure)
        {
            // Later, so that no sender sees its command fail inside its own call.
            MainThreadExecutor.Execute(() => OnSendFailed(command, failure));
        }
    }

    private void OnSendFailed(AbstractCommand command, Exception failure)
    {
        if (failure is LinkLostException cut)
        {
            // As one sent whose answer the lost link took with it, the command hears nothing: what it would do with a
            // failure (an error told, a visit called off) would stand beside the window of the lost link, whose Refresh
            // loads the village again. Its place goes to the next, which the link drops as well.
            var why = cut.begun ? "the link closed with it under way" : "the link was gone";
            Logger.LogInfo($"[socket] {command} was not sent: {why}");
            TakeAwaiting(command.token);
            SendNext();
            return;
        }
        Logger.LogError($"[socket] unable to send {command}  {failure.Message}");
        try
        {
            TakeAwaiting(command.token)
                ?.HandleError(new SocketCommandError(SocketCommandError.SEND_FAILED, failure.Message));
        }
        finally
        {
            SendNext();
        }
    }

    private AbstractCommand? TakeAwaiting(string token)
    {
        lock (processingQueue)
        {
            var command = processingQueue.Find(awaiting => awaiting.token == token);
            if (command != null)
                processingQueue.Remove(command);
            TrackAnswersDue();
            return command;
        }
    }

    private void OnMessage(string text)
    {
        receivedCount++;
        Message? message;
        try
        {
            message = Message.Read(text);
        }
        catch (Exception e)
        {
            Logger.LogError($"[socket] unable to process response. {e.Message} {Logger.Excerpt(text)}");
            RefuseUnreadable(text, e);
            return;
        }
        // An empty text, or "null", reads as no message: it may be what became of the answer that the start awaits.
        // A text that is not empty, as one whose bytes were all blanked to zeros, is named by its start.
        if (message == null)
        {
            Logger.LogError(
                text is ""
                    ? "[socket] socket message is null"
                    : $"[socket] socket message is null {Logger.Excerpt(text)}"
            );
            RefuseUnreadable(text, new InvalidDataException("The message is empty."));
            return;
        }
        try
        {
            if (!string.IsNullOrEmpty(message.token))
                ProcessAnswer(message, message.token, text);
            else if (message.error is { } error)
            {
                Logger.LogError($"[socket] error without token. {error.message} {Logger.Excerpt(text)}");
                if (!initialized)
                    Fail(TakeAllAwaiting(), command => command.OnRefused(new(error.type, error.message)));
            }
            else if (initialized)
            {
                ProcessPush(message);
                // Neither a push nor an answer that names its command: it may be one whose token was spoilt.
                if (string.IsNullOrEmpty(message.command))
                    CloseIfAnswersMayBeLost();
            }
            else
                notificationPool.Add(message);
        }
        catch (Exception e)
        {
            Logger.LogError($"[socket] unable to process response. {e.Message} {Logger.Excerpt(text)}");
        }
    }

    /// <summary>
    /// An answer that is cut short or spoilt may still name its command, which would otherwise wait for ever, and two
    /// such would stop every command after them: it fails as an answer of the wrong shape does. Once the game is
    /// ready, one that names no command that was sent may have been a push, or the answer of any command that awaits
    /// (<see cref="CloseIfAnswersMayBeLost"/>); before that, the start waits on the commands that await, and it may be
    /// the answer of any of them: they all fail, so that the start stops where it can be tried again. An error that
    /// names no command is taken so too.
    /// </summary>
    private void RefuseUnreadable(string text, Exception failure)
    {
        var token = TokenOf(text);
        if (initialized && (token == null || !WasSent(token)))
        {
            CloseIfAnswersMayBeLost();
            return;
        }
        List<AbstractCommand> refused = token switch
        {
            { } named => TakeAwaiting(named) is { } command ? [command] : [],
            null => TakeAllAwaiting(),
        };
        Fail(refused, command => command.OnRefused(new(SocketCommandError.UNREADABLE_ANSWER, failure.Message)));
    }

    /// <summary>
    /// A message that names no command, or none that was sent, once the game is ready, was a push or the answer of a
    /// command that awaits one, and which cannot be known: were it an answer, its command would wait for ever, and two
    /// such would stop every command after them without a word. While commands await, the link is closed, as a lost
    /// one is, so that the player is told and the village loads again as the server has it.
    /// </summary>
    private void CloseIfAnswersMayBeLost()
    {
        string[] awaiting;
        lock (processingQueue)
            awaiting = [.. processingQueue.Select(command => command.name)];
        if (awaiting is [])
            return;
        Logger.LogError(
            $"[socket] a message that names no command sent came while {string.Join(", ", awaiting)} awaited an answer: "
                + "the link is closed, as its answer may be lost"
        );
        Disconnect();
    }

    private void Fail(List<AbstractCommand> commands, Action<AbstractCommand> fail)
    {
        // Each is answered whatever the others do: one whose handler throws leaves the rest still to be told.
        foreach (var command in commands)
            try
            {
                fail(command);
            }
            catch (Exception e)
            {
                Logger.LogError($"[socket] unable to fail {command.name}. {e.Message}");
            }
            finally
            {
                // Each step sends one command, into the slot that this one leaves.
                SendNext();
            }
    }

    private List<AbstractCommand> TakeAllAwaiting()
    {
        lock (processingQueue)
        {
            List<AbstractCommand> awaiting = [.. processingQueue];
            processingQueue.Clear();
            TrackAnswersDue();
            return awaiting;
        }
    }

    private bool WasSent(string token)
    {
        lock (processingQueue)
            return sentTokens.Contains(token);
    }

    /// <summary>The token at the top of a message, read as far as the text can be read; null where it cannot.</summary>
    private static string? TokenOf(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            while (reader.Read())
                if (reader is { TokenType: JsonToken.PropertyName, Depth: 1, Value: "token" })
                    return reader.ReadAsString();
        }
        catch (JsonException)
        {
            // Read up to the fault, and the token was not before it.
        }
        return null;
    }

    /// <param name="text">The answer as it came: the log shows its start, and writing the read answer back out
    /// would cost as much as reading it.</param>
    private void ProcessAnswer(Message message, string token, string text)
    {
        var command = TakeAwaiting(token);
        // A token that no command was sent with is a spoilt one, and the answer may be that of a command that awaits.
        if (command == null && initialized && !WasSent(token))
            CloseIfAnswersMayBeLost();
        try
        {
            Logger.LogInfo($"[socket] << {command?.name} {token} {Logger.Excerpt(text)}");
            if (command?.GetResponseTime() is >= SlowResponseTime and var responseTime)
                slowResponseSignal.Invoke(command.name, responseTime);
            Deliver(command, message, isAnswer: true);
        }
        catch (UnreadableAnswerException e)
        {
            // Nothing was applied, so the command must undo what it did ahead of the answer, and its sender hears as
            // of a refusal: a timer's trigger is sent again, or its owner would wait on it for good.
            command?.OnRefused(new SocketCommandError(SocketCommandError.UNREADABLE_ANSWER, e.Message));
            throw;
        }
        finally
        {
            SendNext();
        }
    }

    private void ProcessPush(Message message)
    {
        Logger.LogInfo($"[socket notification] << {message.Excerpt()}");
        try
        {
            var command = pushNotificationFactory.CreateCommand(message);
            Logger.LogInfo($"[push notification] {command.name} accepted");
            Deliver(command, message, isAnswer: false);
        }
        catch (Exception e)
        {
            Logger.LogError($"[socket notification] create push notification error. {e.Message} {message}");
        }
    }

    private static void Deliver(AbstractCommand? command, Message message, bool isAnswer)
    {
        if (command == null)
            Logger.LogError($"[socket] process command response error. Command not found {message}");
        else if (message.error is { } error)
            command.OnRefused(new SocketCommandError(error.type, error.message));
        else if (!message.hasData)
        {
            Logger.LogError($"[socket] can't process empty response {message}");
            // The command is over, and must undo what it did ahead of an answer that brought nothing.
            if (isAnswer)
                command.OnRefused(
                    new SocketCommandError(SocketCommandError.UNREADABLE_ANSWER, "The answer holds no data.")
                );
        }
        else
            command.HandleResponse(message.Response());
    }
}
