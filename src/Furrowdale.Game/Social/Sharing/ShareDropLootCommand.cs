/*
 * Splits a command's result in two: costs are booked at once, while gains go to the share window
 * as loot. Subclasses change which window opens by overriding ShowShareActivityWindow, and reuse
 * GetLoot for its content.
 */
namespace Furrowdale.Social;

/// <summary>A command whose rewards are shown with an offer to share, and credited when that window closes.</summary>
public class ShareDropLootCommand(
    string name,
    IShareModel model,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, parameters)
{
    protected IShareModel model { get; } = model;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        // Only the negative costs are passed on here; booking the gains as well would count them
        // before the window has shown them.
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        ShowShareActivityWindow(appliedCosts, false);
    }

    protected virtual void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowSharingWindow(model, GetLoot(resources), IsModalWindow(), isAlwaysSmall);

    protected virtual bool IsModalWindow() => true;

    protected List<LootModel>? GetLoot(AppliedCostData resources) =>
        userData.resourcesHandler.GetLootModelsForLoot(resources.MergePositiveCosts(), true);
}
