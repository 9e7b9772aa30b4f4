namespace Furrowdale.Seasons;

/// <summary>Ends the rest; the answer's record of the wheel brings the next cycle.</summary>
public class FortuneWheelSkipCommand(FortuneWheelModel wheel)
    : BaseCommand(CommonCommandTypes.WHEEL_SKIP_COOLDOWN, ("user_object_id", wheel.instanceId))
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        wheel.OnCommandRefused();
    }
}
