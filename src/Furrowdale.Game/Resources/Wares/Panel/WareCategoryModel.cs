/*
 * Names the build panel tabs and models one tab, which supplies both its button and the strategy
 * that lists its wares. The lock is fixed when the model is created and only passed to the button;
 * the strategy gets the name alone, so a locked tab lists its wares like any other.
 */
namespace Furrowdale.Resources;

/// <summary>The tabs of the build panels.</summary>
public static class WareCategory
{
    public const string BUILDINGS = "buildings";
    public const string DWELLINGS = "dwellings";
    public const string PLANTS = "plants";
    public const string TREES = "trees";
    public const string ANIMALS = "animals";
    public const string PETS = "pets";
    public const string CHARACTERS = "characters";
    public const string DECORATIONS = "decorations";
    public const string NATURE = "nature";
    public const string PREMIUM = "premium";
    public const string NEW = "new";
    public const string ALL = "all";
    public const string SOCIAL = "social";
    public const string SOCIAL_LIGHT = "social_light";
    public const string SOCIAL_DARK = "social_dark";
    public const string SOCIAL_PREMIUM = "social_premium";
    public const string RESOURCE = "resources";

    /// <summary>
    /// Leaves out ALL and the social names, which have a list of their own.
    /// </summary>
    public static readonly string[] CATEGORIES =
    [
        BUILDINGS,
        DWELLINGS,
        PLANTS,
        TREES,
        ANIMALS,
        PETS,
        CHARACTERS,
        DECORATIONS,
        NATURE,
        PREMIUM,
        RESOURCE,
        NEW,
    ];
    public static readonly string[] SOCIAL_CATEGORIES = [SOCIAL, SOCIAL_LIGHT, SOCIAL_DARK, SOCIAL_PREMIUM];
}

/// <summary>One tab of a build panel. A locked one is only drawn grey.</summary>
public class WareCategoryModel(string name, string? iconTextureName = null, bool isLocked = false)
    : CategoryModelBase(name, iconTextureName)
{
    /// <summary>
    /// WarePanelView reads this too: a lone ware is centred when at least one tab is locked.
    /// </summary>
    public bool isLocked { get; } = isLocked;
    /// <summary>
    /// The cast holds as long as GetStrategy returns a WareCategoryStrategy.
    /// </summary>
    public new WareCategoryStrategy strategy => (WareCategoryStrategy)base.strategy!;

    /// <summary>
    /// The social tab takes "all" as its icon texture name; the others, such as social_dark, pass
    /// null.
    /// </summary>
    public static WareCategoryModel CreateSocialCategory(string categoryName) =>
        new(categoryName, categoryName == WareCategory.SOCIAL ? WareCategory.ALL : null);

    public override BaseButton GetButton()
    {
        var button = Templates.Create<TexturedCategoryButton>("Prefabs/Buttons/TexturedCategoryButton");
        button.Init(this);
        button.ShowLocked(isLocked);
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept)
    {
        // The exact type is compared, so a button of a derived class is refused with null as well.
        if (kept.GetType() != typeof(TexturedCategoryButton))
            return null;
        var button = (TexturedCategoryButton)kept;
        button.Init(this);
        // Set for unlocked tabs too, since the kept button may still be grey from the tab it
        // showed before.
        button.ShowLocked(isLocked);
        return button;
    }

    protected override object GetStrategy() => new WareCategoryStrategy(name);

    [Template("Prefabs/Buttons/TexturedCategoryButton")]
    static Node BuildTab() => Kit.IconTab();
}
