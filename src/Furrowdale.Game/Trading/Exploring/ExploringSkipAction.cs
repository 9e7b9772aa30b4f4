/*
 * Takes price, timer and completion signal from the site, and once executed sends the skip command
 * and logs the amount.
 */
namespace Furrowdale.Trading;

/// <summary>Pays to bring the workers back at once.</summary>
public class ExploringSkipAction(ExploringModel site, IUserData userData) : AbstractObjectSkipAction(site, userData)
{
    /// <summary>
    /// Asked of the site again at each read, so the question and the log each get the price of
    /// their own moment.
    /// </summary>
    public override int confirmAmount => site.GetSkipPrice();
    public override BaseTimer? skipTimer => site.GetTimer();
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_exploring")} {confirmAmount} {Library.Instance.premiumResourceName}?";
    protected override Signal? skipCompleteSignal => site.skipCompleteSignal;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        userData.SendCommand(new ExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}
