#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A piggy bank that fills with the progress of a quest.</summary>
[MessagePackObject(true)]
public sealed class RawPiggyBankData
{
    public int id;
    public string name;
    public int quest_id;
    public int resource_id;
    public float coefficient;
    public int start_count;
    public int resource_min;
    public int resource_max;
    public PiggyBankUiConfig ui;
}
