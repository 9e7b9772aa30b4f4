/*
 * The repair counterpart of the start-cost deal: the base action sends the command made here and
 * then logs it, with the repair price as both the confirmed and the logged amount.
 */
namespace Furrowdale.Trading;

/// <summary>Pays to have the repair costs dealt anew.</summary>
public class IteratedExploringChangeRepairCostsAction(IteratedExploringModel site, IUserData userData)
    : IteratedExploringDealAction(site, userData, "ui_window_confirm_change_repair_cost_iterated_exploring")
{
    public override int confirmAmount => dealt.GetChangeRepairCostPrice();

    protected override BaseCommand CreateCommand() => new IteratedExploringChangeRepairCostCommand(dealt);

    protected override void LogDeal() =>
        userData.fbLogger.IteratedExploringGenerateRepairCosts(dealt.libraryId, confirmAmount);
}
