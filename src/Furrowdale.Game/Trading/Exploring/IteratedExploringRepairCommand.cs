/*
 * Gives the worker ids both to the server, as bot_ids, and to local readers, through
 * sentWorkerIds.
 */
namespace Furrowdale.Trading;

public class IteratedExploringRepairCommand(IteratedExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_REPAIR,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    )
{
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}
