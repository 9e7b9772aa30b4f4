namespace Furrowdale.Quests.Containers;

/// <summary>The achievements window: its tabs, and the one to show at the next opening.</summary>
public class AchievementWindowModel : WindowBaseModel
{
    public AchievementWindowModel(List<AchievementCategoryModel> categories)
        : base("achievements")
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_achievements");
    }

    public List<AchievementCategoryModel> categories { get; }

    /// <summary>None or empty keeps the tab shown.</summary>
    public string? activeCategoryName { get; set; }

    public List<AchievementCategoryModel> GetCategories() => categories.FindAll(category => category.enabled);
}
