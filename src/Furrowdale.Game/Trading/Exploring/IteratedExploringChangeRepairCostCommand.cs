namespace Furrowdale.Trading;

/// <summary>Deals the repair costs anew.</summary>
public class IteratedExploringChangeRepairCostCommand(IteratedExploringModel site)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_GENERATE_REPAIR_COSTS,
        site,
        ("user_object_id", site.instanceId)
    );
