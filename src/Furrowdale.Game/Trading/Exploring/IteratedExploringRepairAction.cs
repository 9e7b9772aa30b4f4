/*
 * Sends the repair command with the chosen workers; costs are checked earlier, in the model's
 * StartAction.
 */
namespace Furrowdale.Trading;

public class IteratedExploringRepairAction(IteratedExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData)
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new IteratedExploringRepairCommand(site, workerIds));
}
