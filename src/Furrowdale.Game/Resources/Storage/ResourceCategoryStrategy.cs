/*
 * Decides which resources a storage tab lists and in what order. GetItems filters through
 * CheckResource, which in turn asks CheckCategory, and then sorts through SortByParams. Subclasses
 * replace one of these steps and keep the rest, so a change to the base filter or to Rank reaches
 * their tabs too.
 */
namespace Furrowdale.Resources;

/// <summary>Lists what the player holds of one category: first what expires, then what can be used, then the rest.</summary>
public class ResourceCategoryStrategy(string category) : CategoryStrategyBase<GameResource>(category)
{
    public override List<GameResource> GetItems(List<GameResource> data) =>
        data is null
            ? throw new ArgumentException("Resources data must be not null")
            : [.. data.Where(CheckResource).Order(Comparer<GameResource>.Create(SortByParams))];

    /// <summary>
    /// Goes through the virtual GetItems, so the tab's filter and order still hold: the order of
    /// the ids has no effect, and an id that matches nothing listed is dropped.
    /// </summary>
    public override List<GameResource> GetConcreteItems(List<GameResource> data, IReadOnlyCollection<int> ids) =>
        GetItems(data).FindAll(resource => ids.Contains(resource.instanceId));

    protected static bool IsUsableElsewhere(GameResource resource) =>
        resource is StoredObjectResource stored && !stored.IsAvailableOnLocation(notify: false);

    protected virtual bool CheckResource(GameResource resource) =>
        resource.amount > 0 && CheckCategory(resource) && resource.alive;

    protected virtual bool CheckCategory(GameResource resource) => resource.category == category;

    protected override int SortByParams(GameResource a, GameResource b) =>
        Rank(a).CompareTo(Rank(b)) is not 0 and var order ? order : a.SortInsideCategory(b);

    /// <summary>
    /// Tuples compare field by field, and false sorts before true, hence the negated tests. A
    /// time-limited plain resource (false, 4, ...) precedes a permanent energy item (true, 0, ...).
    /// Among otherwise equal resources, a StockDestroyerResource comes first.
    /// </summary>
    static (bool, int, bool, bool) Rank(GameResource resource) =>
        (
            !resource.isTimeLimited,
            resource switch
            {
                EnergeticResource => 0,
                FertilizerResource => 1,
                LootBoxResource => 2,
                StoredObjectResource => 3,
                _ => 4,
            },
            IsUsableElsewhere(resource),
            resource is not StockDestroyerResource
        );
}

/// <summary>Everything but the currencies and the pieces of collections.</summary>
public class AllCategoryStrategy() : ResourceCategoryStrategy(ResourceCategory.ALL)
{
    protected override bool CheckCategory(GameResource resource) =>
        resource.category is not (ResourceCategory.SPECIAL or ResourceCategory.COLLECTION);
}

/// <summary>The loot boxes and stored objects of a category; those that belong to another location come last.</summary>
public class EquipmentCategoryStrategy(string category) : ResourceCategoryStrategy(category)
{
    /// <summary>
    /// OrderBy is stable, so this second pass only moves the objects of other locations to the end,
    /// even time-limited ones that Rank had put first. Null data counts as empty here, where the
    /// base throws.
    /// </summary>
    public override List<GameResource> GetItems(List<GameResource> data) =>
        [.. base.GetItems(data ?? []).OrderBy(IsUsableElsewhere)];

    protected override bool CheckResource(GameResource resource) =>
        resource is LootBoxResource or StoredObjectResource && base.CheckResource(resource);
}
