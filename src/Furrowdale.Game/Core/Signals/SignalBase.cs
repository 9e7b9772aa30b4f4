using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Core;

/// <summary>
/// The listener list that every form of signal shares. Listeners are called by descending priority, then in the order
/// of registration; a listener (the same method on the same receiver) is registered at most once.
/// </summary>
public abstract class SignalBase<TListener> : IListenedTo
    where TListener : Delegate
{
    // Past this many listeners they are also found by a table: a signal that every object of a village listens to
    // would otherwise be searched through whole for each one that comes or goes.
    private const int INDEXED_FROM = 16;

    // A dispatch walks the slots as they were when it began. While one walks them they are replaced rather than changed
    // in place; otherwise a listener that comes is put in place, and one that goes leaves its slot empty until empty
    // slots are half of them, so that a long list is not copied for each change.
    private SignalBinding<TListener>[] _bindings = [];
    private int _count;
    private int _unbound;
    private int _walking;
    private Dictionary<TListener, SignalBinding<TListener>>? _index;
    private bool _disposed;
    private bool _dispatchProcess;

    public bool active { get; private set; } = true;
    public int numListeners => _count - _unbound;
    public bool hasListeners => numListeners > 0;

    public void Add(TListener? action, int priority = 0) => RegisterListener(action, isOnce: false, priority);

    public void AddOnce(TListener? action, int priority = 0) => RegisterListener(action, isOnce: true, priority);

    public bool Has(TListener? listener) => Find(listener) != null;

    void IListenedTo.Add(Delegate listener) => Add((TListener)listener);

    void IListenedTo.Remove(Delegate listener) => Remove((TListener)listener);

    bool IListenedTo.Has(Delegate listener) => Has((TListener)listener);

    [return: NotNullIfNotNull(nameof(listener))]
    public TListener? Remove(TListener? listener)
    {
        if (Find(listener) is { } binding)
            Unbind(binding);
        return listener;
    }

    public void RemoveAll()
    {
        for (var i = 0; i < _count; i++)
            _bindings[i].Destroy();
        (_bindings, _count, _unbound, _index) = ([], 0, 0, null);
    }

    /// <summary>Stops the running dispatch after the current listener.</summary>
    public void Halt()
    {
        if (_dispatchProcess)
            active = false;
    }

    /// <summary>Retires the signal for good: it takes no more listeners.</summary>
    public void Dispose()
    {
        RemoveAll();
        _disposed = true;
        _dispatchProcess = false;
        active = false;
    }

    public override string ToString() => $"[Signal active:{active} numListeners:{numListeners}]";

    private protected void Dispatch<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        if (_disposed)
            return;

        var (bindings, count) = (_bindings, _count);
        _walking++;
        _dispatchProcess = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var binding = bindings[i];
                if (binding.listener is not { } listener)
                    continue;

                call(listener, arguments);
                // Unless the listener has gone meanwhile; a once listener is called once, by an outer dispatch too.
                if (binding.isOnce && binding.isBound)
                    Unbind(binding);
                if (!active)
                    break;
            }
        }
        finally
        {
            _walking--;
            active = !_disposed;
            _dispatchProcess = false;
        }
    }

    private void RegisterListener(TListener? listener, bool isOnce, int priority)
    {
        if (_disposed || listener == null || Has(listener))
            return;

        var index = _count;
        while (index > 0 && _bindings[index - 1].priority < priority)
            index--;
        var binding = new SignalBinding<TListener>(this, listener, isOnce, priority);
        if (_walking > 0 || _count == _bindings.Length)
        {
            // Most signals have a listener or two, and keep a list of just their size; a long list doubles.
            var grown = _count < INDEXED_FROM ? _count + 1 : _count * 2;
            var slots = new SignalBinding<TListener>[_count == _bindings.Length ? grown : _bindings.Length];
            Array.Copy(_bindings, slots, index);
            Array.Copy(_bindings, index, slots, index + 1, _count - index);
            _bindings = slots;
        }
        else
            Array.Copy(_bindings, index, _bindings, index + 1, _count - index);
        _bindings[index] = binding;
        _count++;

        if (_index != null)
            _index.Add(listener, binding);
        else if (numListeners > INDEXED_FROM)
        {
            _index = new(numListeners);
            for (var i = 0; i < _count; i++)
            {
                if (_bindings[i].listener is { } bound)
                    _index.Add(bound, _bindings[i]);
            }
        }
    }

    private SignalBinding<TListener>? Find(TListener? listener)
    {
        if (listener == null)
            return null;
        if (_index != null)
            return _index.GetValueOrDefault(listener);
        for (var i = 0; i < _count; i++)
        {
            if (Equals(_bindings[i].listener, listener))
                return _bindings[i];
        }
        return null;
    }

    private void Unbind(SignalBinding<TListener> binding)
    {
        _index?.Remove(binding.listener!);
        binding.Destroy();
        _unbound++;
        if (_unbound * 2 >= _count)
            Compact();
    }

    // Drops the empty slots, in order.
    private void Compact()
    {
        var slots = _walking > 0 ? new SignalBinding<TListener>[numListeners] : _bindings;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_bindings[i].isBound)
                slots[kept++] = _bindings[i];
        }
        if (slots == _bindings)
            Array.Clear(slots, kept, _count - kept);
        (_bindings, _count, _unbound) = (slots, kept, 0);
    }
}

/// <summary>A signal of any form, for those that keep listeners of many forms in one list, as views do.</summary>
public interface IListenedTo
{
    void Add(Delegate listener);

    void Remove(Delegate listener);

    bool Has(Delegate listener);
}
