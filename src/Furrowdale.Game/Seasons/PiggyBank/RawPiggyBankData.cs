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

/// <summary>Pictures and stages of a piggy bank.</summary>
[MessagePackObject(true)]
public sealed class PiggyBankUiConfig
{
    public List<IPiggyBankStageData> stages;
    public int bg_image_file_id;
    public int progress_bar_file_id;
    public string button_base_color;
}

/// <summary>How a piggy bank looks from an amount on.</summary>
[MessagePackObject(true)]
public sealed class IPiggyBankStageData
{
    public int amount;
    public int main_image_file_id;
    public int button_image_file_id;
}
