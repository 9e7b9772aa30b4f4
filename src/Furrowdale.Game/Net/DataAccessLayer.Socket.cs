namespace Furrowdale.Net;

/// <summary>The link to the game server for one run of the scene. It closes, silently, when the scene ends.</summary>
public sealed partial class DataAccessLayer : IDataAccessLayer, IDisposable
{
    private readonly SocketConnectionFacade socketConnectionFacade = new(LocalSetting.link_websocket);

    public DataAccessLayer() => Api.Init(LocalSetting.link_api);

    public bool connected => socketConnectionFacade.connected;
    public bool initialized => socketConnectionFacade.initialized;

    /// <summary>Whether a command that matches is still to be sent, or waits for its answer.</summary>
    public bool HasCommand(Func<AbstractCommand, bool> match) => socketConnectionFacade.HasCommand(match);

    public Signal disconnectSignal => socketConnectionFacade.disconnectSignal;
    public Signal<string, int> slowResponseSignal => socketConnectionFacade.slowResponseSignal;

    /// <inheritdoc cref="SocketConnectionFacade.receivedCount"/>
    public int receivedCount => socketConnectionFacade.receivedCount;

    public void InitSocketClient() => socketConnectionFacade.InitSocketClient();

    public Task Connect() => socketConnectionFacade.Connect();

    public void SendCommand(AbstractCommand? command) => socketConnectionFacade.SendCommand(command);

    public void Disconnect() => socketConnectionFacade.Disconnect();

    public void Initialize() => socketConnectionFacade.Initialize();

    public bool CheckInternetReachability() => Network.CheckInternetReachability();

    public void Dispose() => socketConnectionFacade.Dispose();
}
