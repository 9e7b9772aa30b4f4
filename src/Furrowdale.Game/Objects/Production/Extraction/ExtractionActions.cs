/*
 * Starts, stops and speeds up the work of an extraction site. Each action carries out the player's
 * side and then sends its command to the server. A start marks stock, worker and site as
 * processing before the command goes out, and an error response takes all three marks off again. A
 * stop is confirmed through StopExtractionConfirm, which leads back to the model's StopExtraction.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Sends the site's chosen worker to a stock.</summary>
public class StockExtractByWorkerAction(
    StockModel stock,
    IUserData userData,
    ExtractionModel extraction,
    CursorModeController cursorModesController
) : AbstractObjectAction(stock, userData)
{
    /// <summary>
    /// Taken when the action is made, so picking someone else afterwards doesn't change who is
    /// sent. A worker must have been selected by then, or Execute fails on null.
    /// </summary>
    readonly CharacterModel worker = extraction.selectedWorker!;

    // A recruit's hire may run out while the player looks for a stock: he is told so, and nothing is sent.
    public override void Execute()
    {
        // One cycle's length is what is asked for, not the time for the whole stock.
        if (worker.CanStartWork(extraction.cycleTime, withNotify: true))
        {
            base.Execute();
            return;
        }
        userData.uiModel.HideHintView();
        cursorModesController.SetModeMain();
        userData.uiModel.CloseAllPanels();
    }

    /// <summary>
    /// All three are held until the server answers; ProcessErrorResponse in the start command must
    /// release the same three.
    /// </summary>
    protected override void BeforeExecute() =>
        stock.isProcessing = worker.isProcessing = extraction.isProcessing = true;

    protected override void AfterExecute()
    {
        userData.uiModel.HideHintView();
        cursorModesController.SetModeMain();
        userData.uiModel.CloseAllPanels();
        userData.SendCommand(new ExtractionStartCommand(worker, stock, extraction));
        // Only raises the site's signal; the command above is what asks for the work.
        extraction.StartExtraction();
    }
}

public class ExtractionStartCommand(CharacterModel worker, StockModel stock, ExtractionModel extraction)
    : BaseCommand(
        CommonCommandTypes.EXTRACTION_START,
        ("user_object_id", extraction.instanceId),
        ("bot_id", worker.instanceId),
        ("target_id", stock.instanceId)
    )
{
    /// <summary>
    /// The marks are taken as the command is made, before it is sent, so that LeftWaiting can
    /// compare each object with its state from before the response.
    /// </summary>
    readonly (bool, int) stockBefore = stock.WaitMark();
    readonly (bool, int) siteBefore = extraction.WaitMark();
    readonly (bool, int) workerBefore = worker.WaitMark();

    public override IReadOnlyCollection<int> sentWorkerIds { get; } = [worker.instanceId];

    protected override void ProcessErrorResponse() =>
        worker.isProcessing = stock.isProcessing = extraction.isProcessing = false;

    /// <summary>
    /// Gives the first complaint found, in the order site, stock, worker, or null when none of them
    /// is left waiting.
    /// </summary>
    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        extraction.LeftWaiting(siteBefore) ?? stock.LeftWaiting(stockBefore) ?? worker.LeftWaiting(workerBefore);
}

/// <summary>The question before a worker is called off.</summary>
public class StopExtractionConfirm(ExtractionModel extractionModel) : IConfirmData
{
    public string descriptionText => Translator.Translate("ui_confirm_descr_stop_extraction");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    /// <summary>
    /// Tied to the site's removal, as the question has no meaning once the site is gone.
    /// </summary>
    public Signal? goneSignal => extractionModel.removeEntitySignal;

    public void ConfirmAction() => extractionModel.StopExtraction();

    public void CancelAction() { }
}

public class ExtractionStopAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    /// <summary>
    /// Deliberately empty: unlike a start, a stop puts no processing mark on the site here.
    /// </summary>
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new ExtractionStopCommand(target.instanceId));
}

public class ExtractionStopCommand(int userObjectId)
    : BaseCommand(CommonCommandTypes.EXTRACTION_STOP, ("user_object_id", userObjectId));

/// <summary>Pays to finish all the remaining cycles at once.</summary>
public class ExtractionSkipAction(ExtractionModel site, IUserData userData) : AbstractObjectSkipAction(site, userData)
{
    /// <summary>
    /// Worked out afresh at every read, so the price in the description follows the time that is
    /// left.
    /// </summary>
    public override int confirmAmount => site.GetSkipCost();
    public override BaseTimer skipTimer => site.GetTimer();
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_extraction")} {confirmAmount} {Library.Instance.premiumResourceName}?";
    protected override Signal skipCompleteSignal => site.skipCompleteSignal;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ExtractionSkipCommand(site));
        userData.fbLogger.SkipTimerExtraction(site.libraryId, confirmAmount);
    }
}

public class ExtractionSkipCommand(ObjectModel site)
    : ObjectCommand(CommonCommandTypes.OBJECT_EXTRACTION_SKIP, site, ("user_object_id", site.instanceId));
