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
        where TListener : Delegate => listening.Add(signal, listener);

    /// <summary>Takes back every listener that <see cref="Listen"/> added.</summary>
    protected void ReleaseListeners() => listening.Release();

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
