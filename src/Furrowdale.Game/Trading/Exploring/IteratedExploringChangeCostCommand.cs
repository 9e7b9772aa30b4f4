namespace Furrowdale.Trading;

/// <summary>Deals the start costs anew.</summary>
public class IteratedExploringChangeCostCommand(IteratedExploringModel site)
    : ObjectCommand(CommonCommandTypes.ITERATED_EXPLORING_GENERATE_COSTS, site, ("user_object_id", site.instanceId));
