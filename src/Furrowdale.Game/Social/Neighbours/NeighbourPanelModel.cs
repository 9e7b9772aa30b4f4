/*
 * Keeps the friend lists, the chosen tab and the neighbour to visit for the strip, and passes
 * requests on to its listeners by signals. Lists set before Init are stored without a signal;
 * after it, each SetNeighbours announces a change, on which the view redraws if shown.
 * GetNeighbours hands both lists to the active tab, which answers those to show. Setting
 * activeCategory raises nothing by itself, so whoever sets it must also invoke
 * categoryChangeSignal, as the view controller does.
 */
namespace Furrowdale.Social;

/// <summary>
/// The strip of the player's friends in the HUD, on two tabs, favourites and friends; the neighbour handler gives it
/// its lists and asks it to show a neighbour's locations.
/// </summary>
public class NeighbourPanelModel() : PanelModelBase("neighbours")
{
    public readonly Signal neighboursChangeSignal = new();
    public readonly Signal initSignal = new();
    public readonly Signal categoryChangeSignal = new();
    public readonly Signal visitCompleteSignal = new();
    public readonly Signal<bool> showNeighbourWindowSignal = new();
    public readonly Signal<string> showGiftsWindowSignal = new();
    public readonly Signal<List<LocationListItemModel>, Point, bool> showLocationsListSignal = new();

    readonly NeighbourCategoryStrategy followerStrategy = new(NeighbourCategoryType.CATEGORY_FOLLOWER);
    bool _initialized;

    public List<NeighbourModel> neighbours { get; private set; } = [];
    public List<NeighbourModel> groupMembers { get; private set; } = [];
    public NeighbourCategoryModel? activeCategory { get; set; }
    /// <summary>
    /// After each draw the view looks for this neighbour by id and points at it, until the strip
    /// leaves the stage or a tab is chosen while locations are open.
    /// </summary>
    public NeighbourModel? neighbourVisitTarget { get; set; }

    /// <summary>
    /// Built on first read and then kept, so IndexOf and the comparisons with activeCategory meet
    /// the same objects. Order matters: index 1 is the default tab.
    /// </summary>
    public List<NeighbourCategoryModel> categories =>
        field ??= [
            new FavoriteNeighbourCategoryModel(NeighbourCategoryType.CATEGORY_FAVORITE),
            new NeighbourCategoryModel(NeighbourCategoryType.CATEGORY_FRIEND, "ui_category_panel_"),
        ];

    public void Init(NeighbourHandler handler)
    {
        if (_initialized)
            return;
        _initialized = true;
        GetActiveCategory();
        initSignal.Invoke();
    }

    public void SetNeighbours(List<NeighbourModel> neighbours, List<NeighbourModel> groupMembers)
    {
        (this.neighbours, this.groupMembers) = (neighbours, groupMembers);
        Logger.LogInfo($"[neighbours] SetNeighbours {_initialized}");
        if (_initialized)
            neighboursChangeSignal.Invoke();
    }

    /// <summary>The strip opens on the friends' tab.</summary>
    public NeighbourCategoryModel GetActiveCategory() => activeCategory ??= categories[1];

    public List<NeighbourModel> GetNeighbours() => GetActiveCategory().GetNeighbours(neighbours, groupMembers);

    public int GetFollowersCount() => followerStrategy.GetItems(neighbours).Count;

    public void ChangeToNextCategory()
    {
        if (activeCategory == null)
            return;
        // The remainder wraps round: from index 1, (1 + 1) % 2 gives 0, the favourites. A tab
        // missing from the list has index -1 and leads to 0 too.
        var next = categories[(categories.IndexOf(activeCategory) + 1) % categories.Count];
        if (next == activeCategory)
            return;
        activeCategory = next;
        categoryChangeSignal.Invoke();
    }

    public void ShowLocationsList(List<LocationListItemModel> locations, Point position, bool canBeGiftable) =>
        showLocationsListSignal.Invoke(locations, position, canBeGiftable);

    public void DelegateShowNeighbourWindow() => showNeighbourWindowSignal.Invoke(false);

    public void SetNeighbourVisitTarget(NeighbourModel? neighbour) => neighbourVisitTarget = neighbour;

    public void ClearNeighbourVisitTarget() => neighbourVisitTarget = null;
}
