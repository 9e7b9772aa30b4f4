/*
 * Overrides AfterExecute without calling the base: sends the target site's skip command, then logs
 * the skip with confirmAmount.
 */
namespace Furrowdale.Trading;

public class TargetExploringSkipAction(TargetExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    protected override void AfterExecute()
    {
        userData.SendCommand(new TargetExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}
