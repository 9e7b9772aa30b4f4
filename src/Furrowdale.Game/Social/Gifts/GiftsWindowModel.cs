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
