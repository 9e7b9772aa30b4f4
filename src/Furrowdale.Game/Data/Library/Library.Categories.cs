/*
 * Builds the category tabs on first request and keeps them for the life of the library object,
 * since Init does not reset them. The lookups by name return these shared models, so a change made
 * to one is seen by every holder.
 */
namespace Furrowdale.Data;

// The tabs of the build panels and of the booster window.
public partial class Library
{
    List<WareCategoryModel>? waresCategories;
    List<WareCategoryModel>? waresSocialCategories;

    public Dictionary<string, BoosterCategoryModel> boosterCategories =>
        field ??= BoosterTypes.BOOSTER_TYPES.ToDictionary(name => name, name => new BoosterCategoryModel(name));

    public List<WareCategoryModel> GetWareCategories() =>
        waresCategories ??= [.. WareCategory.CATEGORIES.Select(name => new WareCategoryModel(name))];

    public List<WareCategoryModel> GetWareSocialCategories() =>
        waresSocialCategories ??= [.. WareCategory.SOCIAL_CATEGORIES.Select(WareCategoryModel.CreateSocialCategory)];

    public List<WareCategoryModel> GetWareCategoriesByNames(IEnumerable<string> categoryNames) =>
        Named(GetWareCategories(), categoryNames);

    public List<WareCategoryModel> GetSocialWareCategoriesByNames(IEnumerable<string> categoryNames) =>
        Named(GetWareSocialCategories(), categoryNames);

    /// <summary>
    /// Strict, unlike the ware lookups: an unknown name or a repeated one throws.
    /// </summary>
    public Dictionary<string, BoosterCategoryModel> GetBoosterCategory(IEnumerable<string> categoryNames) =>
        categoryNames.ToDictionary(name => name, name => boosterCategories[name]);

    /// <summary>
    /// The result follows the order of the categories, not of the names. Unknown names are ignored,
    /// and NEW is left out even when asked for.
    /// </summary>
    static List<WareCategoryModel> Named(List<WareCategoryModel> categories, IEnumerable<string> names) =>
        categories.FindAll(category => category.name != WareCategory.NEW && names.Contains(category.name));
}
