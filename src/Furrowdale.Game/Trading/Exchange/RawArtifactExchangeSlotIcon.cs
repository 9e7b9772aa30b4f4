#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The icons of one exchange slot.</summary>
[MessagePackObject(true)]
public sealed class RawArtifactExchangeSlotIcon
{
    public int icon_file_id;
    public int partIconFileId;
}
