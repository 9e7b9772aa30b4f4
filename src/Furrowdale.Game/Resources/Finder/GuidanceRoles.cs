namespace Furrowdale.Resources;

/// <summary>A board whose orders take resources.</summary>
public interface IOrderSpendObject
{
    /// <summary>Whether an order in its active state costs one of the resources.</summary>
    bool HasActiveOrderFor(List<GameResource> resources);

    IAction? GetSpendAction(List<GameResource> resources);
}

/// <summary>An object that makes resources in exchange for ingredients of the same worth.</summary>
public interface IArtifactExchange
{
    bool HasTargetSlot(int resourceId);
}
