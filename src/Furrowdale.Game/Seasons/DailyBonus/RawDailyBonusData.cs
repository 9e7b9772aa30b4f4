/*
 * Carries one calendar day as MessagePack data keyed by field name, so renaming a field changes
 * the key it reads.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A day of the bonus calendar.</summary>
[MessagePackObject(true)]
public sealed class RawDailyBonusData
{
    public int day;
    public int? time_left;
    public string status;
    public int resource_id;
    public int delta;
    public int premium_skip_amount;
    public int share_icon_file_id;
}
