/*
 * Ends a construction early once the purchase is confirmed: ConfirmAction in the base leads to
 * AfterExecute, which sends the command and logs the skip.
 */
namespace Furrowdale.Objects;

/// <summary>Finishes the construction under way at once.</summary>
public class ObjectUpgradeSkipAction(ObjectModel target, IUserData userData)
    : AbstractObjectSkipAction(target, userData)
{
    public override BaseTimer skipTimer => target.GetUpgradeTimer();

    protected override void AfterExecute()
    {
        userData.SendCommand(new ObjectUpgradeSkipCommand(target));
        // confirmAmount asks the target for the price anew here.
        userData.fbLogger.SkipTimerUpgrade(target.libraryId, confirmAmount);
    }
}

public class ObjectUpgradeSkipCommand(ObjectModel target)
    : ObjectCommand(
        CommonCommandTypes.OBJECT_SKIP_UPGRADE,
        target,
        ("object_id", target.libraryId),
        ("user_object_id", target.instanceId)
    );
