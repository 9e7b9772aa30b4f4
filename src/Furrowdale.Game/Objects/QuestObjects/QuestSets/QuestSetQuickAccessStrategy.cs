namespace Furrowdale.Objects.QuestObjects;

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
