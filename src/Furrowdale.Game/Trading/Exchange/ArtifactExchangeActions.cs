namespace Furrowdale.Trading;

/// <summary>The exchange's window; a caller may name a resource for it to open on.</summary>
public class ArtifactExchangeWindowModel(ArtifactExchangeModel exchange, string type)
    : UpgradableObjectWindowModel(exchange, type)
{
    public const string TYPE = "artifact_exchange";
    public const string EVENT_TYPE = "event_artifact_exchange";

    public ArtifactExchangeModel exchange { get; } = exchange;

    /// <summary>A resource to show first; none by default.</summary>
    public GameResource? targetResource { get; set; }
    public ArtifactExchangeLayoutConfig layout => exchange.layout;
}

public class ArtifactExchangeShowWindowAction(ArtifactExchangeModel exchange, IUserData userData)
    : ShowUpgradableObjectWindowAction(exchange, userData)
{
    public GameResource? targetResource
    {
        set => ((ArtifactExchangeWindowModel)windowParameters!).targetResource = value;
    }

    protected override WindowBaseModel CreateWindowParameters() => ((ArtifactExchangeModel)target).CreateWindowModel();
}

/// <summary>Marks the exchange and sends the slots' contents for the chosen target.</summary>
public class ArtifactExchangeStartAction(
    ArtifactExchangeModel exchange,
    IUserData userData,
    List<Cost> exchangeCosts,
    TargetResourceModel targetModel
) : AbstractObjectAction(exchange, userData)
{
    public List<Cost> exchangeCosts { get; } = exchangeCosts;
    public TargetResourceModel targetModel { get; } = targetModel;

    protected override void AfterExecute()
    {
        targetModel.isProcessing = true;
        userData.SendCommand(new ArtifactExchangeStartCommand(exchange, exchangeCosts, targetModel));
    }
}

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
        var target = exchange.GetActiveTargetResource();
        target?.isProcessing = true;
        userData.SendCommand(new ArtifactExchangeSkipCommand(exchange, target));
        userData.fbLogger.SkipTimerArtifactExchange(exchange.libraryId, confirmAmount);
    }
}

/// <summary>
/// "exchanged_costs" are the slots' contents as negative deltas, "slot_index" the target's place in the library's
/// list. The answer's record carries the new state; the fee is the server's to charge.
/// </summary>
public class ArtifactExchangeStartCommand(
    ArtifactExchangeModel exchange,
    List<Cost> exchangedCosts,
    TargetResourceModel targetModel
)
    : ObjectCommand(
        CommonCommandTypes.ARTIFACT_EXCHANGE_START,
        exchange,
        ("user_object_id", exchange.instanceId),
        ("exchanged_costs", exchangedCosts),
        ("slot_index", targetModel.slotIndex)
    )
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        targetModel.isProcessing = false;
        userData.fbLogger.ArtifactExchange(exchange.libraryId, targetModel.resource.instanceId);
        foreach (var cost in exchangedCosts)
            for (var unit = 0; unit < Math.Abs(cost.delta); unit++)
                userData.fbLogger.ArtifactExchangeSpend(exchange.libraryId, cost.resource_id);
    }

    /// <summary>A refused start leaves the target free to try again.</summary>
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        targetModel.isProcessing = false;
    }
}

public class ArtifactExchangeSkipCommand(ArtifactExchangeModel exchange, TargetResourceModel? targetModel)
    : ObjectCommand(CommonCommandTypes.ARTIFACT_EXCHANGE_SKIP, exchange, ("user_object_id", exchange.instanceId))
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        targetModel?.isProcessing = false;
    }

    /// <summary>A refused skip leaves the target free to try again.</summary>
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        targetModel?.isProcessing = false;
    }
}

/// <summary>The exchange as a place where its fee is spent.</summary>
public class ArtifactExchangeSpendUnit(ArtifactExchangeModel exchange, int amount, IUserData userData)
    : SpendUnit(exchange, amount, userData)
{
    public override bool IsFree() => !exchange.isBusy && !exchange.isFull;
}
