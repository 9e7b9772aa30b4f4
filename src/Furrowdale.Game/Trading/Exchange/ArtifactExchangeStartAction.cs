/*
 * Carries the slots' costs and the chosen target from the window to the start command, which goes
 * out after the base action has run.
 */
namespace Furrowdale.Trading;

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
        // Keeps the target from being started or skipped again until the command's answer clears
        // the flag.
        targetModel.isProcessing = true;
        userData.SendCommand(new ArtifactExchangeStartCommand(exchange, exchangeCosts, targetModel));
    }
}
