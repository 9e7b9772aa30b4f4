using System.Net.WebSockets;
using System.Text.Unicode;
using System.Threading.Channels;

namespace Furrowdale.LocalServer;

/// <summary>
/// One client's socket. Every request gets one answer, in the order of arrival. While answers or pushes wait to be
/// read, it takes no further request: a client that sends faster than it reads is slowed, never closed. One that reads
/// nothing at all for <see cref="ServerOptions.ReadingTime"/> is closed, with the reason in its close frame.
/// </summary>
sealed class Connection(GameServer server, WebSocket socket)
{
    /// <summary>How long a socket that is closed may take to send its close frame and hear the client's.</summary>
    static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How much of a message goes out in one frame. A client that takes none of one within the reading time reads
    /// nothing: a whole login of a large village takes longer, by its size alone, on a slow link.
    /// </summary>
    const int FrameBytes = 64 * 1024;

    readonly Channel<Request> inbox = Channel.CreateBounded<Request>(16);
    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    readonly CancellationTokenSource ended = new();
    int sentCount;

    // How much waits to be sent, and what the next request waits for meanwhile; under the lock.
    readonly Lock waiting = new();
    long waitingBytes;
    TaskCompletionSource? read;

    // What the last messages were, by the number of each: what a test that waits for them names.
    const int NamesKept = 64;
    readonly string[] sentNames = new string[NamesKept];

    // Why the socket is being closed, once it is: it then takes no request and sends nothing more but its close frame.
    Closing? closing;

    public int SentCount => Volatile.Read(ref sentCount);

    /// <summary>
    /// What each message sent after the first so many was ("the push \"name\"", "the answer to \"command\""), in
    /// order; of the last 64 only.
    /// </summary>
    public List<string> SentSince(int count)
    {
        var names = new List<string>();
        lock (sentNames)
            for (var number = Math.Max(count, sentCount - NamesKept); number < sentCount; number++)
                names.Add(sentNames[number % NamesKept]);
        return names;
    }

    /// <summary>The account that has passed "auth".</summary>
    public int? Account { get; private set; }

    /// <summary>When the socket opened, on the clock of <see cref="Connections"/>.</summary>
    public long Order { get; set; }

    /// <summary>The device that logged in for the token that passed "auth", by the hash of its id.</summary>
    public string? Device { get; private set; }

    public async Task Run(CancellationToken stopping)
    {
        using var stop = stopping.Register(Drop);
        server.Connections.Add(this);
        await Task.WhenAll(UntilEnded(Receive), UntilEnded(Work), UntilEnded(Transmit));
        server.Connections.Remove(this);
    }

    public void Send(JsonObject message, string what) => SendText(JsonSerializer.SerializeToUtf8Bytes(message), what);

    public void Push(string name, Answer data) =>
        SendText(data.Under("command", name), $"the push \"{name}\"", lost: server.Controls.TakeLost(Account, name));

    /// <summary>
    /// Sends a message as it is, whether it makes sense or not; what it is, to name it by. A message lost is counted
    /// as sent, and never leaves.
    /// </summary>
    public void SendText(byte[] message, string what, bool lost = false)
    {
        if (Volatile.Read(ref closing) is not null)
            return;
        if (!lost)
            lock (waiting)
                waitingBytes += message.Length;
        lock (sentNames)
        {
            sentNames[sentCount % NamesKept] = what;
            Interlocked.Increment(ref sentCount);
        }
        if (!lost)
            outbox.Writer.TryWrite(message);
    }

    /// <summary>Ends once nothing waits to be sent: the client has taken all that it was sent so far.</summary>
    Task AllRead()
    {
        lock (waiting)
            return waitingBytes == 0
                ? Task.CompletedTask
                : (read ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    void Sent(int bytes)
    {
        TaskCompletionSource? done = null;
        lock (waiting)
            if ((waitingBytes -= bytes) == 0)
                (done, read) = (read, null);
        done?.TrySetResult();
    }

    /// <summary>Cuts the link at once, as a lost network would.</summary>
    public void Drop()
    {
        _ = ended.CancelAsync();
        socket.Abort();
    }

    /// <summary>
    /// Closes the socket with the reason in its close frame. What waits to be sent is left unsent, as are the answers
    /// to requests that are still to come; the frame follows a message that is part way out.
    /// </summary>
    public void Close(string reason, WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure)
    {
        if (Interlocked.CompareExchange(ref closing, new(reason, status), null) is not null)
            return;
        // No push looks for it any more.
        server.Connections.Remove(this);
        outbox.Writer.TryComplete();
        ended.CancelAfter(ClosingTime);
    }

    async Task UntilEnded(Func<Task> loop)
    {
        try
        {
            await loop();
        }
        catch (Exception error)
            when (error is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException)
        {
            // The link is gone, which is how every connection ends.
        }
        finally
        {
            await ended.CancelAsync();
        }
    }

    async Task Receive()
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, ended.Token) is { MessageType: not WebSocketMessageType.Close } frame)
        {
            if (message.Length <= GameServer.MaxMessageBytes)
                message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
                continue;
            var request = Request.Parse(message.ToArray());
            message.SetLength(0);
            if (Volatile.Read(ref closing) is not null)
                continue;
            server.Controls.Note(request.Name, request.Params, Device);
            await inbox.Writer.WriteAsync(request, ended.Token);
        }
        if (socket.State == WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", ended.Token);
    }

