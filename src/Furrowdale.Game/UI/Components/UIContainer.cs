namespace Furrowdale.UI;

/// <summary>
/// The root of all views. A view comes on stage one fixed step after it is activated and leaves it when deactivated:
/// it subscribes in <see cref="AfterAddedToStage"/>, through <see cref="Listen(Signal?, Action, bool)"/>, which lets go
/// by itself. Once it is destroyed its accessors are harmless, so late callbacks need no checks.
/// </summary>
public partial class UIContainer : UiElement
{
    public bool isAddedToStage { get; private set; }
    public bool isDestroyed => IsDestroyed;

    public UiNode rectTransform => UiNode;
    public UiGroup canvasGroup => Node.GetOrAdd<UiGroup>();

    public Vector2 pivot => IsDestroyed ? default : UiNode.Pivot;
    public Rect rect => IsDestroyed ? default : UiNode.Rect;

    public float width
    {
        get => rect.Width;
        set => intact?.Width = value;
    }

    public float height
    {
        get => rect.Height;
        set => intact?.Height = value;
    }

    public virtual float baseWidth => width;
    public virtual float baseHeight => height;
    public virtual float halfWidth => width * 0.5f;
    public virtual float halfHeight => height * 0.5f;

    public virtual float x
    {
        get => intact?.X ?? 0;
        set => intact?.X = value;
    }

    public virtual float y
    {
        get => intact?.Y ?? 0;
        set => intact?.Y = value;
    }

    /// <summary>The view's own switch, whatever its ancestors' are.</summary>
    public virtual bool visible
    {
        get => intact?.Active ?? false;
        set => intact?.Active = value;
    }

    public bool hitAreaEnabled
    {
        set => SetRaycastTarget(value);
    }

    private protected UiNode? intact => IsDestroyed ? null : UiNode;

    public virtual void Init() { }

    public void SetAlpha(float alpha) => intact?.GetOrAdd<UiGroup>().Opacity = alpha;

    public void SetRaycastTarget(bool enable) => intact?.GetOrAdd<UiGroup>().TakesHits = enable;

    public void RefreshUI() => AlignUIElements();

    public virtual void AlignUIElements() { }

    public virtual void SetStroke(float thickness, string color = "#FFFFFF", float alpha = 1, int index = 0) { }

    public virtual void SetFilters() { }

    /// <summary>Enters the stage now, without the wait, as for a pooled view that is shown again.</summary>
    public void CallOnAddedToStageHandler()
    {
        isEntering = false;
        if (isAddedToStage)
            return;
        ListenAgain();
        OnAddedToStage();
        isAddedToStage = true;
    }

    public void CallOnRemovedFromStageHandler()
    {
        if (!isAddedToStage)
        {
            // A view that leaves before its entry lets go of what it listened to while it waited.
            ReleaseListeners();
            return;
        }
        try
        {
            OnRemovedFromStage();
        }
        finally
        {
            isAddedToStage = false;
            ReleaseListeners();
        }
    }

    protected virtual void OnAddedToStage() => AfterAddedToStage();

    protected virtual void AfterAddedToStage() { }

    protected virtual void OnRemovedFromStage() => AfterRemovedFromStage();

    protected virtual void AfterRemovedFromStage() { }

    // Counts the activations, so that an entry asked for by an earlier one is let go.
    private int activation;

    /// <summary>Whether the view has come into the scene and waits to enter the stage, as every view does a frame on.</summary>
    public bool isEntering { get; private set; }

    protected override void OnActivated()
    {
        isEntering = true;
        movedBeforeEntry = false;
        StageEntry.Queue(this, ++activation);
    }

    protected override void OnAncestryChanged()
    {
        base.OnAncestryChanged();
        // Asked as it moves, before the move switches it off: only that switch keeps what it listened to.
        if (isEntering && !ShowsWhereItIs())
            movedBeforeEntry = true;
    }

    private bool ShowsWhereItIs()
    {
        for (var node = Node; node != null; node = node.Parent)
            if (!node.Active)
                return false;
        return Node.IsInScene;
    }

    /// <summary>Whether the entry asked for at that activation is still due: the view has stayed in the scene since.</summary>
    internal bool AwaitsEntry(int asked) => asked == activation && !IsDestroyed && Node.IsActiveInScene;

    protected override void OnDeactivated()
    {
        isEntering = false;
        if (movedBeforeEntry && !isAddedToStage)
        {
            movedBeforeEntry = false;
            if (Unlisten() is { } taken)
                if (waiting is null)
                    waiting = taken;
                else
                    waiting.AddRange(taken);
            return;
        }
        CallOnRemovedFromStageHandler();
    }

    protected override void OnDestroyed()
    {
        try
        {
            CallOnRemovedFromStageHandler();
        }
        finally
        {
            if (lifelong is { } taken)
            {
                lifelong = null;
                foreach (var (signal, listener, _) in taken)
                    signal.Remove(listener);
            }
        }
    }
}
