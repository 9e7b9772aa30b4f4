namespace Furrowdale.UI;

/// <summary>
/// A cell of a <see cref="RenderableTarvelScroller"/>. It enters the stage once, and stays on it while it is reused: it
/// listens to its item through <see cref="Listen"/>, which lets go as it lets go of the item.
/// </summary>
public class RenderableCellView : ListCell
{
    Listening listening;

    public bool isAddedToStage { get; private set; }

    public UiNode rectTransform => UiNode;
    public float width => UiNode.Width;
    public float height => UiNode.Height;

    public bool visible
    {
        get => !IsDestroyed && Node.Active;
        set => Node.Active = value && !IsDestroyed;
    }

    public void SetSize(float width, float height) => UiNode.SizeDelta = new(width, height);

    public void OnAddedToStageHandler()
    {
        if (!isAddedToStage)
            AfterAddedToStage();
        isAddedToStage = true;
    }

    public void OnRemovedFromStageHandler()
    {
        if (isAddedToStage)
            AfterRemovedFromStage();
        isAddedToStage = false;
    }

    /// <summary>
    /// Listens to a signal until the cell lets go of its item (<see cref="Clear"/>, as the list puts it aside), takes
    /// another, or is destroyed. Pass a method: a lambda made anew at each call is another listener each time. A null
    /// signal is passed over, and one that has the listener already keeps it.
    /// </summary>
    protected void Listen<TListener>(SignalBase<TListener>? signal, TListener listener)
        where TListener : Delegate
    {
        if (listeningPart is { } part)
            part.heard.Add(signal, listener);
        else
            listening.Add(signal, listener);
    }

    /// <summary>
    /// Listens, through <see cref="Listen"/> in <paramref name="listen"/>, to a part of the item that the cell may swap
    /// or stop following while it keeps the item, as a timer or a resource: given another part than
    /// <paramref name="shown"/>, it first lets go of what it heard of the one before. A null part is listened to not.
    /// What it heard goes with the item too.
    /// </summary>
    protected void ListenTo<TPart>(ref TPart? shown, TPart? part, Action<TPart> listen)
        where TPart : class
    {
        if (Listening.Swap(ref shown, part) is { } before)
            LetGoOf(before);
        if (part is null)
            return;
        var heard = parts?.Find(entry => ReferenceEquals(entry.part, part));
        if (heard is null)
            (parts ??= []).Add(heard = new(part));
        Listening.Within(ref listeningPart, heard, part, listen);
    }

    /// <summary>Lets go of what <see cref="ListenTo"/> heard of the part, and forgets it.</summary>
    protected void StopListeningTo<TPart>(ref TPart? shown)
        where TPart : class
    {
        if (Listening.Swap(ref shown, null) is { } before)
            LetGoOf(before);
    }

    void LetGoOf(object part)
    {
        if (parts?.Find(entry => ReferenceEquals(entry.part, part)) is not { } heard)
            return;
        heard.heard.Release();
        parts.Remove(heard);
    }

    /// <summary>Takes back every listener that <see cref="Listen"/> added, and what <see cref="ListenTo"/> heard.</summary>
    protected void ReleaseListeners()
    {
        listening.Release();
        if (parts is not { } taken)
            return;
        parts = null;
        foreach (var heard in taken)
            heard.heard.Release();
    }

    // What ListenTo heard of one part, kept apart to be let go of alone.
    sealed class PartListening(object part)
    {
        public readonly object part = part;
        public Listening heard;
    }

    List<PartListening>? parts;

    // The part that ListenTo's callback listens to, while it runs.
    PartListening? listeningPart;

    /// <summary>Lets go of the item and of what the cell listened to; a cell's own clearing calls it.</summary>
    public override void Clear() => ReleaseListeners();

    protected virtual void AfterAddedToStage() { }

    protected virtual void AfterRemovedFromStage() { }

    protected override void OnActivated() => StartRoutine(StageEntry.After(OnAddedToStageHandler));

    protected override void OnDestroyed()
    {
        ReleaseListeners();
        OnRemovedFromStageHandler();
    }
}
