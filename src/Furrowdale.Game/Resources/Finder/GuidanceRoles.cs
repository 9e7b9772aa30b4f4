namespace Furrowdale.Resources;

/// <summary>A board whose orders take resources.</summary>
public interface IOrderSpendObject
{
    /// <summary>Whether an order in its active state costs one of the resources.</summary>
    bool HasActiveOrderFor(List<GameResource> resources);

    IAction? GetSpendAction(List<GameResource> resources);
}

// TODO(trading): implement in ArtifactExchangeModel.
/// <summary>An object that gives resources in exchange for artifacts.</summary>
public interface IArtifactExchange
{
    bool HasTargetSlot(int resourceId);
}
