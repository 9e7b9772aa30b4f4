/*
 * Turns the player's moves on a research centre (starting a stage, skipping the wait, collecting
 * the result) into commands for the server. Start and skip set isProcessing on the building in
 * BeforeExecute and send their command in AfterExecute. Start first compares the price with the
 * player's resources and may end in a purchase window instead of a command. Collecting picks one
 * of two commands by whether the waiting stage is the research's last.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Starts a research's next stage; without the price, it offers what is missing instead.</summary>
public class ResearchStartAction(
    ResearchCenterObjectModel centre,
    IUserData userData,
    ResearchModel research,
    List<int> workerIds
) : AbstractObjectAction(centre, userData, "start"), IPurchaseResource
{
    public ResearchModel research { get; } = research;
    public List<int> workerIds { get; } = workerIds;

    public string? iconUrl => target.iconUrl;
    public List<CostModel> costs => research.GetCosts();
    public string purchaseDescription => Translator.Translate("ui_buy_resource_pet_supply");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public override void Execute()
    {
        // The action hands itself to the purchase window as an IPurchaseResource, so the window
        // can take its costs and texts from here. That path does not reach base.Execute, so no
        // start command goes out.
        if (userData.resourcesHandler.CheckCostModels(research.GetCosts()))
            base.Execute();
        else
            userData.resourcesHandler.OpenPurchaseWindow(this);
    }

    public void OnPurchaseComplete() { }

    // Marked until the answer, so that a second click sends nothing.
    protected override void BeforeExecute() => target.isProcessing = true;

    protected override void AfterExecute() =>
        userData.SendCommand(new ResearchStartCommand(target, research.instanceId, workerIds));
}

public class ResearchStartCommand(ObjectModel target, int researchId, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.RESEARCH_START,
        target,
        ("user_object_id", target.instanceId),
        ("research_id", researchId),
        ("worker_ids", workerIds)
    )
{
    /// <summary>
    /// The same list also goes out as worker_ids; it is empty rather than null when StartResearch
    /// was given no list.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}

/// <summary>Pays premium currency to end the running stage at once.</summary>
public class ResearchSkipAction(ResearchCenterObjectModel centre, IUserData userData, ResearchModel research)
    : AbstractObjectSkipAction(centre, userData)
{
    public ResearchModel research { get; } = research;
    public ResearchCenterObjectModel researchCenterObjectModel { get; } = centre;

    /// <summary>
    /// Worked out from the timer at each read, so the amount offered and the one logged after
    /// sending are each taken at their own moment.
    /// </summary>
    public override int confirmAmount => researchCenterObjectModel.skipAmount;
    public override BaseTimer skipTimer => researchCenterObjectModel.GetTimer();
    public override List<string?> iconUrls => [research.iconUrl];
    public override string descriptionText =>
        Translator.Translate("ui_window_confirm_speedup_research", new() { ["target_name"] = research.title }) + "?";
    protected override Signal? skipCompleteSignal => null;

    // Marked until the answer, so that a second click sends nothing.
    protected override void BeforeExecute() => target.isProcessing = true;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ResearchSkipCommand(researchCenterObjectModel));
        userData.fbLogger.SkipTimerResearch(target.libraryId, confirmAmount);
    }
}

public class ResearchSkipCommand(ObjectModel target)
    : ObjectCommand(CommonCommandTypes.RESEARCH_SKIP, target, ("user_object_id", target.instanceId));

/// <summary>Collects a finished stage; the last one completes the research and shows what it has unlocked.</summary>
public class ResearchCenterUseAction(ResearchCenterObjectModel centre, IUserData userData)
    : ObjectUseAction(centre, userData)
{
    public ResearchCenterObjectModel researchCenterObjectModel { get; } = centre;

    /// <summary>
    /// The choice is made when the action runs, because the building keeps one action object and
    /// uses it again for later stages. With three stages, a stageIndex of 0 or 1 sends the plain
    /// collect command and 2 sends the completing one.
    /// </summary>
    protected override void AfterExecute() =>
        userData.SendCommand(
            researchCenterObjectModel.readyToCompleteResearch
                ? new ShareResearchCompleteCommand(researchCenterObjectModel)
                : new TaxesCollectCommand(researchCenterObjectModel)
        );
}
