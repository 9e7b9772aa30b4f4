#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>How a piggy bank looks from an amount on.</summary>
[MessagePackObject(true)]
public sealed class IPiggyBankStageData
{
    public int amount;
    public int main_image_file_id;
    public int button_image_file_id;
}
