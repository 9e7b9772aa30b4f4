namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The finished unlockers whose chain is not done and the finished quest maps that are not over, both alive: those
/// with a life time first, then by library id. A stable sort, so that equal keys keep the location's order.
/// </summary>
public class SpecialObjectStrategy : IObjectStrategy<ObjectModel>
{
    public ObjectModel? GetObject(List<ObjectModel> objects) => null;

    public List<ObjectModel> GetObjects(List<ObjectModel> objects) =>
        [
            .. objects
                .Where(model =>
                    model switch
                    {
                        QuestUnlockerModel unlocker => unlocker
                            is { isConstructed: true, isChainCompleted: false, isAlive: true },
                        QuestMapObjectModel map => map
                            is { isConstructed: true, isFinishedState: false, isAlive: true },
                        _ => false,
                    }
                )
                .OrderByDescending(model => model.isLifetimeLimited)
                .ThenBy(model => model.libraryId),
        ];
}
