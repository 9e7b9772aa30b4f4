namespace Furrowdale.Objects;

/// <summary>A criterion that picks one or several of a list of objects.</summary>
public interface IObjectStrategy<T>
{
    T? GetObject(List<T> objects);
    List<T>? GetObjects(List<T> objects);
}

/// <summary>Picks the objects that pass a test, in their order.</summary>
public abstract class ObjectFilterStrategy<T> : IObjectStrategy<T>
{
    public T? GetObject(List<T> objects) => objects.Find(Matches);

    public List<T> GetObjects(List<T> objects) => objects.FindAll(Matches);

    protected abstract bool Matches(T model);
}

/// <summary>The object with an instance id.</summary>
public class ConcreteObjectStrategy(int id) : ObjectFilterStrategy<ObjectModel>
{
    protected override bool Matches(ObjectModel model) => model.instanceId == id;
}

/// <summary>The objects at which the work of a quest's condition is done.</summary>
public class FakeWorkObjectStrategy(int conditionId) : ObjectFilterStrategy<ObjectModel>
{
    protected override bool Matches(ObjectModel model) =>
        model is FakeWorkTargetModel host && host.conditionId == conditionId;
}

/// <summary>The objects of some library ids.</summary>
public class ObjectStaticIdsStrategy(IEnumerable<int> ids) : ObjectFilterStrategy<ObjectModel>
{
    public IEnumerable<int> ids { get; set; } = ids;

    protected override bool Matches(ObjectModel model) => ids.Contains(model.libraryId);
}

/// <summary>The objects with any of the tags; none when there are no tags.</summary>
public class ObjectTagsStrategy(int[]? tags) : ObjectFilterStrategy<ObjectModel>
{
    protected override bool Matches(ObjectModel model) => tags is { Length: > 0 } && model.ContainsTag(tags);
}

/// <summary>The objects of some types, and if asked only the finished ones.</summary>
public class ObjectTypeStrategy<T>(string[] objectTypes, bool checkConstruct = false) : ObjectFilterStrategy<T>
    where T : BaseObjectModel
{
    protected override bool Matches(T model) =>
        objectTypes.Contains(model.type) && (!checkConstruct || model.isConstructed);
}

/// <summary>The object nearest to another, unless it is more than some cells away. Leave that other out of the list.</summary>
public class NearestObjectWithLimitStrategy(ObjectModel target, float isoLimit) : IObjectStrategy<ObjectModel>
{
    public ObjectModel? GetObject(List<ObjectModel> objects)
    {
        if (objects.Count == 0)
            return null;
        var nearest = objects.Aggregate(
            (best, next) => PositionComparer.CompareByDistance(best, next, target.GetPosition()) > 0 ? best : next
        );
        return nearest.GetBounds().Overlaps(target.GetBounds().Inflate(isoLimit)) ? nearest : null;
    }

    public List<ObjectModel>? GetObjects(List<ObjectModel> objects) => null;
}
