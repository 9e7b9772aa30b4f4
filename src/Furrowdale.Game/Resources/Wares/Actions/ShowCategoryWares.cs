/*
 * Settles in the constructor which categories and wares to offer, and Execute opens the view that
 * suits them. Given category names, it takes their wares and lets wareIds narrow them; without
 * names, it starts from wareIds and derives the categories from those wares.
 */
namespace Furrowdale.Resources;

/// <summary>Opens the catalogue with only some of its tabs: those named, or those of some wares.</summary>
public class ShowCategoryWares : IAction
{
    readonly EntityWaresHandler handler;
    readonly bool _ignoreLocation;
    readonly List<WareModel> wares;

    List<WareCategoryModel> categories = [];
    bool _isSocial;

    public ShowCategoryWares(UserData userData, List<string>? categoryNames, List<int>? wareIds, bool ignoreLocation)
    {
        (handler, _ignoreLocation) = (userData.entityWaresHandler, ignoreLocation);
        if (categoryNames is { Count: > 0 })
        {
            InitCategories(categoryNames);
            categories.RemoveAll(category => WaresOf(category).Count == 0);
            // A ware can sit in several of the categories, so repeats are removed.
            wares = [.. categories.SelectMany(WaresOf).Distinct()];
            if (wareIds is { Count: > 0 })
                wares.RemoveAll(ware => !wareIds.Contains(ware.libraryId));
        }
        else
        {
            wares = handler.GetConcreteWares(wareIds ?? []).FindAll(ware => ware.isEnabledToBuild);
            // Except also drops repeated names, so a category shared by several wares is looked up
            // once.
            InitCategories([
                .. wares.SelectMany(ware => ware.categories).Except([WareCategory.ALL, WareCategory.SOCIAL]),
            ]);
        }
    }

    public bool canExecute => categories.Count > 0 && wares.Count > 0;

    public void Execute()
    {
        if (!canExecute)
            return;

        // The social check comes first, so even a single social ware opens the window; otherwise a
        // lone ware leads straight to its own panel.
        if (_isSocial)
            handler.ShowSocialWaresWindow(categories, null, wares, _ignoreLocation);
        else if (wares is [var only])
            only.NavigateToWarePanel();
        else
            handler.ShowWaresPanel(categories, null, wares, _ignoreLocation);
    }

    void InitCategories(List<string> names)
    {
        var social = Library.Instance.GetSocialWareCategoriesByNames(names);
        // One social match makes the whole choice social, and names of ordinary categories are
        // then left out.
        _isSocial = social.Count > 0;
        categories = _isSocial ? social : Library.Instance.GetWareCategoriesByNames(names);
    }

    List<WareModel> WaresOf(WareCategoryModel category) =>
        handler.GetWaresByCategory(category.strategy, _ignoreLocation);
}
