namespace Furrowdale.Social.Groups;

/// <summary>Counts down a request's life; when it ends the request leaves, and the server is told nothing.</summary>
public class ResourceRequestTimerBehavior(ResourceRequestMessageModel request, TimerController timerController)
    : TimerBehavior(request, timerController)
{
    protected override void OnTrigger() => request.OnTrigger();

    protected override BaseTimer CreateTimer(ITriggerable target) => new ResourceRequestTimer(target);
}
