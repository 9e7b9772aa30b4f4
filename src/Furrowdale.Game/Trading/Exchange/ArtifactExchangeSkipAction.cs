/*
 * Supplies the price, timer and confirmation text of a paid skip, then marks the running target
 * and sends the skip command, whose answer frees the target again.
 */
namespace Furrowdale.Trading;

/// <summary>Pays to end the running exchange at once.</summary>
public class ArtifactExchangeSkipAction(ArtifactExchangeModel exchange, IUserData userData)
    : AbstractObjectSkipAction(exchange, userData)
{
    public override int confirmAmount => exchange.skipAmount;
    public override BaseTimer skipTimer => exchange.GetTimer();
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_exchange")} {confirmAmount} {Library.Instance.premiumResourceName}?";
    protected override Signal? skipCompleteSignal => null;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        // The target can be null; the command is still sent then, only without a flag to set or
        // clear.
        var target = exchange.GetActiveTargetResource();
        // While this is set, the target ignores further start and skip requests.
        target?.isProcessing = true;
        userData.SendCommand(new ArtifactExchangeSkipCommand(exchange, target));
        userData.fbLogger.SkipTimerArtifactExchange(exchange.libraryId, confirmAmount);
    }
}
