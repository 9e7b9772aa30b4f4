/*
 * Sells a pack of resources without placing anything on the map. HandleBuild checks the conditions
 * and starts the buying action, Update takes over the number bought from a record and tells the
 * listeners, and HandleGetReward passes the contents on to the player's resources.
 */
namespace Furrowdale.Resources;

/// <summary>A pack of resources, bought straight from the panel.</summary>
public class ResourceWareModel(UserData userData, ResourceWareData data) : WareModel(userData, data)
{
    const float FIRST_NOTIFICATION_DELAY = 0.1f;
    const float NOTIFICATION_INTERVAL = 0.3f;

    public readonly Signal changeCountSignal = new();

    /// <summary>True while a purchase awaits its answer.</summary>
    public bool isProcessing { get; set; }

    public bool hasMultipleResources => resourceData.hasMultipleResources;
    public override bool isCanBuildHere => userData.locationHandler.IsActiveLocation(locationId);

    ResourceWareData resourceData => (ResourceWareData)staticModel;

    public override int GetBuildObjectCount() => entityCounter.GetResourceWareCount(libraryId);

    /// <summary>
    /// Depends on the number already bought, so the price may differ from one purchase to the next.
    /// </summary>
    public ResourceWareLevelLimit GetLevelLimit() => resourceData.GetLevelLimit(playerLevel, GetBuildObjectCount());

    public bool ContainsResource(int id) => resourceData.ContainsResource(id);

    public List<CostModel> GetResourceCostModels() =>
        resourcesHandler.CreateCostModels(resourceData.GetResourceCosts());

    public string GetResourceCountText() => $"x{resourceData.GetResourceCount()}";

    public string GetResourcesDescriptionText() =>
        string.Join('\n', GetResourceCostModels().Select(cost => $"{cost.resource.GetName()} x {cost.delta}"));

    public void Update(RawUserWareData record)
    {
        // A count below 1 or equal to the present one changes nothing and raises no signal.
        if (record.count < 1 || record.count == GetBuildObjectCount())
            return;

        // The counter takes a difference: from 2 to a record of 5 it adds 3. The count and the
        // costs must be renewed before the signal, because the card reads them while it redraws.
        entityCounter.ChangeResourceWareCount(libraryId, record.count - GetBuildObjectCount());
        ClearCostsCache();
        changeCountSignal.Invoke();
    }

    public override void HandleBuild(bool? flipped, bool activatedDrag, Point? iso)
    {
        // A purchase under way is refused before anything else, and the costs are checked only
        // once both enabling tests have passed.
        if (isProcessing)
            ShowError("ui_notification_in_process");
        else if (isEnabledToBuild && isEnabledForLevel && CheckCostsAndConfirm())
            new WareResourceBuyAction(this, userData).Execute();
    }

    public override void OnPurchaseComplete()
    {
        base.OnPurchaseComplete();
        // Goes through HandleBuild again, so each condition is tested anew before the pack is
        // bought.
        HandleBuild(false, false, null);
    }

    public void HandleGetReward(List<Cost>? rewards)
    {
        if (rewards is not { Count: > 0 })
            return;

        // Immediate packs are credited here with floating texts; the others go to the drop window.
        if (resourceData.isImmediateCollect)
            ShowGetRewardNotifications(rewards);
        else
            resourcesHandler.ProcessDropWindowLoot(rewards);
    }

    /// <summary>Floats a text for each reward, and credits them at once.</summary>
    public void ShowGetRewardNotifications(List<Cost> rewards)
    {
        // Texts start 0.3 seconds apart, at 0.1, 0.4 and 0.7 for three rewards. An unknown
        // resource gets no text but still uses up its turn.
        foreach (var (index, reward) in rewards.Index())
            if (Library.Instance.GetResourceData(reward.resource_id) is { } resource)
                Tween.After(FIRST_NOTIFICATION_DELAY + index * NOTIFICATION_INTERVAL, () =>
                    userData.uiModel.ShowTextNotification(
                        $"+{reward.delta} {resource.NameFor(reward.delta)}",
                        resource.notificationColor
                    )
                );

        // This logs a line of an unknown resource and credits the rest.
        resourcesHandler.UpdateResourceArray(rewards);
    }
}
