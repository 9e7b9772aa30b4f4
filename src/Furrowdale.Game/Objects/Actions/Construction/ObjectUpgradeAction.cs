/*
 * Asks the server to start a buildup: the inherited Execute marks the object as waiting, then
 * AfterExecute creates the command, which records that mark on construction.
 */
namespace Furrowdale.Objects;

/// <summary>Starts the next buildup or upgrade with the chosen workers.</summary>
public class ObjectUpgradeAction(ObjectModel target, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(target, userData, "buildup")
{
    protected override void AfterExecute() => userData.SendCommand(new ObjectUpgradeCommand(target, workerIds));
}

public class ObjectUpgradeCommand(ObjectModel target, List<int> workerIds)
    : ObjectLootCommand(
        CommonCommandTypes.OBJECT_UPGRADE,
        target,
        ("object_id", target.libraryId),
        ("user_object_id", target.instanceId),
        ("worker_ids", workerIds)
    )
{
    /// <summary>
    /// Holds the caller's list itself, so later changes to that list show here.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;

    protected override void OnHandleComplete() => target.AfterBuildCommandUpdate();
}
