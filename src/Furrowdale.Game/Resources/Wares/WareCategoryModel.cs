namespace Furrowdale.Resources;

/// <summary>The tabs of the build panels, in order.</summary>
public static class WareCategory
{
    public const string NEW = "new";

    public static readonly string[] CATEGORIES =
    [
        "buildings",
        "dwellings",
        "plants",
        "trees",
        "animals",
        "pets",
        "characters",
        "decorations",
        "nature",
        "premium",
        "resources",
        NEW,
    ];
    public static readonly string[] SOCIAL_CATEGORIES = ["social", "social_light", "social_dark", "social_premium"];
}

// TODO(resources): derive from CategoryModelBase, with the strategy and the button.
/// <summary>One tab of a build panel.</summary>
public class WareCategoryModel(string name, string? iconTextureName = null, bool isLocked = false)
{
    public string name { get; } = name;
    public string iconTextureName { get; } = iconTextureName ?? name;
    public bool isLocked { get; } = isLocked;

    public static WareCategoryModel CreateSocialCategory(string categoryName) =>
        new(categoryName, categoryName == "social" ? "all" : null);
}
