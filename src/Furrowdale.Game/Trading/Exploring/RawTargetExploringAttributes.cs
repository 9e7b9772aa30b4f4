#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of an exploring object where the player chooses what to look for.</summary>
[ObjectAttributes("target_exploring")]
[MessagePackObject(true)]
public sealed class RawTargetExploringAttributes : RawExploringAttributes
{
    public Cost change_costs_price;
}
