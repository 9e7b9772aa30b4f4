namespace Furrowdale.Objects;

/// <summary>A window in which workers are chosen, some of whom the guidance may want pointed out.</summary>
public abstract class ConstructionWindowModel(ObjectModel target, string type)
    : ObjectWindowModel(target, type),
        ICharacterSettable
{
    List<int>? charactersLibIds;
    List<int>? charactersIds;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetCharacterIds() => charactersIds;
}

public class UpgradeWindowModel(ObjectModel target) : ConstructionWindowModel(target, "upgrade");

public class BuildWindowModel(ObjectModel target) : ConstructionWindowModel(target, "build");
