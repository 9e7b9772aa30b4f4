using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Furrowdale.Net;

/// <summary>The WebSocket link to the game server. It never reconnects: a new connection needs a new client.</summary>
public sealed class WebSocketClient : IWebSocketClient
{
#pragma warning disable IDE1006 // as the game's design names it
    private const int ReceiveChunkSize = 1024;
    private const int SendChunkSize = 1024;
#pragma warning restore IDE1006

    private readonly ClientWebSocket _ws = new()
    {
        Options = { KeepAliveInterval = TimeSpan.FromSeconds(600), Proxy = SystemProxy.ExceptLoopback },
    };
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly SemaphoreSlim semaphore = new(1);
    private readonly Uri _uri;
    private Action? _onConnected;
    private Action<string>? _onMessage;
    private Action? _onDisconnected;
    private volatile bool _connected;

    /// <summary>Whether this side has begun to let the socket go, which cuts short what it is sending.</summary>
    private volatile bool ending;

    private WebSocketClient(string uri)
    {
        _uri = new Uri(uri);
        Ticker.updateSignal.Add(WatchReachability);
    }

    public bool connected => _connected;

    /// <summary>Whether the link still carries messages: this side has not seen it go, nor has either side closed it.</summary>
    private bool isOpen => connected && _ws.State == WebSocketState.Open;

#pragma warning disable IDE1006 // as the game's design names it
    private CancellationToken _cancellationToken => _cancellationTokenSource.Token;
#pragma warning restore IDE1006

    public static IWebSocketClient Create(string uri) => new WebSocketClient(uri);

    public IWebSocketClient OnConnect(Action action)
    {
        _onConnected = action;
        return this;
    }

    public IWebSocketClient OnMessage(Action<string> action)
    {
        _onMessage = action;
        return this;
    }

    public IWebSocketClient OnDisconnect(Action action)
    {
        _onDisconnected = action;
        return this;
    }

    public IWebSocketClient Connect()
    {
        _ = ConnectAsync();
        return this;
    }

    public void Send(string message, Action<Exception> onFailure) => _ = SendAsync(message, onFailure);

    public void Disconnect() => _ = CloseAsync();

    /// <summary>Drops the link at once, without telling the owner.</summary>
    public void Dispose()
    {
        Ticker.updateSignal.Remove(WatchReachability);
        ending = true;
        _cancellationTokenSource.Cancel();
        _connected = false;
        _ws.Dispose();
    }

