namespace Furrowdale.Resources;

/// <summary>A possible reward of a random set: a range of amounts and a chance in percent.</summary>
public sealed class RandomSetChoice(int resourceId) : TableRenderedItem
{
    public RandomSetChoice(RawRandomSetChoice? record)
        : this(record?.resource_id ?? throw new InvalidDataException("Choice data must be not null")) =>
        (chance, min, max) = (record.chance, record.min, record.max);

    public int resourceId { get; } = resourceId;
    public int chance { get; }
    public int min { get; }
    public int max { get; }
    public bool isValid => resourceId > 0 && max > 0 && chance > 0;

    public AbstractResourceData? resource
    {
        get => field ??= Library.Instance.GetResourceData(resourceId);
        set;
    }

    /// <summary>The choices of all the named sets, each resource once and with its best chance.</summary>
    public static List<RandomSetChoice> GetRandomChoices(IEnumerable<string> randomTypes, string errorMessage)
    {
        List<RandomSetChoice> result = [];
        foreach (string id in randomTypes)
        {
            if (Library.Instance.GetRandomSetData(id) is { } set)
                set.choices.ForEach(choice => choice.AddIfBest(result));
            else
                Logger.LogWarn($"Random set {id} + not found {errorMessage}");
        }

        return result;
    }

    void AddIfBest(List<RandomSetChoice> choices)
    {
        choices.RemoveAll(other => other.resourceId == resourceId && other.chance < chance);
        if (!choices.Exists(other => other.resourceId == resourceId))
            choices.Add(this);
    }
}
