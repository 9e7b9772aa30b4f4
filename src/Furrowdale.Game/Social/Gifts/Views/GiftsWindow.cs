namespace Furrowdale.Social;

/// <summary>
/// The gift centre: a tab to send resources to friends with the wishlist, one of the gifts that friends sent, and one
/// of the gift objects that visitors left. Each tab draws one view into the window.
/// </summary>
[Window("gift")]
public class GiftsWindow : BaseWindow<GiftsWindowModel>
{
    public const float CONTENT_WIDTH = 1420;
    public const float CONTENT_HEIGHT = 640;

    CategoryLoader categoryLoader = null!;
    UiNode contentRect = null!;
    GiftWindowCategoryItem? activeCategoryView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        categoryLoader.changeCategorySignal.Add(OnCategoryChange);
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(windowModel.updateCategorySignal, DrawContent);
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.categories);
        if (windowModel.categoryName is { Length: > 0 } name && windowModel.categories.Exists(tab => tab.name == name))
            categoryLoader.SetActiveItem(name);
        OnCategoryChange(categoryLoader.GetActiveCategory());
        windowModel.handler.UpdateCategoryNotifications();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        RemoveActiveView();
    }

    void OnCategoryChange(CategoryModelBase? category)
    {
        try
        {
            RenderCategory(category);
        }
        catch (Exception error)
        {
            Logger.LogError("GiftsWindow. Render category error. " + error.Message);
        }
    }

    void RenderCategory(CategoryModelBase? category)
    {
        if (category is not GiftResourceCategory tab)
            throw new InvalidOperationException($"GiftsWindow. Category {category} must implement IRenderable");
        RemoveActiveView();
        if (tab.Render("gift-window-category-item") is not GiftWindowCategoryItem view)
            return;
        activeCategoryView = view;
        view.Node.SetParent(contentRect);
        view.UiNode.Stretch();
        view.visible = true;
        view.DrawItem();
        view.closeSignal.Add(Close);
    }

    void RemoveActiveView()
    {
        if (activeCategoryView is not { } shown)
            return;
        activeCategoryView = null;
        shown.closeSignal.Remove(Close);
        shown.Clear();
        if (!shown.IsDestroyed)
            shown.Node.Destroy();
    }

    [Template("Prefabs/Windows/Gifts/GiftsWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Column(
                16,
                Kit.Row(Kit.Categories(out categoryLoader), Ui.Spacer()).Sized(CONTENT_WIDTH, 70),
                Ui.Box("Content").Ref(out contentRect).Sized(CONTENT_WIDTH, CONTENT_HEIGHT)
            )
        );
}

/// <summary>The view of one tab of the gifts window.</summary>
public class GiftWindowCategoryItem : BaseRenderableItem<GiftResourceCategory>;

/// <summary>
/// A tab of what waits for the player: its rows, a button that takes them all, and a line that says what the tab is
/// for while it is empty.
/// </summary>
public abstract class GiftRewardCategoryItem : GiftWindowCategoryItem
{
    protected GiftableResourcesLoader giftInboxItemsLoader = null!;
    protected ActionButtonSmall acceptAllButton = null!;
    protected BaseButton hintAreaButton = null!;
    protected TextBox emptyDescription = null!;

    GiftResourceNotifiableCategory category => (GiftResourceNotifiableCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        InitItemLoader();
        acceptAllButton.SetLabel(Translator.Translate("ui_btn_accept_all"));
        acceptAllButton.enable = false;
        hintAreaButton.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(acceptAllButton.onClick, OnAcceptAllButtonClick);
        Listen(hintAreaButton.onClick, OnHintAreaButtonClick);
    }

    public override void DrawItem()
    {
        var rows = GetItemModels();
        giftInboxItemsLoader.data = rows;
        giftInboxItemsLoader.Redraw();
        acceptAllButton.enable = rows.Count > 0;
        hintAreaButton.visible = rows.Count == 0;
        emptyDescription.visible = GetDescriptionVisible(rows);
        if (emptyDescription.visible)
            emptyDescription.text = GetDescription() ?? "";
    }

    protected virtual bool GetDescriptionVisible(List<IRenderableItem> models) => models.Count == 0;

    protected virtual List<IRenderableItem> GetItemModels() => category.GetItemModels();

    protected abstract void InitItemLoader();

    protected abstract void AcceptAll();

    void OnAcceptAllButtonClick()
    {
        acceptAllButton.enable = false;
        hintAreaButton.visible = true;
        AcceptAll();
    }

