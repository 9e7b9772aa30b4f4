namespace Furrowdale.Social;

/// <summary>Someone who follows the player back: their things may be used, and gifts go both ways.</summary>
public class FriendBehavior(NeighbourHandler handler, NeighbourModel model)
    : FollowingBehavior(handler, model),
        ITriggerable
{
    public int instanceId => model.id;
    public override string? category => NeighbourCategoryType.CATEGORY_FRIEND;
    public override bool objectSocialUseEnabled => true;
    public override bool objectSocialGiftEnabled => true;
    public override bool canBeGiftable => giftTimer is { } cooldown ? !cooldown.running : giftTimeLeft <= 0;

    protected int giftTimeLeft { get; private set; }

    /// <summary>The gift cooldown's countdown, made with the first record once the player's timers run.</summary>
    GiftTimerBehavior? giftTimer;

    /// <summary>The visit energy's renewal, counted on the player's own timers, made as the gift's is.</summary>
    VisitTimerBehavior? visitTimer;
    protected int visitTimeLeft { get; private set; }

    public override bool IsBelongToCategory(string? asked) =>
        asked is null or NeighbourCategoryType.CATEGORY_FRIEND or NeighbourCategoryType.CATEGORY_NEIGHBOUR;

    public override Type GetNeighbourPanelViewType() => typeof(FriendPanelItem);

    public override Type GetNeighbourListItemType() => typeof(FriendListItem);

    public override Type GetSearchingListItemType() => typeof(SearchingFriendListItem);

    public override void UpdateGiftTimer(int timeLeft)
    {
        giftTimeLeft = timeLeft;
        if (giftTimer == null && handler.timers is { } timers)
            giftTimer = new(this, timers);
        giftTimer?.UpdateTime(timeLeft);
    }

    /// <summary>With no cooldown running, the visit energy is whole again at once: a countdown of 0 ends at once.</summary>
    public override void UpdateVisitTimer(int timeLeft)
    {
        visitTimeLeft = timeLeft;
        if (visitTimer == null && handler.timers is { } timers)
            visitTimer = new(this, timers);
        if (visitTimer != null)
            visitTimer.UpdateTime(timeLeft);
        else if (timeLeft <= 0)
            model.RefillVisitEnergy();
    }

    public void OnVisitTimerTrigger() => model.RefillVisitEnergy();

    public void OnTrigger() { }

    public override void Clear()
    {
        (giftTimeLeft, visitTimeLeft) = (0, 0);
        giftTimer?.Clear();
        giftTimer = null;
        visitTimer?.Clear();
        visitTimer = null;
    }
}
