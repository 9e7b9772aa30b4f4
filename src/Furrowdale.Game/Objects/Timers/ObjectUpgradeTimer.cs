/*
 * Runs the countdown of a construction and completes it: the behaviour creates the timer, and the
 * timer supplies an ObjectUpgradeTrigger, which inherits its handling of refusals from
 * ObjectTrigger.
 */
namespace Furrowdale.Objects;

/// <summary>The countdown of the buildup or upgrade under way.</summary>
public class ObjectUpgradeTimerBehavior(ObjectModel target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ObjectUpgradeTimer((ObjectModel)target);
}

public class ObjectUpgradeTimer(ObjectModel target) : ObjectTimer(target, TimerType.TYPE_OBJECT_UPGRADE)
{
    public override AbstractCommand GetTriggerCommand() => new ObjectUpgradeTrigger(model, this);
}

/// <summary>Completes a construction, whose rewards fall as loot.</summary>
public class ObjectUpgradeTrigger(ObjectModel target, BaseTimer timer) : ObjectTrigger(target, timer)
{
    /// <summary>
    /// Splits the applied costs: gains drop as loot at the world's centre, while deductions go
    /// straight to the resource handler.
    /// </summary>
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var handler = userData.resourcesHandler;
        handler.ProcessDropLocationLoot(appliedCosts.positiveCosts, DropLootPosition.WORLD_CENTER, true);
        handler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }

    /// <summary>
    /// Lets the object do its own follow-up work after the build.
    /// </summary>
    protected override void OnHandleComplete() => target.AfterBuildCommandUpdate();
}
