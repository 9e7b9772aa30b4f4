namespace Furrowdale.Net;

/// <summary>One link that carries whole text messages. Its callbacks run on the main thread, and never after disposal.</summary>
public interface IWebSocketClient : IDisposable
{
    bool connected { get; }

    IWebSocketClient OnConnect(Action action);
    IWebSocketClient OnMessage(Action<string> action);

    /// <summary>One loss of the link may be reported several times.</summary>
    IWebSocketClient OnDisconnect(Action action);

    IWebSocketClient Connect();

    /// <param name="onFailure">
    /// Why the message did not go: a <see cref="SendCutShortException"/> where this side closed the link under it.
    /// </param>
    void Send(string message, Action<Exception> onFailure);

    void Disconnect();
}

/// <summary>
/// A message that this side's closing of the link cut short as it was being sent. The message failed in nothing of its
/// own: the loss of the link is what is told, as a disconnect.
/// </summary>
public sealed class SendCutShortException(Exception cause)
    : IOException("The link closed with the message under way.", cause);
