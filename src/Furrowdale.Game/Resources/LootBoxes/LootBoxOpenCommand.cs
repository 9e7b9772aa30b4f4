namespace Furrowdale.Resources;

/// <summary>Opens a loot box. The box is debited at once; its contents are shown before they are credited.</summary>
public abstract class LootBoxOpenCommand : BaseCommand
{
    protected readonly LootBoxResource target;

    protected LootBoxOpenCommand(LootBoxResource target)
        : base(CommonCommandTypes.LOOT_BOX_OPEN, ("resource_id", target.instanceId))
    {
        this.target = target;
        target.isProcessing = true;
    }

    protected abstract void ShowContents(List<Cost>? contents);

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        // First, so that whatever the contents set off already sees the box gone.
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        ShowContents(appliedCosts.MergePositiveCosts());
    }

    protected override void ProcessErrorResponse() => target.isProcessing = false;
}

/// <summary>Opens a box from the storage, into a reward window.</summary>
public sealed class StorageLootBoxOpenCommand(LootBoxResource box) : LootBoxOpenCommand(box)
{
    protected override void ShowContents(List<Cost>? contents)
    {
        if (userData.resourcesHandler.ProcessDropWindowLoot(contents) is { } window)
            window.closeSignal.AddOnce(target.AfterStorageLootCollected);
        else
            target.AfterStorageLootCollected();
    }
}

/// <summary>Opens a box that a reward window is showing.</summary>
public sealed class RewardLootBoxOpenCommand(LootBoxResource box) : LootBoxOpenCommand(box)
{
    protected override void ShowContents(List<Cost>? contents) =>
        target.animateOpenSignal.Invoke(userData.resourcesHandler.CreateLootModels(contents));

    // The box has been credited and so stays in the storage; the window must not wait for its contents.
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        ShowContents(null);
    }
}
