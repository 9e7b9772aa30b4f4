namespace Furrowdale.Social;

/// <summary>A friend's gift cooldown, under the friend's user id.</summary>
public class GiftTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_GIFT);
