/*
 * Holds the booster window's tabs, an optional filter by resource id and the object to fertilize.
 * GetBoosters queries the player's resources with the tab's strategy, and OnUseBoosterHandler
 * carries out a fertilizer's use on the target.
 */
namespace Furrowdale.Shop;

/// <summary>The tabs of the booster window, and the object that it was opened for.</summary>
public class BoosterWindowModel : WindowBaseModel
{
    public BoosterWindowModel(
        ObjectModel? target,
        IReadOnlyDictionary<string, BoosterCategoryModel> categories,
        List<int>? resourceIds,
        bool needResetTab
    )
        : base("booster")
    {
        (this.categories, this.resourceIds, this.needResetTab) = (categories, resourceIds, needResetTab);
        // A target of another class, or none, becomes null here, and fertilizer cards then have no
        // effect on it.
        fertilizerTarget = target as FertilizableObjectModel;
        headerText = Translator.Translate("ui_window_header_booster");
    }

    public BoosterWindowModel(ObjectModel? target, IEnumerable<string> boosterTypes, List<int>? resourceIds = null)
        : this(target, Library.Instance.GetBoosterCategory(boosterTypes.Distinct()), resourceIds, false) { }

    public IReadOnlyDictionary<string, BoosterCategoryModel> categories { get; }

    /// <summary>When present, only these are listed.</summary>
    public List<int>? resourceIds { get; }
    public bool needResetTab { get; }
    public FertilizableObjectModel? fertilizerTarget { get; }

    public List<GameResource> GetBoosters(CategoryModelBase? tab)
    {
        // Needs an active booster tab: a null tab, or one of another class, throws.
        var (strategy, all) = (((BoosterCategoryModel)tab!).strategy, ApplicationBase.userData.resourcesHandler);
        return (
            resourceIds is null
                ? all.GetResourcesByParams(strategy)
                : all.GetSpecifiedResourcesByParams(strategy, resourceIds)
        ) ?? [];
    }

    public void OnUseBoosterHandler(BoosterItem item)
    {
        // Comparing with true makes a missing target count as a refusal, so the window stays open.
        if (item is not FertilizerBoosterItem || fertilizerTarget?.CanUseFertilize(item.resourceId) != true)
            return;
        fertilizerTarget.RestoreFertilizerMenu();
        CloseWindow();
    }
}
