using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Core;

/// <summary>
/// The listener list that every form of signal shares. Listeners are called by descending priority, then in the order
/// of registration; a listener (the same method on the same receiver) is registered at most once.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    // Replaced, never changed in place, so that a dispatch walks a stable list without copying it.
    private SignalBinding<TListener>[] _bindings = [];
    private bool _disposed;
    private bool _dispatchProcess;

    public bool active { get; private set; } = true;
    public int numListeners => _bindings.Length;
    public bool hasListeners => numListeners > 0;

    public void Add(TListener? action, int priority = 0) => RegisterListener(action, isOnce: false, priority);

    public void AddOnce(TListener? action, int priority = 0) => RegisterListener(action, isOnce: true, priority);

    public bool Has(TListener? listener) => GetListenerBindingIndex(listener) >= 0;

    [return: NotNullIfNotNull(nameof(listener))]
    public TListener? Remove(TListener? listener)
    {
        var index = GetListenerBindingIndex(listener);
        if (index >= 0)
        {
            _bindings[index].Destroy();
            RemoveAt(index);
        }
        return listener;
    }

    public void RemoveAll()
    {
        foreach (var binding in _bindings)
            binding.Destroy();
        _bindings = [];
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

        _dispatchProcess = true;
        try
        {
            foreach (var binding in _bindings)
            {
                if (binding.listener is not { } listener)
                    continue;

                call(listener, arguments);
                if (binding.isOnce && Array.IndexOf(_bindings, binding) is >= 0 and var index)
                    RemoveAt(index);
                if (!active)
                    break;
            }
        }
        finally
        {
            active = !_disposed;
            _dispatchProcess = false;
        }
    }

    private void RegisterListener(TListener? listener, bool isOnce, int priority)
    {
        if (_disposed || listener == null || Has(listener))
            return;

        var index = _bindings.Length;
        while (index > 0 && _bindings[index - 1].priority < priority)
            index--;
        _bindings = [.. _bindings.AsSpan(0, index), new(this, listener, isOnce, priority), .. _bindings.AsSpan(index)];
    }

    private int GetListenerBindingIndex(TListener? listener)
    {
        for (var i = 0; i < _bindings.Length; i++)
        {
            if (Equals(_bindings[i].listener, listener))
                return i;
        }
        return -1;
    }

    private void RemoveAt(int index) => _bindings = [.. _bindings.AsSpan(0, index), .. _bindings.AsSpan(index + 1)];
}
