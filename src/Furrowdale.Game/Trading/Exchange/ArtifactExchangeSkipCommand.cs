/*
 * Asks the server to skip the exchange named by its instance id; the target is kept here only so
 * that either answer can clear its processing flag.
 */
namespace Furrowdale.Trading;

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
