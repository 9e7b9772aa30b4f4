/*
 * Sends the ids of the accepted entries and decides how their rewards reach the player.
 * UpdateResources either leaves them to the base drop or opens a window, which it keeps in
 * rewardWindow. ProcessUpdate reads that field after its base call, and applies the answer's inbox
 * records at once or when the window closes. The push for new entries feeds its records into the
 * same inbox update.
 */
namespace Furrowdale.Resources;

/// <summary>Accepts inbox entries. A few resources fall on the location; many, or a loot box, come in a window.</summary>
public class InboxResourceAcceptCommand<T>(List<T> resourceInboxModels, bool forceDropWindow)
    : DropLootCommand(
        CommonCommandTypes.INBOX_RESOURCE_ACCEPT,
        ("inbox_resource_ids", resourceInboxModels.ConvertAll(entry => entry.id))
    )
    where T : BaseResourceInboxModel
{
    /// <summary>
    /// Null when the rewards fall on the location, and also when a window was wanted but there was
    /// no loot to show.
    /// </summary>
    protected FramelessRewardWindowModel? rewardWindow;

    IEnumerable<InboxResourceModel> plainEntries => resourceInboxModels.OfType<InboxResourceModel>();

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        // The inbox update also shows the next waiting entries, so it is put off until the player
        // has closed the rewards.
        if (rewardWindow is null)
            UpdateInbox();
        else
            rewardWindow.closeSignal.AddOnce(UpdateInbox);

        void UpdateInbox() => userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void ProcessErrorResponse() =>
        userData.resourcesHandler.inboxResourceHandler.Restore(plainEntries);

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        if (!forceDropWindow && !NeedsWindow(appliedCosts.MergePositiveCosts() ?? []))
        {
            base.UpdateResources(appliedCosts);
            return;
        }

        rewardWindow = userData.resourcesHandler.ProcessDropWindowLoot(
            appliedCosts.positiveCosts,
            plainEntries.FirstOrDefault()?.message
        );
        // The window credits only the rewards, and only as it closes; what was paid has to be
        // taken here.
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }

    /// <summary>
    /// An event's finishing reward rules the window out, even with a loot box, unless the caller
    /// forces one. Otherwise ONE_LINE_COUNT positive lines still fall, and one more opens the
    /// window.
    /// </summary>
    bool NeedsWindow(List<Cost> rewards) =>
        !plainEntries.Any(entry => entry.eventFinishReward)
        && (
            rewards.Count(line => line.delta > 0) > InboxResourceModel.ONE_LINE_COUNT
            || rewards.Exists(line => Library.Instance.GetResourceData(line.resource_id) is LootBoxResourceData)
        );
}

/// <summary>Tells of new inbox entries.</summary>
[Push(CommonCommandTypes.INBOX_RESOURCE_SENT)]
public class InboxResourceSentNotification() : DropLootCommand(CommonCommandTypes.INBOX_RESOURCE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }
}
