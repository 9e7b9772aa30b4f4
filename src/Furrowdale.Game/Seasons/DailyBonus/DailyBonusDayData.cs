namespace Furrowdale.Seasons;

/// <summary>The present of one day of the daily bonus.</summary>
public class DailyBonusDayData(RawDailyBonusData data)
{
    public int day { get; } = data.day;
    public int delta { get; } = data.delta;
    public int resourceId { get; } = data.resource_id;
    public AbstractResourceData? resource { get; set; }

    /// <summary>The price of buying the day at once; the calendar does not offer it.</summary>
    public int skipAmount { get; } = data.premium_skip_amount;

    public int shareIconFileId { get; } = data.share_icon_file_id;

    public string? shareIconFileUrl => Library.Instance.GetFileUrl(shareIconFileId);
}
