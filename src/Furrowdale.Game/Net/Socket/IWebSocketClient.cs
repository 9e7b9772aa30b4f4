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
    /// Why the message did not go: a <see cref="LinkLostException"/> where the link was gone, or went under it.
    /// </param>
    void Send(string message, Action<Exception> onFailure);

    void Disconnect();
}

/// <summary>
/// A message that the loss of the link kept from going whole: the link was gone before it was sent, or closed under it.
/// The message failed in nothing of its own: the loss of the link is what is told, as a disconnect.
/// </summary>
/// <param name="begun">Whether the message had begun to go: false where the link was gone before it.</param>
public sealed class LinkLostException(Exception cause, bool begun = true)
    : IOException(
        begun ? "The link closed with the message under way." : "The link was gone before the message.",
        cause
    )
{
    public bool begun { get; } = begun;
}
