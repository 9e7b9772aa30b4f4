namespace Furrowdale.Data;

// The timers that every feature's countdowns run on.
public partial class UserData
{
    public TimerController timerController => Handler<TimerController>()!;
}
