namespace Furrowdale.Social;

/// <summary>A visitor's help at one of the player's things: a "collect" there, and a reputation that falls for show.</summary>
public class VisitorGoal(ObjectModel target, ResourcesHandler resourcesHandler) : WorkerGoalBase(target), IAvatarGoal
{
    protected override bool engagePointRequired => false;

    public string cursorIconTextureName => "";
    public bool canEnqueueTarget => true;

    public override string GetAnimationStateAlias() => "collect";

    protected override string GetObjectAnimationStateAlias() => "collect";

    public bool CheckGoalCosts() => true;

    public void EnqueueTarget() { }

    public void DequeueTarget() { }

    public void OnGoalRemove() { }

    public void ExecuteTargetAction() => resourcesHandler.DropSocialFakeLoot();
}
