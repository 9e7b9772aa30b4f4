/*
 * Records, by the library id of a decoration type, which option indexes the player has unlocked,
 * so that decorations of one type share their purchases. Init and Update take in records by their
 * own id, not by the key they arrive under, and skip null ones.
 */
namespace Furrowdale.Objects.Special;

/// <summary>Which looks and trimmings of each decoration type the player has bought.</summary>
public class CustomDecorationHandler
{
    public Dictionary<int, CustomDecorationUnlockData> unlockedStates { get; } = [];

    public void Init(Dictionary<int, RawDecoratorStates>? states)
    {
        foreach (var record in states?.Values.OfType<RawDecoratorStates>() ?? [])
            AddNewUnlockData(record);
    }

    /// <summary>A list that a record leaves out stays as it was.</summary>
    public void Update(Dictionary<int, RawDecoratorStates>? states)
    {
        foreach (var record in states?.Values.OfType<RawDecoratorStates>() ?? [])
            if (unlockedStates.ContainsKey(record.id))
                UpdateUnlock(record);
            else
                AddNewUnlockData(record);
    }

    public void AddNewUnlockData(RawDecoratorStates record) => unlockedStates[record.id] = new(record);

    /// <summary>
    /// Needs an existing entry and throws without one, which is why Update checks first. A list
    /// that is sent replaces the old one whole: [0, 1] followed by [2] leaves only 2.
    /// </summary>
    public void UpdateUnlock(RawDecoratorStates record)
    {
        var entry = unlockedStates[record.id];
        if (record.unlocked_states is { } states)
            entry.unlockedStates = [.. states];
        if (record.unlocked_layers is { } layers)
            entry.unlockedLayers = [.. layers];
    }

    public CustomDecorationUnlockData? GetUnlockData(int libraryId) => unlockedStates.GetValueOrDefault(libraryId);

    /// <summary>
    /// A type without an entry gives null, which is not equal to true, so it counts as locked.
    /// </summary>
    public bool IsStateUnlocked(int libraryId, int index) =>
        GetUnlockData(libraryId)?.unlockedStates.Contains(index) == true;

    public bool IsLayerUnlocked(int libraryId, int index) =>
        GetUnlockData(libraryId)?.unlockedLayers.Contains(index) == true;
}

public class CustomDecorationUnlockData(RawDecoratorStates record)
{
    public int objectId { get; } = record.id;
    /// <summary>
    /// Copied from the record, with a missing list turned into an empty one, so that lookups need
    /// no null check.
    /// </summary>
    public List<int> unlockedStates { get; set; } = [.. record.unlocked_states ?? []];
    public List<int> unlockedLayers { get; set; } = [.. record.unlocked_layers ?? []];
}
