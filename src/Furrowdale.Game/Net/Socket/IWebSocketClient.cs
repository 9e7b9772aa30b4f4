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
    void Send(string message, Action<Exception> onFailure);
    void Disconnect();
}
