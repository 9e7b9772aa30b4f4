namespace Furrowdale.UI;

/// <summary>How a view listens: what it heard is let go of as it leaves the stage, takes another part, or is destroyed.</summary>
public partial class UIContainer
{
    // Each listener that Listen added, to be taken back, with the part of the model it was added for by ListenTo.
    private List<(IListenedTo Signal, Delegate Listener, object? Part)>? listening;

    // What ListenForLife added, to be taken back when the view is destroyed.
    private List<(IListenedTo Signal, Delegate Listener, object? Part)>? lifelong;

    // The part that ListenTo's callback listens to, while it runs.
    private object? listeningPart;

    // What the view listened to as it was drawn before it came on stage, and let go of as it was moved into a place
    // that is hidden: a view made and drawn at once, then put into a window that is still closed. It listens to them
    // again as it enters, unless it takes another model or is put away meanwhile.
    private List<(IListenedTo Signal, Delegate Listener, object? Part)>? waiting;
    private bool movedBeforeEntry;

    /// <summary>
    /// Listens to the signal until the view leaves the stage or takes another model, and with <paramref name="now"/>
    /// also calls the listener once at once, to draw what the signal would redraw. Pass a method: a lambda made anew
    /// at each call is another listener each time. A null signal (a model that is not there) is passed over.
    /// </summary>
    protected void Listen(Signal? signal, Action listener, bool now = false)
    {
        Listen<Action>(signal, listener);
        if (now)
            listener();
    }

    /// <inheritdoc cref="Listen(Signal?, Action, bool)"/>
    protected void Listen<TListener>(SignalBase<TListener>? signal, TListener listener)
        where TListener : Delegate
    {
        // Taking it back is its owner's, who added it.
        if (signal is null || signal.Has(listener))
            return;
        signal.Add(listener);
        (listening ??= []).Add((signal, listener, listeningPart));
    }

    /// <summary>
    /// Listens to a plain C# event, as an engine control's or a static one, as <see cref="Listen(Signal?, Action, bool)"/>
    /// does to a signal: <paramref name="add"/> and <paramref name="remove"/> are the event's own, as
    /// <c>h => scroll.ValueChanged += h</c>. An event adds a listener twice if told to, so call it where the view comes on
    /// the stage or takes its model, once.
    /// </summary>
    protected void ListenToEvent<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> listener)
    {
        var source = new EventSource<Action<T>>(add, remove);
        source.Add(listener);
        (listening ??= []).Add((source, listener, listeningPart));
    }

    /// <inheritdoc cref="ListenToEvent{T}(Action{Action{T}}, Action{Action{T}}, Action{T})"/>
    protected void ListenToEvent(Action<Action> add, Action<Action> remove, Action listener)
    {
        var source = new EventSource<Action>(add, remove);
        source.Add(listener);
        (listening ??= []).Add((source, listener, listeningPart));
    }

    // An event seen as something listened to: it knows only what it was given here.
    private sealed class EventSource<TListener>(Action<TListener> add, Action<TListener> remove) : IListenedTo
        where TListener : Delegate
    {
        private readonly List<Delegate> added = [];

        public void Add(Delegate listener)
        {
            add((TListener)listener);
            added.Add(listener);
        }

        public void Remove(Delegate listener)
        {
            if (added.Remove(listener))
                remove((TListener)listener);
        }

        public bool Has(Delegate listener) => added.Contains(listener);
    }

    /// <summary>
    /// Listens to the signal until the view is destroyed, on the stage or off it: for a view that must follow its model
    /// while it is hidden, as a panel of the HUD that slides away while a window is open does. A null signal is passed
    /// over, and a listener is added once.
    /// </summary>
    protected void ListenForLife(Signal? signal, Action listener) => ListenForLife<Action>(signal, listener);

    /// <inheritdoc cref="ListenForLife(Signal?, Action)"/>
    protected void ListenForLife<TListener>(SignalBase<TListener>? signal, TListener listener)
        where TListener : Delegate => ListenForLife(signal, listener, priority: 0);

    /// <summary>
    /// Listens for life as <see cref="ListenForLife(Signal?, Action)"/> does, before the signal's listeners of a lower
    /// <paramref name="priority"/>.
    /// </summary>
    protected void ListenForLife<TListener>(SignalBase<TListener>? signal, TListener listener, int priority)
        where TListener : Delegate
    {
        if (signal is null || signal.Has(listener) || IsDestroyed)
            return;
        signal.Add(listener, priority);
        (lifelong ??= []).Add((signal, listener, listeningPart));
    }

    /// <summary>
    /// Listens, through <see cref="Listen(Signal?, Action, bool)"/> in <paramref name="listen"/>, to a part of the
    /// model that the view may swap while it shows, as a timer that each draw asks for anew (or through
    /// <see cref="ListenForLife(Signal?, Action)"/>, to one it follows off the stage too): given another part than
    /// <paramref name="shown"/>, it first lets go of what it heard of the one before. A null part is listened to not.
    /// </summary>
    protected void ListenTo<TPart>(ref TPart? shown, TPart? part, Action<TPart> listen)
        where TPart : class
    {
        if (Listening.Swap(ref shown, part) is { } before)
            LetGoOf(before);
        if (part is not null)
            Listening.Within(ref listeningPart, part, part, listen);
    }

    /// <summary>
    /// Lets go of what <see cref="ListenTo"/> heard of the part, and forgets it: for a part that stops being shown
    /// before the view leaves the stage, as a chest that waits for one tap.
    /// </summary>
    protected void StopListeningTo<TPart>(ref TPart? shown)
        where TPart : class
    {
        if (Listening.Swap(ref shown, null) is { } before)
            LetGoOf(before);
    }

    private void LetGoOf(object part)
    {
        waiting?.RemoveAll(entry => ReferenceEquals(entry.Part, part));
        Predicate<(IListenedTo Signal, Delegate Listener, object? Part)> of = entry =>
        {
            if (!ReferenceEquals(entry.Part, part))
                return false;
            entry.Signal.Remove(entry.Listener);
            return true;
        };
        listening?.RemoveAll(of);
        lifelong?.RemoveAll(of);
    }

    /// <summary>
    /// Takes back every listener that <see cref="Listen(Signal?, Action, bool)"/> added. Leaving the stage calls it; so
    /// do the bases that give a view its model, when it takes another.
    /// </summary>
    protected void ReleaseListeners()
    {
        waiting = null;
        Unlisten();
    }

    private List<(IListenedTo Signal, Delegate Listener, object? Part)>? Unlisten()
    {
        if (listening is not { } taken)
            return null;
        listening = null;
        foreach (var (signal, listener, _) in taken)
            signal.Remove(listener);
        return taken;
    }

    private void ListenAgain()
    {
        if (waiting is not { } kept)
            return;
        waiting = null;
        foreach (var entry in kept)
            if (!entry.Signal.Has(entry.Listener))
            {
                entry.Signal.Add(entry.Listener);
                (listening ??= []).Add(entry);
            }
    }
}
