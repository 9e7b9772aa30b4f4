/*
 * Holds what the map window needs for one opening: the main category, the others and an optional
 * target. It also starts the move home when the window asks, with a flag that lets only one such
 * move run at a time.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>One opening of the episodes map, with the category to show first.</summary>
public class EpisodeAccessWindowModel : WindowBaseModel
{
    public const string TYPE = "episode_access";

    public EpisodeAccessWindowModel(
        MainLocationCategory mainCategory,
        List<BaseEpisodeCategoryModel> categories,
        BaseEpisodeCategoryModel? targetCategory
    )
        : base(TYPE)
    {
        (this.mainCategory, this.categories, this.targetCategory) = (mainCategory, categories, targetCategory);
        headerText = Translator.Translate("ui_window_header_map");
    }

    public MainLocationCategory mainCategory { get; }
    public List<BaseEpisodeCategoryModel> categories { get; }
    public BaseEpisodeCategoryModel? targetCategory { get; }

    /// <summary>A move home asked for from this window is under way.</summary>
    public bool isChangeLocationStarted { get; private set; }

    public BaseEpisodeCategoryModel? GetTargetCategory() => targetCategory;

    public void GoToHomeLocation()
    {
        // Repeated taps are ignored until the callback below has run.
        if (isChangeLocationStarted)
            return;
        // Without a home among the main category's locations, nothing starts and the flag stays
        // down.
        if (mainCategory.locations.FirstOrDefault(location => location.isHome) is not { } home)
            return;
        // Raised before the call, so that a callback run at once would still leave it lowered.
        isChangeLocationStarted = true;
        home.ChangeLocation(() => isChangeLocationStarted = false);
    }
}
