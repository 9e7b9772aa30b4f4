namespace Furrowdale.Social;

/// <summary>The neighbour book: the neighbours with the followers who wait, the suggestions with the search by id and the invitation, and the blacklist.</summary>
public class NeighbourWindowModel : WindowBaseModel
{
    public const string TYPE = "neighbour";

    readonly List<NeighbourWindowCategoryBase> categories;

    public NeighbourWindowModel(List<NeighbourWindowCategoryBase> categories)
        : base(TYPE)
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_window_header_neighbours");
    }

    /// <summary>Set by the handler before each showing: open on the tab that matters most.</summary>
    public bool checkCategoryPriority { get; set; }

    public SuggestedNeighboursCategory? suggestedFriendsCategory =>
        categories.OfType<SuggestedNeighboursCategory>().FirstOrDefault();

    public List<NeighbourWindowCategoryBase> GetCategories() => categories;
}

/// <summary>The book's window record, read as it stands.</summary>
[LibraryType(NeighbourWindowModel.TYPE)]
public class NeighbourWindowConfig(RawWindowConfigData data) : WindowConfigData(data);

/// <summary>The book's tabs over the view of the one shown.</summary>
[Window(NeighbourWindowModel.TYPE)]
public class NeighbourWindow : BaseWindow<NeighbourWindowModel>
{
    public const float CONTENT_WIDTH = 2 * NeighbourList.WIDTH + 60;
    public const float TAB_CONTENT_HEIGHT = CONTENT_HEIGHT - 92;
    public const float CONTENT_HEIGHT = 756;

    CategoryLoader categoryLoader = null!;
    UiNode inBookContent = null!;
    NeighbourWindowCategoryItem? activeCategoryView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        categoryLoader.changeCategorySignal.Add(OnCategoryChange);
    }

    protected override void DrawContent()
    {
        DrawCategories();
        DrawActiveCategory();
    }

    // Opened again, the book draws its tabs before it stands on the screen, where they can be measured.
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (tabsAwaitTheScreen)
            KeepTabsInside();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        RemoveActiveCategory();
    }

    void DrawCategories()
    {
        categoryLoader.SetItems(windowModel.GetCategories());
        // Laid out once an opening: now, on the screen, or as the book comes onto it.
        tabsAwaitTheScreen = !Node.IsActiveInScene;
        if (!tabsAwaitTheScreen)
            KeepTabsInside();
    }

    /// <summary>Whether the tabs were drawn off the screen, and are kept within the book as it comes on.</summary>
    bool tabsAwaitTheScreen;

    /// <summary>A tab set apart from the row stays within the book, however long the names of the tabs.</summary>
    void KeepTabsInside()
    {
        tabsAwaitTheScreen = false;
        UiNode.LayoutNow();
        var edge = inBookContent.WorldRect.XMax;
        foreach (var category in windowModel.GetCategories())
        {
            if (category.GetButtonOffsetX() <= 0)
                continue;
            var tab = categoryLoader
                .UiNode.Children.OfType<UiNode>()
                .FirstOrDefault(node => node.Name == category.name);
            if (tab?.WorldRect is { Width: > 0 } drawn && drawn.XMax > edge)
                tab.X -= (drawn.XMax - edge) * tab.Width / drawn.Width;
        }
    }

    void DrawActiveCategory()
    {
        if (windowModel.checkCategoryPriority)
        {
            var categories = windowModel.GetCategories();
            var first = categories.FirstOrDefault(category => category.hasPriorityToShow);
            if ((first ?? (CategoryModelBase?)windowModel.suggestedFriendsCategory) is { } shown)
                categoryLoader.SetActiveItem(shown.name);
        }
        RenderCategory(categoryLoader.GetActiveCategory());
    }

    void OnCategoryChange(CategoryModelBase category)
    {
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError("NeighbourWindow. Render category error. " + e.Message);
        }
    }

    void RenderCategory(CategoryModelBase? category)
    {
        if (category is not NeighbourWindowCategoryBase tab)
            throw new InvalidOperationException(
                "[neighbour window] Category " + category?.name + " must implement IRenderable"
            );
        RemoveActiveCategory();
        var view = tab.GetRenderableItem();
        activeCategoryView = view;
        view.DrawItem();
        view.Node.SetParent(inBookContent);
        view.UiNode.Pin(Place.Top);
    }

    void RemoveActiveCategory()
    {
        if (activeCategoryView == null)
            return;
        activeCategoryView.Clear();
        foreach (var child in inBookContent.Children.ToList())
            child.Destroy();
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/Neighbour/NeighbourWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Column(
                16,
                Kit.Row(Kit.Categories(out categoryLoader), Ui.Spacer()).Sized(CONTENT_WIDTH, 76),
                Ui.Box("In book").Ref(out inBookContent).Sized(CONTENT_WIDTH, TAB_CONTENT_HEIGHT)
            )
        );
}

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

/// <summary>The content of a book's tab.</summary>
public abstract class NeighbourWindowCategoryItem : BaseRenderableItem
{
    public NeighbourWindowCategoryBase model { get; private set; } = null!;

    public virtual void Init(NeighbourWindowCategoryBase model)
    {
        this.model = model;
        Init((IRenderableItem)model);
    }
}

/// <summary>A tab of the book, with its icon, its name and the number of what waits in it.</summary>
public class NeighbourBookFilterButton : LabelButton
{
    public NotificationCircle? notification;

    public NeighbourWindowCategoryBase? model { get; private set; }

    public void Init(NeighbourWindowCategoryBase category)
    {
        model = category;
        Node.Name = category.name;
        button.Node.Name = category.name;
        category.onUpdateNotification.Add(UpdateNotificationCount);
        SetText("");
    }

    public void UpdateNotificationCount(int amount)
    {
        if (notification == null)
            return;
        notification.visible = amount > 0;
        notification.SetNotificationNumber(amount);
    }

    public override void SetStateUp()
    {
        base.SetStateUp();
        backgroundAlpha = 0.5f;
    }

    public override void SetStateDown()
    {
        base.SetStateDown();
        backgroundAlpha = 1;
    }

    [Template("Prefabs/Controls/Button/Neighbour/NeighbourBookFilterButton")]
    static Node Build()
    {
        var node = Kit.Tab(out NeighbourBookFilterButton tab).MinSized(240, 68);
        return node.Holding(Kit.Counter(out tab.notification));
    }
}
