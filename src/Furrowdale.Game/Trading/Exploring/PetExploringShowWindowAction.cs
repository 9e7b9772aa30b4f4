/*
 * Swaps in the pet window model; the rest of the opening stays with the base action.
 */
namespace Furrowdale.Trading;

public class PetExploringShowWindowAction(PetExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new PetExploringWindowModel((PetExploringModel)target);
}
