/*
 * Swaps in the iterated window model; the rest of the opening stays with the base action.
 */
namespace Furrowdale.Trading;

public class IteratedExploringShowWindowAction(IteratedExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new IteratedExploringWindowModel((IteratedExploringModel)target);
}
