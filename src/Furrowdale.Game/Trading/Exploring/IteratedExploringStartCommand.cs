/*
 * Passes one list of worker ids twice: as bot_ids in the message and as sentWorkerIds for local
 * readers.
 */
namespace Furrowdale.Trading;

public class IteratedExploringStartCommand(IteratedExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    )
{
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}
