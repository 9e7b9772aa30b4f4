/*
 * Supplies the start-cost price, command and log entry to the base deal action, which sends the
 * command first and then logs the same amount that the player confirmed.
 */
namespace Furrowdale.Trading;

/// <summary>Pays to have the start costs dealt anew.</summary>
public class IteratedExploringChangeCostAction(IteratedExploringModel site, IUserData userData)
    : IteratedExploringDealAction(site, userData, "ui_window_confirm_change_cost_iterated_exploring")
{
    public override int confirmAmount => dealt.GetChangeCostPrice();

    protected override BaseCommand CreateCommand() => new IteratedExploringChangeCostCommand(dealt);

    protected override void LogDeal() =>
        userData.fbLogger.IteratedExploringGenerateCosts(dealt.libraryId, confirmAmount);
}
