/*
 * Puts the shop on screen: the resource bars on top, and below them the category strips, of which
 * the arrow folds one and unfolds the other. DrawContent fills in everything from the model and
 * runs again on each VIP level change. SwitchCategory then works on the products model and the VIP
 * strip that DrawContent stored, so it depends on DrawContent having run. Which strip is open is
 * kept in the category models and not in the window.
 */
namespace Furrowdale.Shop;

public class ShopWindowModel(
    List<ShopCategoryModel> categories,
    ProductsHandler productsController,
    ResourcesHandler resourcesHandler
) : WindowBaseModel("shop_vertical")
{
    public override string? headerText { get; set; } = Translator.Translate("ui_shop_window_header");

    /// <summary>The category last asked for. The window opens as it was left all the same.</summary>
    public string activeItem { get; set; } = "";
    public ResourcesHandler resourcesHandler { get; } = resourcesHandler;
    public VipLevelHandler vipLevelHandler => productsController.vipLevelHandler;

    /// <summary>
    /// A new list on each call, but with the same models in it, so their expanded state carries
    /// over.
    /// </summary>
    public List<ShopCategoryModel> GetCategories() => categories.FindAll(category => category.Enable());
}

/// <summary>The products and the VIP levels side by side; the VIP strip's arrow gives the room to one or the other.</summary>
[Window("shop_vertical")]
public class ShopWindow : BaseWindow<ShopWindowModel>
{
    const float CONTENT_WIDTH = 1606;
    const float STRIP_MARGIN = 42;

    UiNode contentContainer = null!;
    ResourceProgressBar basicResourceBar = null!;
    ResourceProgressBar premiumResourceBar = null!;
    VipResourceProgressBar progress = null!;
    ShopCategoryModel products = null!;
    VipCategoryItem vipStrip = null!;

    protected override void DrawContent()
    {
        DrawBar(basicResourceBar, windowModel.resourcesHandler.basicResource);
        DrawBar(premiumResourceBar, windowModel.resourcesHandler.premiumResource);
        progress.Init(windowModel.vipLevelHandler);
        progress.DrawView();

        var categories = windowModel.GetCategories();
        // The first enabled category is taken for the products, so the order of the list matters
        // and it must not be empty.
        products = categories[0];
        // Opens the products only when no strip is open, as on the first showing; if the VIP strip
        // was left open, the products stay folded. It has to come before the strips are drawn, as
        // DrawItem reads the flag.
        products.isExpanded |= !categories.Exists(category => category.isExpanded);
        foreach (var strip in categories.Select(category => category.Render()))
        {
            strip.Node.SetParent(contentContainer);
            Listen(strip.closeSignal, Close);
            strip.DrawItem();
        }

        // Render gives back the view already drawn in the loop above. The list must hold a VIP
        // category, or First throws.
        vipStrip = (VipCategoryItem)categories.OfType<VipCategoryModel>().First().Render();
        // A redraw can come while SwitchCategory has the button off, so it is turned on again
        // here.
        vipStrip.SetButtonInteractable(true);
        Listen(vipStrip.onArrowClick, SwitchCategory);
    }

    protected override void AfterAddedToStage() =>
        Listen(windowModel.vipLevelHandler.onLevelChangeSignal, OnVipLevelChange);

    void DrawBar(ResourceProgressBar bar, GameResource resource)
    {
        bar.Init(resource);
        bar.useBarFill = false;
        bar.UseResourceBuyButton(false);
        Listen(bar.notificationSignal, ShowNotice);
    }

    void ShowNotice(ResourceProgressBar bar, string text)
    {
        // A notice that arrives while the window is off the stage is dropped, as it is placed by
        // the bar's position on screen.
        if (!isAddedToStage)
            return;
        var place = bar.Node.WorldPosition;
        windowModel.resourcesHandler.ShowItemNotification(text, Color.White, new(place.X, place.Y - bar.height));
    }

    /// <summary>
    /// The arguments are not needed, as DrawContent reads the new level from the handler.
    /// </summary>
    void OnVipLevelChange(VipLevelModel level, List<Cost>? rewards) => DrawContent();

    void SwitchCategory()
    {
        // The products' flag alone decides the direction: if they are open they fold and the VIP
        // strip unfolds, otherwise the other way round.
        var (folding, unfolding) = products.isExpanded
            ? (products.Render(), vipStrip)
            : ((ShopCategoryItem)vipStrip, products.Render());
        // Off until the folding is done, so that a second click cannot start another switch
        // halfway.
        vipStrip.SetButtonInteractable(false);
        folding.Collapse(() =>
        {
            // 1606 less 42 leaves 1564, the same width the content box is built with.
            unfolding.Expand(CONTENT_WIDTH - STRIP_MARGIN);
            vipStrip.SetButtonInteractable(true);
        });
    }

    [Template("Prefabs/Windows/ShopWindow")]
    Node Build() =>
        Kit.Window(
            1700,
            0,
            Kit.Row(
                    70,
                    Kit.ResourceBar(out basicResourceBar, 260),
                    Kit.ResourceBar(out premiumResourceBar, 260),
                    Ui.Spacer(),
                    VipResourceProgressBar.Build(out progress, 460)
                )
                .Sized(1500, 56),
            Ui.Box().Sized(CONTENT_WIDTH - STRIP_MARGIN, ShopCategoryItem.HEIGHT).Ref(out contentContainer)
        );
}

/// <summary>Clears the screen and opens the shop.</summary>
public class ShowShopWindowAction(UserData userData) : IAction
{
    /// <summary>
    /// The shop is opened from the callback of the closing, so that it is not among the windows
    /// being closed.
    /// </summary>
    public void Execute() =>
        userData.uiModel.CloseAllWindowsAndPanels(() => userData.productsController.ShowShopWindow(""));
}
