/*
 * Runs a table of spends through ConfirmSpendPremiumResource and checks which are confirmed with
 * no button pressed. Spend serves as both the request and the probe, because its ConfirmAction
 * sets the flag that the loop reads.
 */
namespace Furrowdale.Journeys.Resources;

public class PremiumSpendTests : Journey
{
    [Fact]
    public void Only_a_small_or_unguarded_spend_that_is_covered_goes_ahead_unasked()
    {
        game.Start();
        (int amount, bool insists, bool guarded, bool goesAhead)[] cases =
        [
            (0, true, true, true),
            (10, false, true, true),
            (2000, false, false, true),
            (11, false, true, false),
            (1, true, false, false),
            (2001, false, false, false),
        ];
        // The amounts sit on either side of a limit: guarded, 10 passes and 11 does not;
        // unguarded, 2000 passes and 2001 does not.
        foreach (var (amount, insists, guarded, goesAhead) in cases)
        {
            var spend = new Spend(amount, insists);
            game.User.userPreferences.confirmWindowRequired = guarded;
            game.Do(() => game.User.resourcesHandler.ConfirmSpendPremiumResource(spend));
            // The amount stands on both sides only so that a failure names its case.
            Assert.Equal((amount, goesAhead), (amount, spend.isConfirmed));
            game.Do(game.User.uiModel.windowObjectService.HideActiveWindow);
            game.Wait(seconds: 1);
        }
    }

    sealed class Spend(int amount, bool insists) : ConfirmData, IConfirmPurchase
    {
        public bool isConfirmed { get; private set; }
        public List<string?> iconUrls => [];
        public int confirmAmount => amount;
        public bool confirmationRequired => insists;

        void IConfirmData.ConfirmAction() => isConfirmed = true;
    }
}
