namespace Furrowdale.Quests.Objects;

/// <summary>The quick-access tab of the quest sets of both kinds on the current location.</summary>
public class QuestSetWindowCategoryModel(ILocationHandler locationHandler)
    : OrderboardWindowCategoryModel(locationHandler, "quest_set")
{
    QuestSetQuickAccessCategoryItem? page;

    public override string GetItemType() => "quest-set-object-quick-access-item";

    protected override object GetStrategy() => new QuestSetQuickAccessStrategy();

    /// <summary>The same page until the window that shows it is destroyed; it lists the sets anew as it is drawn.</summary>
    protected override BaseRenderableItem CreateRenderableItem()
    {
        if (page is not { IsDestroyed: false })
            page = Templates.Create<QuestSetQuickAccessCategoryItem>();
        page.Init(this);
        return page;
    }
}

/// <summary>
/// The finished, living quest sets that still have cycles to give: those with a life time first, then by library id.
/// </summary>
public class QuestSetQuickAccessStrategy : IObjectStrategy<ObjectModel>
{
    public ObjectModel? GetObject(List<ObjectModel> objects) => null;

    public List<ObjectModel> GetObjects(List<ObjectModel> objects) =>
        [
            .. objects
                .OfType<BaseQuestSetObjectModel>()
                .Where(set => set is { isFinished: false, isConstructed: true, isAlive: true })
                .OrderByDescending(set => set.isLifetimeLimited)
                .ThenBy(set => set.libraryId),
        ];
}
