namespace Furrowdale.Resources;

/// <summary>A command whose price is debited at once, while its rewards fall on the location as loot.</summary>
public class DropLootCommand(string name, params ReadOnlySpan<(string key, object? value)> parameters)
    : BaseCommand(name, parameters)
{
    protected virtual bool CollectWindowRequired() => true;

    protected virtual string GetDropLootPosition() => DropLootPosition.WORLD_CENTER;

    protected virtual Vector2? GetDropLootPoint() => null;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var handler = userData.resourcesHandler;
        handler.ProcessDropLocationLoot(
            appliedCosts.positiveCosts,
            GetDropLootPosition(),
            CollectWindowRequired(),
            GetDropLootPoint()
        );
        handler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }
}
