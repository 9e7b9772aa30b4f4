namespace Furrowdale.Tests;

/// <summary>A data access layer that keeps what is sent, for the test to answer.</summary>
public sealed class FakeLink : IDataAccessLayer
{
    public List<AbstractCommand> sent { get; } = [];
    public bool reachable { get; set; } = true;
    public bool connected { get; private set; }
    public bool initialized { get; private set; }
    public Signal disconnectSignal { get; } = new();
    public Signal<string, int> slowResponseSignal { get; } = new();

    public void InitSocketClient() { }

    public Task Connect()
    {
        connected = true;
        return Task.CompletedTask;
    }

    public void SendCommand(AbstractCommand? command)
    {
        if (command != null)
            sent.Add(command);
    }

    /// <summary>What is sent waits for the test, which answers it by hand: all of it counts as awaiting.</summary>
    public bool HasCommand(Func<AbstractCommand, bool> match) => sent.Exists(command => match(command));

    public void Disconnect()
    {
        connected = false;
        disconnectSignal.Invoke();
    }

    public void Initialize() => initialized = true;

    public bool CheckInternetReachability() => reachable;
}
