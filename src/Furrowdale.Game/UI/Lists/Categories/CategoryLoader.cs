namespace Furrowdale.UI;

/// <summary>A window's handle on its tabs.</summary>
public class CategoryLoader : UiElement
{
    public readonly CategoryListView itemsList = new();

    public Signal<CategoryModelBase> changeCategorySignal => itemsList.changeSignal;

    /// <summary>Draws the tabs. Unless they are the same as before, the first becomes active, without a signal.</summary>
    public void SetItems(IReadOnlyCollection<CategoryModelBase> items)
    {
        itemsList.SetCategories(items);
        itemsList.Init();
    }

    public void AddItem(CategoryModelBase item)
    {
        itemsList.AddCategory(item);
        itemsList.Init();
    }

    public CategoryModelBase? GetActiveCategory() => itemsList.GetActiveModel();

    public void SetActiveItem(string? name) => itemsList.SetActiveCategory(name);

    public void ResetCurrentCategory() => itemsList.ResetCurrentCategory();
}
