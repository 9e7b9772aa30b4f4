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

    /// <summary>Puts the part in place of the one shown, and gives the one it replaced, to be let go of, if any.</summary>
    public static object? Swap<TPart>(ref TPart? shown, TPart? part)
        where TPart : class
    {
        var before = shown is { } old && !ReferenceEquals(old, part) ? old : null;
        shown = part;
        return before;
    }

    /// <summary>
    /// Calls <paramref name="listen"/> on the part with <paramref name="scope"/> set to <paramref name="inner"/>
    /// meanwhile: an owner's <c>ListenTo</c> knows so which part what it hears belongs to.
    /// </summary>
    public static void Within<TScope, TPart>(ref TScope scope, TScope inner, TPart part, Action<TPart> listen)
    {
        var outer = scope;
        scope = inner;
        try
        {
            listen(part);
        }
        finally
        {
            scope = outer;
        }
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
