/*
 * Starts a search by sending the given workers with the target chosen at that moment; the empty
 * BeforeExecute leaves out the inherited step.
 */
namespace Furrowdale.Trading;

public class TargetExploringStartAction(TargetExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() =>
        userData.SendCommand(new TargetExploringStartCommand(site, workerIds, site.targetResourceId));
}
