#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Pictures and stages of a piggy bank.</summary>
[MessagePackObject(true)]
public sealed class PiggyBankUiConfig
{
    public List<IPiggyBankStageData> stages;
    public int bg_image_file_id;
    public int progress_bar_file_id;
    public string button_base_color;
}
