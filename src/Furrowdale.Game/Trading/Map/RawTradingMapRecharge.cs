#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Texts and picture of the recharge window.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapRecharge
{
    public int image_file_id;
    public string title_alias;
    public string description_alias;
    public string button_alias;
}
