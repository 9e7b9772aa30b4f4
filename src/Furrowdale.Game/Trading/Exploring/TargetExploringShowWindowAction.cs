/*
 * Supplies the inherited window action with a TargetExploringWindowModel, so the window receives
 * the site as a target site.
 */
namespace Furrowdale.Trading;

public class TargetExploringShowWindowAction(TargetExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new TargetExploringWindowModel((TargetExploringModel)target);
}
