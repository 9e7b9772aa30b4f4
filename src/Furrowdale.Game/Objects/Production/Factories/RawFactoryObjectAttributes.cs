#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of a factory, whose plans need workers.</summary>
[ObjectAttributes("factory")]
[MessagePackObject(true)]
public sealed class RawFactoryObjectAttributes : RawFarmObjectAttributes
{
    public int? capacity;
    public float? plan_ratio;
    public RawWorkersConfigData workers_config;
}