    async Task Work()
    {
        while (await inbox.Reader.WaitToReadAsync(ended.Token))
        {
            // The next request waits until the client has read what went before: a burst of requests is answered at
            // the pace of the reading, and what waits to be sent stays one answer and its pushes.
            await AllRead().WaitAsync(ended.Token);
            if (!inbox.Reader.TryRead(out var request))
                continue;
            try
            {
                await server.Controls.Admit(request.Name, ended.Token);
                server.Controls.AdmitByChance(request.Name, request.Params);
                server.Connections.Settle(
                    () =>
                    {
                        ended.Token.ThrowIfCancellationRequested();
                        return Volatile.Read(ref closing) is null ? Answer(request) : null;
                    },
                    answer =>
                    {
                        server.Controls.NoteAnswer(request.Name);
                        SendText(
                            server.Controls.Spoilt(request.Name, answer.Under("token", request.Token)),
                            $"the answer to \"{request.Name}\""
                        );
                    }
                );
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Send(
                    new() { ["token"] = request.Token, ["error"] = server.ErrorOf(error) },
                    $"the error for \"{request.Name}\""
                );
            }
        }
    }

    async Task Transmit()
    {
        await foreach (var message in outbox.Reader.ReadAllAsync(ended.Token))
        {
            if (Volatile.Read(ref closing) is not null)
                break;
            if (!await Transmit(message))
                break;
            Sent(message.Length);
        }
        if (Volatile.Read(ref closing) is not { } why)
            return;
        // The frame leaves once the client has read what went out before it; the link ends when the client answers
        // it, or when the time to close runs out.
        await socket.CloseOutputAsync(why.Status, why.Reason, ended.Token);
        await Task.Delay(Timeout.Infinite, ended.Token);
    }

    /// <summary>
    /// Sends a message a frame at a time; false if the client read nothing of a frame for the reading time, and the
    /// socket is closing for it. The close frame then follows what went out of the message.
    /// </summary>
    async Task<bool> Transmit(byte[] message)
    {
        var sent = 0;
        do
        {
            var frame = message.AsMemory(sent, Math.Min(FrameBytes, message.Length - sent));
            sent += frame.Length;
            var sending = socket.SendAsync(frame, WebSocketMessageType.Text, sent == message.Length, ended.Token);
            if (sending.IsCompleted)
            {
                await sending;
                continue;
            }
            var pending = sending.AsTask();
            try
            {
                await pending.WaitAsync(server.Options.ReadingTime, ended.Token);
            }
            catch (TimeoutException)
            {
                Close(
                    $"The client read nothing of what was sent to it for {server.Options.ReadingTime.TotalSeconds:0} s.",
                    WebSocketCloseStatus.PolicyViolation
                );
                // A frame cannot be called back: the close frame waits for it, as long as the closing time allows.
                await pending;
                return false;
            }
        } while (sent < message.Length);
        return true;
    }

    Outcome<Answer> Answer(Request request)
    {
        if (request.Problem is not null)
            throw new Refusal(request.Problem, Refusal.BadRequest);
        if (request.Name != "auth")
        {
            var player = Account ?? throw new Refusal("Log in first.", Refusal.Unauthorized);
            if (!server.Controls.TakeRunTwice(request.Name))
                return server.Realm.Command(player, request.Name, request.Params, request.Token);
            var first = server.Realm.Command(player, request.Name, request.Params, request.Token);
            var second = server.Realm.Command(player, request.Name, request.Params, request.Token);
            return second with { Pushes = [.. first.Pushes, .. second.Pushes] };
        }

        var token = $"{request.Params["token"]}";
        var account = server.Accounts.OwnerOf(token);
        var everything = server.Realm.LogIn(account, request.Token);
        // Answers are differences, so only one client at a time can follow a save.
        server.Connections.DropAll(
            other => other != this && other.Account == account,
            "The village was opened on another connection."
        );
        (Account, Device) = (account, server.Accounts.DeviceOf(token));
        return everything;
    }

    sealed record Closing(string Reason, WebSocketCloseStatus Status);

    sealed record Request(string Name, string? Token, JsonObject Params, string? Problem = null)
    {
        public static Request Parse(byte[] message)
        {
            if (message.Length > GameServer.MaxMessageBytes)
                return new("", TokenOf(message), [], "The message is too large.");
            try
            {
                if (!IsUnicode(message))
                    return new("", TokenOf(message), [], "The message holds a text that is not valid Unicode.");
                var root = JsonNode.Parse(message, documentOptions: new() { AllowDuplicateProperties = false });
                return new((string?)root?["cmd"] ?? "", (string?)root?["token"], root?["params"]?.AsObject() ?? []);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                return new("", TokenOf(message), [], "The message is malformed.");
            }
        }

        /// <summary>
        /// Whether every text of the message, names and values, is valid Unicode: escapes can spell half of a surrogate
        /// pair alone, which no text can hold, and which the handlers would meet only as they read it.
        /// </summary>
        /// <exception cref="JsonException">The message is no JSON.</exception>
        static bool IsUnicode(byte[] message)
        {
            var reader = new Utf8JsonReader(message);
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName))
                    continue;
                if (!reader.ValueIsEscaped)
                {
                    if (!Utf8.IsValid(reader.ValueSpan))
                        return false;
                    continue;
                }
                try
                {
                    _ = reader.GetString();
                }
                catch (InvalidOperationException)
                {
                    return false;
                }
            }
            return true;
        }

        // Even a broken request is answered under its token if that can be read, or it would keep the client waiting.
        static string? TokenOf(byte[] start)
        {
            var reader = new Utf8JsonReader(start, isFinalBlock: false, default);
            try
            {
                while (reader.Read())
                    if (
                        reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 }
                        && reader.ValueTextEquals("token")
                    )
                        return reader.Read() ? reader.GetString() : null;
                return null;
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                return null;
            }
        }
    }
}
