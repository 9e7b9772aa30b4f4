/*
 * Ties one listener to its signal until Destroy cuts both references. A dispatch still walking an
 * older slot array then finds a null listener here and skips the slot.
 */
namespace Furrowdale.Core;

/// <summary>One listener's registration with a signal.</summary>
public sealed class SignalBinding<TListener>(
    SignalBase<TListener> signal,
    TListener listener,
    bool isOnce,
    int priority = 0
)
    where TListener : Delegate
{
    public SignalBase<TListener>? signal { get; private set; } = signal;
    public TListener? listener { get; private set; } = listener;
    public bool isOnce { get; } = isOnce;
    public int priority { get; } = priority;
    public bool isBound => listener != null;
    public bool active => isBound;

    /// <summary>
    /// Goes through the signal so that its index and its count of empty slots follow; once unbound,
    /// this does nothing and returns null.
    /// </summary>
    public TListener? Detach() => signal?.Remove(listener);

    public void Destroy()
    {
        signal = null;
        listener = null;
    }

    public override string ToString() => $"[SignalBinding isOnce:{isOnce}, isBound:{isBound}, active:{active}]";
}
