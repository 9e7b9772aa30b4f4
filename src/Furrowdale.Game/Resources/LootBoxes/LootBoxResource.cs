namespace Furrowdale.Resources;

/// <summary>Boxes that open into rewards, from the storage or right in a reward window.</summary>
public sealed class LootBoxResource(
    RawResourceParam record,
    LootBoxResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler)
{
    /// <summary>The contents of a box opened in a reward window. The listener shows them and credits them.</summary>
    public readonly Signal<List<LootModel>> animateOpenSignal = new();
    public readonly Signal refreshStorageSignal = new();

    public string? splashImageUrl => ((LootBoxResourceData)staticModel).splashImageUrl;

    public void OpenFromStorageHandler() => handler.SendCommand(new StorageLootBoxOpenCommand(this));

    /// <summary>The box is still loot, so it is credited first and the answer can debit it.</summary>
    public void OpenFromRewardHandler()
    {
        handler.CollectResourceLoot(this, 1, true);
        handler.SendCommand(new RewardLootBoxOpenCommand(this));
    }

    public void AfterStorageLootCollected() => refreshStorageSignal.Invoke();

    public override string GetItemType(string itemType) =>
        itemType is "resource-reward-big" or "resource-reward-LARGE" ? $"loot-box-{itemType}" : itemType;
}
