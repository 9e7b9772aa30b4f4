/*
 * Holds the quick-access tabs as one list made up front and hands out those that are enabled at
 * the moment of asking. Create fixes the set and its order. Redraws are asked for through
 * updateViewSignal, with alertTabName as the message to whoever handles it.
 */
namespace Furrowdale.Hud;

/// <summary>The tabs of the buildings that take orders and set tasks; they come and go with those buildings.</summary>
public class QuickAccessWindowModel : WindowBaseModel
{
    private readonly List<QuickAccessWindowCategoryModel> categories;

    public QuickAccessWindowModel(List<QuickAccessWindowCategoryModel> categories)
        : base("order_quick") =>
        (this.categories, headerText) = (categories, Translator.Translate("ui_window_header_orderboard_quick_access"));

    public string? preferenceTabName { get; set; }

    /// <summary>Set only during the redraw that <see cref="AlertTab"/> asks for.</summary>
    public string? alertTabName { get; private set; }

    /// <summary>
    /// Three tabs are fixed and the rest follow the library: two order sets and one trading map
    /// would give six, in the order written here.
    /// </summary>
    public static QuickAccessWindowModel Create(ILocationHandler locationHandler) =>
        new([
            new OrderboardWindowCategoryModel(locationHandler),
            new QuestSetWindowCategoryModel(locationHandler),
            .. Library
                .Instance.GetObjectsByTypes(ObjectType.TYPE_ORDER_SET)
                .Select(type => new OrderSetWindowCategoryModel(locationHandler, type)),
            new QuestUnlockerWindowCategoryModel(locationHandler),
            .. Library
                .Instance.GetObjectsByTypes(ObjectType.TYPE_TRADING_MAP)
                .Select(type => new TradingMapWindowCategoryModel(locationHandler, type)),
        ]);

    /// <summary>
    /// Filters into a new list on each call, keeping the order, so changing the result leaves the
    /// model's own list as it was.
    /// </summary>
    public List<QuickAccessWindowCategoryModel> GetCategories() => categories.FindAll(category => category.enabled);

    public void AlertTab(string tabName)
    {
        // The name has to be set before the signal and cleared after it. A handler that puts its
        // reading off until later finds null.
        alertTabName = tabName;
        updateViewSignal.Invoke();
        alertTabName = null;
    }
}
