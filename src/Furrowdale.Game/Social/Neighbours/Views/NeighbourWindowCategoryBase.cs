namespace Furrowdale.Social;

/// <summary>
/// A tab of the book. It follows the handler's changes for the whole run, and draws its content as a view that lives
/// while the tab is shown.
/// </summary>
public abstract class NeighbourWindowCategoryBase : CategoryModelBase, IRenderableItem
{
    const string BUTTON_TEMPLATE = "Prefabs/Controls/Button/Neighbour/NeighbourBookFilterButton";

    /// <summary>The number on the tab's button.</summary>
    public readonly Signal<int> onUpdateNotification = new();

    NeighbourBookFilterButton? button;

    protected NeighbourWindowCategoryBase(NeighbourHandler handler, string name)
        : base(name)
    {
        this.handler = handler;
        handler.addedNeighbourSignal.Add(OnNeighbourAdded);
        handler.removedNeighbourSignal.Add(OnNeighbourRemoved);
        handler.blacklistChangedSignal.Add(OnBlacklistChanged);
    }

    public NeighbourHandler handler { get; }
    public override bool enabled => handler.isNeighboursReady;
    public virtual bool hasPriorityToShow => false;

    public override BaseButton GetButton() => CreateCategoryButton();

    protected NeighbourBookFilterButton CreateCategoryButton()
    {
        if (button == null)
        {
            button = Templates.Create<NeighbourBookFilterButton>(BUTTON_TEMPLATE);
            button.Init(this);
        }
        // A tab set apart is moved out of the row's layout again at each drawing, from where it began.
        if (GetButtonOffsetX() > 0)
            button.UiNode.X = 0;
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        button.SetLabel(GetButtonName());
        return button;
    }

    BaseRenderableItem? IRenderableItem.Render(string itemType) => GetRenderableItem();

    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item) =>
        ReRenderItem(itemType, item);

    Type? IRenderableItem.GetViewType(string itemType) => GetItemViewType(itemType);

    public virtual void OnNeighbourAdded(NeighbourModel model) { }

    public virtual void OnNeighbourRemoved(NeighbourModel model) { }

    public virtual void OnBlacklistChanged(NeighbourModel model) { }

    public abstract NeighbourWindowCategoryItem GetRenderableItem();

    public BaseRenderableItem? ReRenderItem(string itemType, BaseRenderableItem? item)
    {
        (item as NeighbourWindowCategoryItem)?.Init(this);
        return item;
    }

    public abstract Type GetItemViewType(string itemType);

    /// <summary>A new view of the tab from its template, with this tab.</summary>
    protected T Render<T>()
        where T : NeighbourWindowCategoryItem
    {
        var view = Templates.Create<T>();
        view.Init(this);
        return view;
    }
}
