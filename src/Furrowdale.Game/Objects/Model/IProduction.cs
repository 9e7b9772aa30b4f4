namespace Furrowdale.Objects;

/// <summary>A source of resources, to which the player can be guided.</summary>
public interface IProduction
{
    Signal removeEntitySignal { get; }
    bool isBusy { get; }
    bool isFull { get; }
    bool needRefreshOnLevelChange { get; }

    List<int> GetProductionResourceIds();
    List<int> FilledWithResourceIds();
    IAction? GetProductionAction(List<GameResource> resources);
    IAction? GetRandomProductionObjectAction();
}
