namespace Furrowdale.Seasons;

/// <summary>Makes the daily bonus from the login's answer, and shows it once the village is on the screen.</summary>
[Handler(loaded = 1500, located = 1200)]
sealed class DailyBonusPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer)
    {
        Attempt.OrThrow("Init daily bonus error ", () =>
        {
            var dailyBonusHandler = new DailyBonusHandler(user);
            user.Keep(dailyBonusHandler);
            if (answer.daily_bonus != null)
                dailyBonusHandler.Init(answer.daily_bonus);
        });
    }

    public override void OnLocationReady(UserData user) => user.Handler<DailyBonusHandler>()!.OnLocationLoad();
}
