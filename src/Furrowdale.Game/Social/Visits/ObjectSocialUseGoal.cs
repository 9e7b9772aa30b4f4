namespace Furrowdale.Social;

/// <summary>One use of a friend's object in the avatar's queue, each spending a unit of the visit energy.</summary>
public class ObjectSocialUseGoal(ObjectSocialUseAction action, VisitData? userData) : AvatarGoalBase(action)
{
    public VisitData? userData { get; } = userData;

    public override bool canEnqueueTarget => target.isSocialUseLimitReached;

    protected override string GetObjectAnimationStateAlias() => "collect";

    public override bool CheckGoalCosts() => target.CheckSocialUseCosts();

    public override void EnqueueTarget()
    {
        target.AddToSocialUseQueue();
        ChangeQueueAmount(-1);
    }

    public override void DequeueTarget() => target.RemoveFromSocialUseQueue();

    protected override void ClearTargetQueue()
    {
        ChangeQueueAmount(0);
        target.RemoveFromSocialUseQueue();
    }

    /// <summary>−1 dims one more slot of the visit panel for a queued use; 0 draws the slots from the energy again.</summary>
    public void ChangeQueueAmount(int queueAmount) =>
        ApplicationBase.userData.uiModel.panelModel.OnChangeQueueSocialEnergy(queueAmount);
}
