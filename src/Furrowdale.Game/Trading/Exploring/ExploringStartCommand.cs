/*
 * Asks for a trip by the chosen workers, whose ids are also exposed through sentWorkerIds.
 */
namespace Furrowdale.Trading;

public class ExploringStartCommand(ExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    )
{
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}
