namespace Furrowdale.Objects;

/// <summary>Collects the rewards of an object where the player chose what to look for; that find leads the box.</summary>
public class ObjectTargetUseAction(
    ObjectModel target,
    IUserData userData,
    string stateName,
    IEnumerable<CostData>? useCosts,
    Func<int> targetResourceId
) : ObjectUseAction(target, userData, useCosts)
{
    public string stateName { get; } = stateName;

    protected override void AfterExecute()
    {
        userData.SendCommand(
            new ShareTargetUseCommand((IAnimatedRewardShareModel)target, target.instanceId, targetResourceId())
        );
        VibrationController.Instance.VibratePeek();
    }
}
