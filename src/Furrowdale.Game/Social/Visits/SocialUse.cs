namespace Furrowdale.Social;

/// <summary>Helping at a friend's object: the avatar walks there, works, and the use is sent once it has.</summary>
public class ObjectSocialUseAction : AbstractObjectAction
{
    public ObjectSocialUseAction(ObjectModel target, IUserData userData)
        : base(target, userData) => workerGoal = new ObjectSocialUseGoal(this, userData as VisitData);

    public override bool mouseHoldEnabled => true;
    public override string cursorIconTextureName => AbstractCursorMode.SOCIAL_USE;

    protected override void AfterExecute()
    {
        userData.resourcesHandler.OnSocialUseSent();
        userData.SendCommand(new SocialObjectUse(target.instanceId, 1, userData.resourcesHandler));
    }
}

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

/// <summary>The first tap on a friend's object opens its hint, from which the player helps there.</summary>
public class ShowSocialHintAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    protected override void BeforeExecute()
    {
        userData.uiModel.CloseAllPanels();
        userData.uiModel.HideHintView();
    }

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetSocialHintState(target);
        target.OpenVisitHint();
    }
}

/// <summary>
/// One use of a friend's object. The energy that it spends is counted as awaited from its sending until its answer,
/// which brings the spent energy, or its refusal.
/// </summary>
public class SocialObjectUse(int neighbourObjectId, int useCount, ResourcesHandler? awaiting = null)
    : SocialCommand(CommonCommandTypes.SOCIAL_OBJECT_USE)
{
    protected override void GetParams()
    {
        payload["object_id"] = neighbourObjectId;
        payload["count"] = useCount;
    }

    protected override void UpdateTarget(ServerResponse data)
    {
        neighboursHandler.UpdateFollowings(data.following);
        awaiting?.OnSocialUseAnswered();
    }

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.ProcessDropLocationLoot(appliedCosts.MergePositiveCosts(), null, true);
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }

    protected override void ProcessErrorResponse()
    {
        awaiting?.OnSocialUseAnswered();
        userData.locationHandler.ClearAvatarGoals();
    }
}