    public async Task CloseAsync()
    {
        using var work = PendingWork.Begin("socket");
        try
        {
            // Does not wait for the server's close frame: a dead server is the usual reason for closing.
            await _ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _cancellationToken)
                .ConfigureAwait(false);
        }
        catch (Exception e) when (IsLinkFailure(e))
        {
            // The link is gone already.
        }
        ReportDisconnection();
    }

    private async Task ConnectAsync()
    {
        using (PendingWork.Begin("socket"))
        {
            try
            {
                await _ws.ConnectAsync(_uri, _cancellationToken).ConfigureAwait(false);
            }
            catch (Exception)
            {
                ReportDisconnection();
                return;
            }
            _connected = true;
            Report(_onConnected);
        }
        await ReceiveAsync().ConfigureAwait(false);
    }

    private async Task SendAsync(string message, Action<Exception> onFailure)
    {
        using var work = PendingWork.Begin("socket");
        if (!isOpen)
        {
            // The link is gone, or went before the game heard of it, as when the server drops it and the read that
            // found that out is still to be handled: the message is dropped, and the loss is what is told.
            ReportDisconnection();
            Report(() =>
                onFailure(new LinkLostException(new WebSocketException("The socket is not connected"), begun: false))
            );
            return;
        }
        try
        {
            await SendFramesAsync(Encoding.UTF8.GetBytes(message)).ConfigureAwait(false);
        }
        catch (Exception e)
            when (IsLinkFailure(e) && (ending || e is OperationCanceledException || !isOpen || IsDrop(e)))
        {
            // The link was closing under the message: the socket cancels what it sends once its read finds the link
            // gone, what fails after the read loop has let the socket go failed for that, a close frame from either
            // side ends the sending too, and a send may find the server's drop before the read does.
            Report(() => onFailure(new LinkLostException(e)));
        }
        catch (Exception e) when (IsLinkFailure(e))
        {
            Report(() => onFailure(e));
        }
    }

    private async Task SendFramesAsync(ReadOnlyMemory<byte> rest)
    {
        await semaphore.WaitAsync(_cancellationToken).ConfigureAwait(false);
        try
        {
            while (!rest.IsEmpty)
            {
                var frame = rest[..Math.Min(rest.Length, SendChunkSize)];
                rest = rest[frame.Length..];
                await _ws.SendAsync(frame, WebSocketMessageType.Text, rest.IsEmpty, _cancellationToken)
                    .ConfigureAwait(false);
            }
        }
        finally
        {
            semaphore.Release();
        }
    }

    private async Task ReceiveAsync()
    {
        var message = new ArrayBufferWriter<byte>(ReceiveChunkSize);
        var chunk = Memory<byte>.Empty;
        try
        {
            while (_ws.State == WebSocketState.Open)
            {
                chunk = message.GetMemory(ReceiveChunkSize)[..ReceiveChunkSize];
                // Cleared, so that what a refused read left in it can be told apart.
                chunk.Span.Clear();
                var frame = await _ws.ReceiveAsync(chunk, _cancellationToken).ConfigureAwait(false);
                if (frame.MessageType == WebSocketMessageType.Close)
                {
                    await CloseAsync().ConfigureAwait(false);
                    Logger.LogWarn("Socket close message");
                    break;
                }
                message.Advance(frame.Count);
                if (!frame.EndOfMessage)
                    continue;
                var text = Encoding.UTF8.GetString(message.WrittenSpan);
                message.ResetWrittenCount();
                Report(() => _onMessage?.Invoke(text));
            }
        }
        catch (WebSocketException e) when (e.WebSocketErrorCode == WebSocketError.Faulted)
        {
            // The socket refuses a text that is not UTF-8, and a frame that breaks the protocol, and drops the link.
            Logger.LogError(
                "[socket] the server sent a message that is not UTF-8 text, or a broken frame: the link is closed. "
                    + Logger.Excerpt(Refused(message, chunk.Span))
            );
        }
        catch (Exception e) when (IsLinkFailure(e))
        {
            // Reported below, like any other end of the link.
        }
        ReportDisconnection();
        ending = true;
        _ws.Dispose();
    }

    /// <summary>What came of a message before the socket refused it, as far as it reads: a text holds no NUL.</summary>
    private static string Refused(ArrayBufferWriter<byte> message, ReadOnlySpan<byte> chunk)
    {
        var read = chunk.IndexOf((byte)0) is >= 0 and var end ? chunk[..end] : chunk;
        return Encoding.UTF8.GetString([.. message.WrittenSpan, .. read]);
    }

    private void WatchReachability()
    {
        if (!connected || Network.CheckInternetReachability())
            return;
        ReportDisconnection();
        Logger.LogWarn("Socket close - network not reachable");
    }

    private void ReportDisconnection()
    {
        using var work = PendingWork.Begin("socket");
        _connected = false;
        Report(_onDisconnected);
    }

    private void Report(Action? callback)
    {
        if (callback == null || _cancellationTokenSource.IsCancellationRequested)
            return;
        MainThreadExecutor.Execute(() =>
        {
            if (!_cancellationTokenSource.IsCancellationRequested)
                callback();
        });
    }

    /// <summary>Whether a send failed for the other end having dropped the link.</summary>
    private static bool IsDrop(Exception e) =>
        e is WebSocketException { WebSocketErrorCode: WebSocketError.ConnectionClosedPrematurely };

    private static bool IsLinkFailure(Exception e) =>
        e is WebSocketException or IOException or OperationCanceledException or InvalidOperationException;
}
