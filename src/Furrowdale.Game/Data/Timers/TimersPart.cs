namespace Furrowdale.Data;

/// <summary>
/// Makes the timers, starts them on the server's clock, and sends the triggers held while the game loaded.
/// </summary>
[Handler(made = 500, loaded = 500, located = 100)]
sealed class TimersPart : HandlerPart<TimerController>
{
    protected override TimerController? Make(UserData user) => new(user.dataAccessLayer);

    public override void Load(UserData user, AuthResponse answer)
    {
        user.timerController.SetServerTimestamp(new HostDataServer(answer.server).time);
        user.timerController.Start();
    }

    public override void OnLocationReady(UserData user)
    {
        // Once the loading screen has gone; a link lost on the way leaves nothing to tell.
        user.uiModel.preloadScreenModel.hidePreloaderSignal.AddOnce(() =>
        {
            if (user.dataAccessLayer.connected)
                user.timerController.SendHeldTriggers();
        });
    }
}
