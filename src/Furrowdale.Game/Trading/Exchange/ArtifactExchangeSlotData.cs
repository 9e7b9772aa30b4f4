#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A resource that the exchange offers.</summary>
[MessagePackObject(true)]
public sealed class ArtifactExchangeSlotData
{
    public int resource_id;
    public int amount;
}
