namespace Furrowdale.Trading;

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
