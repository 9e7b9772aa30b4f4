namespace Furrowdale.LocalServer;

/// <summary>The costs that a worn or a target exploring site deals its trips and repairs from.</summary>
[Content("objects", Type = "iterated_exploring", Part = "server")]
[Content("objects", Type = "target_exploring", Part = "server")]
sealed record CostDealRules
{
    public Deal[] StartDeals { get; init; } = [];
    public Deal[] RepairDeals { get; init; } = [];

    public sealed record Deal(Cost[] Costs);
}