    void OnHintAreaButtonClick()
    {
        var hint = Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);
        hint.Init(null, GetDescription());
        HintController.Instance.AddHint(hint, acceptAllButton, acceptAllButton.Node);
    }

    /// <summary>For templates: the rows over the line of the button that takes them all.</summary>
    protected UiNode Page(float rowHeight, bool takesAll = true) =>
        Kit.Column(
            16,
            Kit.List(
                    out giftInboxItemsLoader,
                    GiftsWindow.CONTENT_WIDTH - 40,
                    GiftsWindow.CONTENT_HEIGHT - (takesAll ? 120 : 20)
                )
                .Holding(Kit.Text(out emptyDescription, TextStyles.Body).Sized(900, 0)),
            takesAll ? AcceptAllArea() : AcceptAllArea().Hidden()
        );

    /// <summary>For templates: the rows under a line that always says what the tab is for, and a text of its own
    /// over the rows while there are none.</summary>
    protected UiNode DescribedPage(out TextBox emptyText) =>
        Kit.Column(
            16,
            Kit.Text(out emptyDescription, TextStyles.Body).Sized(900, 0),
            Kit.List(out giftInboxItemsLoader, GiftsWindow.CONTENT_WIDTH - 40, GiftsWindow.CONTENT_HEIGHT - 180)
                .Holding(Kit.Text(out emptyText, TextStyles.Heading).Sized(900, 0)),
            AcceptAllArea()
        );

    UiNode AcceptAllArea() =>
        Ui.Box(Kit.Button(out acceptAllButton, ButtonStyle.Green), Ui.Box().AsButton(out hintAreaButton).Stretch())
            .Sized(300, 90);
}

/// <summary>The gifts that friends sent: one row each, and a button that takes those not already being taken.</summary>
public class GiftAcceptCategoryItem : GiftRewardCategoryItem
{
    GiftAcceptCategory category => (GiftAcceptCategory)model;

    protected override void InitItemLoader() => giftInboxItemsLoader.Init(GiftInboxItem.TYPE);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.refreshInboxSignal, RefreshInbox);
    }

    protected override string? GetDescription() => Translator.Translate("ui_empty_gift_inbox_description");

    void RefreshInbox() => DrawItem();

    public List<int> GetFriendIds() =>
        [
            .. giftInboxItemsLoader
                .data.OfType<NeighbourModel>()
                .Where(neighbour => !neighbour.isProcessing)
                .Select(neighbour => neighbour.id),
        ];

    protected override void AcceptAll() => category.GiftAcceptAll(GetFriendIds());

    [Template("Prefabs/Controls/Item/Gift/GiftAcceptCategoryItem")]
    Node Build() => Page(GiftInboxItem.HEIGHT);
}

/// <summary>
/// What the group gathered for the player: the tab always says what it is for, and says so too while nothing has come.
/// </summary>
public class GiftResourceRequestCategoryItem : GiftRewardCategoryItem
{
    public const string ROW_TYPE = "resource-request-inbox";

    TextBox emptyText = null!;

    GiftResourceRequestCategory category => (GiftResourceRequestCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        emptyText.text = Translator.Translate("ui_empty_inbox_resource_request_text");
    }

    protected override void InitItemLoader() => giftInboxItemsLoader.Init(ROW_TYPE);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.updateResourceRequestInboxSignal, Refresh);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        emptyText.visible = giftInboxItemsLoader.data.Count == 0;
    }

    public override void Refresh()
    {
        category.UpdateCategoryNotificationsCount();
        DrawItem();
    }

    protected override bool GetDescriptionVisible(List<IRenderableItem> models) => true;

    protected override string? GetDescription() => Translator.Translate("ui_inbox_resource_request_description");

    protected override void AcceptAll() => category.AcceptAll();

    [Template("Prefabs/Controls/Item/Gift/GiftResourceRequestCategoryItem")]
    Node Build() => DescribedPage(out emptyText);
}

/// <summary>
/// The resources that may be sent, each with a button that sends it and one that wishes for it, over the player's
/// wishlist.
/// </summary>
public class GiftSendCategoryItem : GiftWindowCategoryItem
{
    GiftableResourcesLoader giftableResources = null!;
    WishlistView wishlist = null!;

    GiftSendCategory category => (GiftSendCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        giftableResources.Init(GiftableResourceItem.TYPE);
        wishlist.Init();
    }

    public override void DrawItem()
    {
        DrawGiftableResources();
        DrawWishlist();
    }

    void DrawGiftableResources()
    {
        giftableResources.data = [.. category.GetGiftableResources()];
        giftableResources.Redraw();
    }

    void DrawWishlist()
    {
        wishlist.Init(category.wishlistSize);
        wishlist.EngageWishes(category.GetWishlistResources());
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftableResources.closeSignal, DispatchNeedCloseSignal);
        Listen(wishlist.vacantSlotClickSignal, VacantSlotClickHandler);
        Listen(category.changeWishlistSignal, ChangeWishlistHandler);
    }

    void ChangeWishlistHandler() => DrawWishlist();

    /// <summary>An empty wish shows where wishes come from: every row's buttons pulse once.</summary>
    void VacantSlotClickHandler()
    {
        foreach (var row in giftableResources.GetItems())
            row.Animate(0.3f, 1);
    }

    [Template("Prefabs/Controls/Item/Gift/GiftSendCategoryItem")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.List(
                out giftableResources,
                GiftsWindow.CONTENT_WIDTH - 40,
                GiftsWindow.CONTENT_HEIGHT - WishlistView.HEIGHT - 40,
                columns: 7
            ),
            Kit.Nested(out wishlist)
        );
}

/// <summary>The rows of the gifts window's tabs.</summary>
public class GiftableResourcesLoader : UI.ItemLoader.ScrollableItemLoader;
