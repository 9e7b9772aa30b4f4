namespace Furrowdale.Seasons;

/// <summary>The gift that waits for a player who has been away. It is taken at once, never shown as an inbox window.</summary>
public class ComeBackGiftInboxResourceModel(RawUserInboxResourceData data, IUserData userData)
    : InboxResourceModel(data, userData)
{
    protected override AbstractCommand GetAcceptCommand(bool forceDropWindow) =>
        new ComeBackGiftInboxResourceAcceptCommand(this, forceDropWindow);
}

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
