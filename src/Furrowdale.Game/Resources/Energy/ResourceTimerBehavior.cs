namespace Furrowdale.Resources;

/// <summary>Runs the refill timer of a renewable resource.</summary>
sealed class ResourceTimerBehavior(RenewableResource resource, TimerController timerController)
    : TimerBehavior(resource, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new RenewableResourceTimer((RenewableResource)target);
}

/// <summary>Counts down to the next step of a refill.</summary>
sealed class RenewableResourceTimer(RenewableResource resource) : BaseTimer(resource, TimerType.TYPE_RESOURCE)
{
    public override AbstractCommand GetTriggerCommand() => new ResourceTrigger(resource, type);
}

/// <summary>Asks the server for the next step of a refill.</summary>
sealed class ResourceTrigger(RenewableResource resource, string? type)
    : TriggerCommand(CommonCommandTypes.RESOURCE_TRIGGER, resource.instanceId, type)
{
    protected override void ProcessErrorResponse() => resource.OnTriggerRefused();
}
