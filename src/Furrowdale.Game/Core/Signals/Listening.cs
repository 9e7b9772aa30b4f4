namespace Furrowdale.Core;

/// <summary>
/// The listeners that one owner added to the signals of others, kept to be taken back together, as a view does when
/// it goes. Held as a field, it costs nothing until the first listener.
/// </summary>
public struct Listening
{
    private List<(IListenedTo Signal, Delegate Listener)>? added;

    /// <summary>Adds the listener and keeps it, unless the signal is missing or has it already (its owner's, then).</summary>
    public void Add<TListener>(SignalBase<TListener>? signal, TListener listener)
        where TListener : Delegate
    {
        if (signal is null || signal.Has(listener))
            return;
        signal.Add(listener);
        (added ??= []).Add((signal, listener));
    }

    /// <summary>Takes back every listener added so far.</summary>
    public void Release()
    {
        if (added is null)
            return;
        foreach (var (signal, listener) in added)
            signal.Remove(listener);
        added.Clear();
    }
}
