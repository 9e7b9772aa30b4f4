/*
 * Carries the worker ids, the site's instanceId and the target id, which is 0 while none is
 * chosen.
 */
namespace Furrowdale.Trading;

/// <summary>Sends the workers out to look for the target.</summary>
public class TargetExploringStartCommand(TargetExploringModel site, List<int> workerIds, int targetResourceId)
    : ObjectCommand(
        CommonCommandTypes.TARGET_EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId),
        ("target_resource_id", targetResourceId)
    )
{
    /// <summary>
    /// The same list that is sent as bot_ids.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}
