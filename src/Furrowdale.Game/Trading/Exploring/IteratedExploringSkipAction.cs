/*
 * Replaces the base's last step, so that the iterated site's own skip command is sent, then
 * logged.
 */
namespace Furrowdale.Trading;

public class IteratedExploringSkipAction(IteratedExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    protected override void AfterExecute()
    {
        userData.SendCommand(new IteratedExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}
