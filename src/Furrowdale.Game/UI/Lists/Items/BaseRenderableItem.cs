namespace Furrowdale.UI;

/// <summary>The view of one model in a list. Its template sets the parts it has; every one is optional.</summary>
public class BaseRenderableItem : InteractiveUIComponent
{
    public readonly Signal<BaseRenderableItem> onClick = new();
    public readonly Signal<IHintTarget> pressedItemSignal = new();
    public readonly Signal onUpdateSize = new();

    /// <summary>Asks the surrounding window to close.</summary>
    public readonly Signal closeSignal = new();

    /// <summary>Tells that what the list shows has changed.</summary>
    public readonly Signal refreshSignal = new();
    public readonly Signal<IRenderableItem> refreshItemSignal = new();

    public readonly Signal<IRenderableItem> onTriggerStart = new();
    public readonly Signal<IRenderableItem> onTrigger = new();
    public readonly Signal<IRenderableItem> onTriggerEnd = new();
    public readonly Signal<IRenderableItem> onTriggerBeforeExecuteModelBuild = new();

    protected UiNode? content;
    protected Draggable draggable = null!;
    protected DraggableIcon? draggableIcon;
    protected ButtonExt button = null!;
    protected TextBox? title;
    protected TextBox? description;
    protected ImageLoader? imageLoader;
    protected UiImage? background;
    protected HintBaseView? hintBase;

    public IRenderableItem? baseModel { get; internal set; }

    /// <summary>The place in the list. It differs from <see cref="dataIndex"/> only in an endless list.</summary>
    public int renderIndex { get; set; }
    public int dataIndex { get; set; }

    public ImageLoader? icon => imageLoader;

    /// <summary>Whether the selected look is drawn; not to be confused with the node being active.</summary>
    public bool active
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public virtual float alpha
    {
        get => Node.Get<UiGroup>()?.Opacity ?? 1;
        set => SetAlpha(value);
    }

    /// <summary>
    /// Clears a view that a parent made for itself and destroys it, unless it is gone already, and forgets it.
    /// </summary>
    public static void ClearAndDestroy<T>(ref T? view)
        where T : BaseRenderableItem
    {
        if (view is { IsDestroyed: false } shown)
        {
            shown.Clear();
            shown.Node.Destroy();
        }
        view = null;
    }

    public virtual void Init(IRenderableItem model)
    {
        // What the view listened to on the model that it showed goes with that model.
        if (!ReferenceEquals(baseModel, model))
            ReleaseListeners();
        baseModel = model;
        base.Init();
        highlightWithDelayDuration = 0.15f;
    }

    public void Init(Sprite? backgroundTexture, int iconSize)
    {
        base.Init();
        SetBackground(backgroundTexture ?? CreateBackground());
        InitIcon();
    }

    public virtual void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        SetIconUrl(GetIconUrl());
    }

    /// <summary>For lists that load the icons after the texts.</summary>
    public virtual void OnDeferredDraw() => SetIconUrl(GetIconUrl());

    public virtual void Redraw()
    {
        if (active)
            DrawActiveView();
        else
            DrawInactiveView();
        RefreshUI();
    }

    public virtual void Refresh() { }

    /// <summary>Lets go of the model. It may run several times in a row.</summary>
    public virtual void Clear() { }

    public virtual bool HasEqualData(object? data) => false;

    public virtual void OnItemSelect() { }

    public virtual void OnItemDeselect() { }

    public virtual void AttractAttention() { }

    public virtual Tween? Animate(float delay, int repeat) => shiny is null ? null : HighlightWithDelay(delay, repeat);

    public virtual void SetIconFilters(IReadOnlyList<object>? filters) { }

    public virtual float GetCalculatedWidth() => baseWidth;

    public ImageLoader? CloneIcon(UiNode parent) => icon is null ? null : CopyOf(icon, parent);

    static ImageLoader CopyOf(ImageLoader icon, UiNode parent)
    {
        parent.AddChild(Kit.Picture(out var copy, icon.width, icon.height)).WorldPosition = icon.Node.WorldPosition;
        copy.SetImage(icon.sprite);
        return copy;
    }

    public void DispatchNeedRefreshSignal()
    {
        refreshSignal.Invoke();
        refreshItemSignal.Invoke(baseModel!);
    }

    public void DispatchNeedCloseSignal() => closeSignal.Invoke();

    protected virtual string GetTitle() => "";

    protected virtual string? GetDescription() => "";

    protected virtual string? GetIconUrl() => "";

    protected virtual TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Horizontal;

    protected virtual int GetDescriptionTextWidth() => (int)Math.Max(baseWidth - 4, 10);

    protected virtual void SetTitleText(string text)
    {
        title?.text = text;
        AlignTitle();
    }

    protected virtual void SetDescriptionText(string? text) => description?.SetIfChanged(text);

    protected virtual void SetIconUrl(string? url)
    {
        if (icon is null)
            return;
        if (icon.imageURL == url)
            AddIconFilters();
        else
            LoadIcon(url);
    }

    protected virtual void LoadIcon(string? url) => icon?.Reload(url);

    protected virtual void InitIcon() => icon?.onLoadComplete.Add(OnIconLoadComplete);

    protected virtual void OnIconLoadComplete()
    {
        AddIconFilters();
        RefreshUI();
    }

    protected void SetBackground(Sprite? sprite)
    {
        if (sprite is not null)
            background?.Sprite = sprite;
    }

    protected virtual Sprite? CreateBackground() => null;

    protected virtual void AlignTitle() { }

    protected virtual void SetIconPosition() { }

    protected virtual void AddIconFilters() { }

    protected virtual void AddDescriptionFilters() { }

    protected virtual void DrawActiveView() { }

    protected virtual void DrawInactiveView() { }

    /// <summary>Where an item that can be dragged out of its list wires its <see cref="draggable"/>.</summary>
    protected virtual void DraggablePanelElement() { }

    protected virtual void TriggerStartHandler(PointerEvent pointer) { }

    protected virtual void TriggerHandler(PointerEvent pointer) { }

    protected virtual void TriggerEndHandler(PointerEvent pointer) { }

    protected virtual void ExecuteModelBuild() { }

    protected override IHintView? CreateHint() =>
        hintBase = Templates.Create<HintBaseView>("Prefabs/Hints/HintViews/HintBaseView");

    public override void AlignUIElements() => AlignTitle();

    protected override void AfterRemovedFromStage() => Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        DraggablePanelElement();
        draggableIcon = Node.Get<DraggableIcon>();
    }
}

/// <summary>An item that keeps its model typed, and that selectors recognise by it.</summary>
public abstract class BaseRenderableItem<TModel> : BaseRenderableItem, IItemView<TModel>
    where TModel : class, IRenderableItem
{
    public TModel model { get; private set; } = null!;

    public virtual void Init(TModel model)
    {
        base.Init(this.model = model);
        InitIcon();
    }

    public sealed override void Init(IRenderableItem model) => Init((TModel)model);

    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);
}
