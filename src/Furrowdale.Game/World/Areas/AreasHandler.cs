namespace Furrowdale.World;

/// <summary>A player's areas. One that has no model here is locked and untouched.</summary>
public class AreasHandler(IUserData userData)
{
    readonly Dictionary<int, UserAreaModel> areas = [];

    public Signal<UserAreaModel> areaUnlockedSignal { get; } = new();
    public Signal<UserAreaModel> areaLockedSignal { get; } = new();

    /// <summary>An area's record from the server has been applied to its model.</summary>
    public Signal<UserAreaModel> areaChangedSignal { get; } = new();

    public void Init(Dictionary<int, RawUserAreaData?>? records)
    {
        if (records is not { Count: > 0 })
            throw new InvalidDataException("At least one area must be unlocked");
        foreach (var record in records.Values.OfType<RawUserAreaData>())
        {
            Attempt.OrThrow($"Init area {record.area_id} error. ", () => InitArea(record));
            Attempt.OrThrow($"Update area {record.area_id} error. ", () => areas[record.id].Update(record));
        }
    }

    /// <summary>A null record locks its area again.</summary>
    public void Update(Dictionary<int, RawUserAreaData?>? records)
    {
        foreach (var (id, record) in records ?? [])
        {
            if (record == null)
            {
                LockArea(id);
                continue;
            }
            var wasUnlocked = IsAreaUnlocked(id);
            var area = GetArea(id) ?? InitArea(record);
            // The server finishes a stage whose time is up in the answer to whatever command comes first. When that
            // is not the area's own, the area never sends its trigger, and so is celebrated here.
            var endsUnasked = area is { isCountingDown: true, isProcessing: false };
            area.Update(record);
            areaChangedSignal.Invoke(area);
            if (area.unlocked && !wasUnlocked)
            {
                UnlockArea(area);
                if (endsUnasked)
                    area.OnAreaUnlock(null);
            }
        }
    }

    public UserAreaModel InitArea(RawUserAreaData record) => areas[record.id] = new(userData, record.id);

    public UserAreaModel? GetArea(int id) => areas.GetValueOrDefault(id);

    public bool IsAreaUnlocked(int id) => areas.TryGetValue(id, out var area) && area.unlocked;

    public void UnlockArea(UserAreaModel model) => areaUnlockedSignal.Invoke(areas[model.id] = model);

    public void LockArea(int areaId)
    {
        if (!areas.Remove(areaId, out var area))
            return;
        area.Clear();
        areaLockedSignal.Invoke(area);
    }

    public void Clear()
    {
        foreach (var area in areas.Values)
            area.Clear();
        areas.Clear();
    }
}
