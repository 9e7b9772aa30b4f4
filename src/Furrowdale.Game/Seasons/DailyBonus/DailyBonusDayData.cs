namespace Furrowdale.Seasons;

// TODO(seasons): the rest of the record; this is what the library itself needs.
/// <summary>The present of one day of the daily bonus.</summary>
public class DailyBonusDayData(RawDailyBonusData data)
{
    public int day { get; } = data.day;
    public int resourceId { get; } = data.resource_id;
    public AbstractResourceData? resource { get; set; }
}
