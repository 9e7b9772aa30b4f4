namespace Furrowdale.Social;

/// <summary>The gifts window: its tabs, in order, and the tab to open first.</summary>
public class GiftsWindowModel : WindowBaseModel
{
    public readonly Signal updateCategorySignal = new();

    public GiftsWindowModel(List<GiftResourceCategory> categories, GiftResourcesHandler handler)
        : base("gift")
    {
        headerText = Translator.Translate("ui_window_header_gifts");
        (this.categories, this.handler) = (categories, handler);
    }

    public List<GiftResourceCategory> categories { get; }
    public GiftResourcesHandler handler { get; }

    /// <summary>Empty opens the tab that was open before.</summary>
    public string categoryName { get; set; } = "";

    public List<GiftResourceCategory> GetCategories() => categories;

    public void AddCategory(GiftResourceCategory category)
    {
        if (!categories.Contains(category))
            categories.Add(category);
        updateCategorySignal.Invoke();
    }

    /// <summary>An index below 1 or past the end puts it last.</summary>
    public void AddCategoryByIndex(GiftResourceCategory category, int index)
    {
        if (categories.Contains(category))
            return;
        if (index < 1 || index > categories.Count)
            index = categories.Count;
        categories.Insert(index, category);
        updateCategorySignal.Invoke();
    }

    public void UpdateCategoryNotifications() => handler.UpdateCategoryNotifications();
}

/// <summary>The window that sends one gift to friends, opened on the gift chosen in the gifts window.</summary>
public class GiftSendWindowModel : WindowBaseModel
{
    public GiftSendWindowModel(GiftResourcesHandler handler)
        : base("gift_send")
    {
        headerText = Translator.Translate("ui_window_header_gifts_send");
        this.handler = handler;
    }

    public ResourceGiftModel? selectedGift { get; set; }
    public GiftResourcesHandler handler { get; }
}

/// <summary>A tab of the gifts window, which draws one large view into the window.</summary>
public abstract class GiftResourceCategory(string name, GiftResourcesHandler handler)
    : CategoryModelBase(name),
        IRenderableItem
{
    const string BUTTON_TEMPLATE = "Prefabs/Controls/Button/GiftsCategoryButtonWithIcon";

    protected CategoryButtonWithIcon? categoryButton;

    public GiftResourcesHandler handler { get; } = handler;

    protected override object? GetStrategy() => new CategoryStrategyBase<GameResource>(name);

    public override BaseButton GetButton()
    {
        if (categoryButton is not { IsDestroyed: false })
            categoryButton = CreateCategoryButton();
        return categoryButton;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => kept == categoryButton ? kept : null;

    protected virtual CategoryButtonWithIcon CreateCategoryButton()
    {
        var button = Templates.Create<GiftsCategoryButtonWithIcon>(BUTTON_TEMPLATE);
        button.Init(GetButtonName());
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        return button;
    }

    public abstract BaseRenderableItem? Render(string itemType);

    protected T Made<T>()
        where T : GiftWindowCategoryItem
    {
        var view = Templates.Create<T>();
        view.Init(this);
        return view;
    }

    [Template(BUTTON_TEMPLATE)]
    static Node BuildButton() => Kit.Tab(out GiftsCategoryButtonWithIcon _).Sized(0, 66).MinSized(240, 66);
}

/// <summary>A gifts window's tab with its icon and a count of what waits in it.</summary>
public class GiftsCategoryButtonWithIcon : CategoryButtonWithIcon;

/// <summary>A tab that counts what waits in it on its button.</summary>
public abstract class GiftResourceNotifiableCategory(string name, GiftResourcesHandler handler)
    : GiftResourceCategory(name, handler)
{
    public void SetNotificationCount(int amount)
    {
        notificationCount = amount;
        categoryButton?.SetNotificationNumber(amount);
    }

    public override void UpdateCategoryNotificationsCount() => handler.UpdateInboxNotifications();

    public abstract List<IRenderableItem> GetItemModels();

    protected override CategoryButtonWithIcon CreateCategoryButton()
    {
        var button = base.CreateCategoryButton();
        button.SetNotificationNumber(notificationCount);
        return button;
    }
}

/// <summary>The tab that sends resources to friends, with the player's wishlist.</summary>
public class GiftSendCategory(GiftResourcesHandler handler) : GiftResourceCategory("gift_send", handler)
{
    public Signal? changeWishlistSignal => handler.changeWishlistSignal;
    public int wishlistSize => handler.wishlistSize;

    public List<ResourceGiftModel> GetGiftableResources() => handler.GetGiftModels();

    public List<ResourceGiftModel> GetWishlistResources() => handler.GetWishlistResources();

    public override BaseRenderableItem? Render(string itemType) => Made<GiftSendCategoryItem>();
}

/// <summary>The tab of the gifts that friends sent, to take or to turn down.</summary>
public class GiftAcceptCategory(GiftResourcesHandler handler) : GiftResourceNotifiableCategory("gift_accept", handler)
{
    public Signal refreshInboxSignal => handler.changeNeighboursSignal;

    public override List<IRenderableItem> GetItemModels() => [.. handler.GetInboxGifts()];

    public void GiftAcceptAll(List<int> friendIds) => handler.HandleGiftAccept(friendIds);

    public override BaseRenderableItem? Render(string itemType) => Made<GiftAcceptCategoryItem>();
}

/// <summary>The group's resource requests that have been filled; shown only once the group has its hall.</summary>
public class GiftResourceRequestCategory(GiftResourcesHandler handler)
    : GiftResourceNotifiableCategory("group_request", handler)
{
    public Signal? updateResourceRequestInboxSignal { get; set; }

    public override List<IRenderableItem> GetItemModels() => [.. handler.GetResourceRequestInboxModels()];

    public void AcceptAll() => handler.AcceptAllResourceRequestInboxes();

    public override BaseRenderableItem? Render(string itemType) => Made<GiftResourceRequestCategoryItem>();
}
