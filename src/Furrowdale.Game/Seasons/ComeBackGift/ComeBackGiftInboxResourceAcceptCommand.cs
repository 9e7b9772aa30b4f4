namespace Furrowdale.Seasons;

/// <summary>Takes the gift, and shows what it held under the gift's own picture, with its message.</summary>
public class ComeBackGiftInboxResourceAcceptCommand(ComeBackGiftInboxResourceModel gift, bool forceDropWindow)
    : InboxResourceAcceptCommand<ComeBackGiftInboxResourceModel>([gift], forceDropWindow)
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        rewardWindow = userData.resourcesHandler.ProcessDropWindowLoot(appliedCosts.positiveCosts, gift.message);
        rewardWindow?.headerId = Library.Instance.config.comeBackGiftWindowHeaderFileId;
    }
}
