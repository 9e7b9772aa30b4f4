namespace Furrowdale.Objects;

/// <summary>The buildups and upgrades of an object type, which share one sequence of indexes.</summary>
public class ConstructionBehavior(List<ObjectUpgrade> upgrades)
{
    readonly List<ObjectBuildup> buildups = [.. upgrades.OfType<ObjectBuildup>()];

    public List<ObjectUpgrade> upgrades { get; } = upgrades;
    public bool hasUpgrades => upgrades.Count > 0;

    public List<ObjectBuildup> GetBuildups() => [.. buildups];

    public bool HasBuildups() => buildups.Count > 0;

    public int GetBuildupCount() => buildups.Count;

    public int GetBuildupIndexInUpgrades(ObjectUpgrade? buildup) => upgrades.IndexOf(buildup!);

    public ObjectUpgrade? GetUpgrade(int index) =>
        GetNextUpgrade(index - 1) is { } next && next.index == index ? next : null;

    public ObjectUpgrade? GetNextUpgrade(int index) => GetNext(index, ObjectUpgrade.TYPE_UPGRADE);

    public ObjectBuildup? GetNextBuildup(int index) => (ObjectBuildup?)GetNext(index, ObjectUpgrade.TYPE_BUILDUP);

    public ObjectUpgrade? GetNextConstruction(int index) => GetNext(index, null);

    /// <summary>How many steps follow one index up to and including another; <see cref="int.MaxValue"/> if that cannot be.</summary>
    public int CountConstruct(int beginIndex, int endIndex)
    {
        var ahead = beginIndex < 1 ? upgrades : [.. upgrades.SkipWhile(step => step.index != beginIndex).Skip(1)];
        var last = ahead.FindIndex(step => step.index >= endIndex);
        if (hasUpgrades && beginIndex <= endIndex && (last < 0 || ahead[last].index == endIndex))
            return last < 0 ? ahead.Count : last + 1;
        Logger.LogWarn("Count construction error");
        return int.MaxValue;
    }

    public void UpdateObjectUpgradeNames()
    {
        foreach (var upgrade in upgrades.Where(upgrade => upgrade.hasName))
            upgrade.name = Library.Translate(upgrade.alias);
    }

    // A plain loop: every look at an object's state comes through here.
    ObjectUpgrade? GetNext(int index, string? type)
    {
        foreach (var entry in upgrades)
            if (entry.index > index && (type == null || entry.type == type))
                return entry;
        return null;
    }
}
