/*
 * Sends the start command with the chosen workers; the model's StartAction checks the costs before
 * running it.
 */
namespace Furrowdale.Trading;

public class IteratedExploringStartAction(IteratedExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new IteratedExploringStartCommand(site, workerIds));
}
