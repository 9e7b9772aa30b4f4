/*
 * Opens the exchange's window on a model that the exchange itself creates.
 */
namespace Furrowdale.Trading;

public class ArtifactExchangeShowWindowAction(ArtifactExchangeModel exchange, IUserData userData)
    : ShowUpgradableObjectWindowAction(exchange, userData)
{
    /// <summary>
    /// The setter writes straight into the window parameters, so they must exist before it is used;
    /// without them it throws.
    /// </summary>
    public GameResource? targetResource
    {
        set => ((ArtifactExchangeWindowModel)windowParameters!).targetResource = value;
    }

    protected override WindowBaseModel CreateWindowParameters() => ((ArtifactExchangeModel)target).CreateWindowModel();
}
