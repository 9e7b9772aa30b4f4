namespace Furrowdale.Net;

/// <summary>The game's one entry to the game server.</summary>
public interface IDataAccessLayer
{
    bool connected { get; }

    /// <summary>May fire several times for one loss of the link.</summary>
    Signal disconnectSignal { get; }

    /// <summary>Fires with a command's name and its response time in milliseconds.</summary>
    Signal<string, int> slowResponseSignal { get; }

    void InitSocketClient();
    Task Connect();
    void SendCommand(AbstractCommand? command);

    /// <summary>Whether a command that matches is still to be sent, or waits for its answer.</summary>
    bool HasCommand(Func<AbstractCommand, bool> match);

    void Disconnect();

    /// <summary>Applies the pushes that were held back, and from now on each as it arrives.</summary>
    void Initialize();

    bool CheckInternetReachability();
}
