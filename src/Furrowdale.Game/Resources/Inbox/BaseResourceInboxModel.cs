/*
 * Keeps one inbox record as cost lines, and sends the command that accepts it once the player can
 * pay what it asks.
 */
namespace Furrowdale.Resources;

/// <summary>Resources that the server holds until the player accepts them.</summary>
public abstract class BaseResourceInboxModel
{
    protected readonly IUserData userData;

    /// <summary>What is received, followed by what is to pay.</summary>
    readonly List<CostData> resources;
    List<CostModel>? costModels;

    protected BaseResourceInboxModel(RawUserInboxResourceData? data, IUserData userData)
    {
        // An exception here costs only this record when the inbox handler reads an answer: it logs
        // the error and goes on with the next.
        if (data is null)
            throw new InvalidDataException("Data must be not null");
        if (string.IsNullOrEmpty(data.id))
            throw new InvalidDataException("Id must be not null");

        (id, this.userData) = (data.id, userData);
        resources = [.. CostData.CreateRewards(data.resources), .. CostData.CreateCosts(data.resources)];
    }

    public string id { get; }
    public bool hasRewards => resources.Count > 0;

    protected ResourcesHandler resourcesHandler => userData.resourcesHandler;

    public List<CostModel> GetResources() => costModels ??= resourcesHandler.CreateCostModels(resources);

    public void Accept(bool forceDropWindow = false)
    {
        // Only the negative lines are a price: of +5 and -2, just the -2 is checked. If the check
        // fails, no command is sent.
        if (resourcesHandler.CheckCostsAndNotify(resources.Where(line => line.delta < 0)))
            userData.SendCommand(GetAcceptCommand(forceDropWindow));
    }

    /// <summary>
    /// The list is typed by the base class, yet the command still finds plain entries in it, as it
    /// filters by runtime type.
    /// </summary>
    protected virtual AbstractCommand GetAcceptCommand(bool forceDropWindow) =>
        new InboxResourceAcceptCommand<BaseResourceInboxModel>([this], forceDropWindow);
}
