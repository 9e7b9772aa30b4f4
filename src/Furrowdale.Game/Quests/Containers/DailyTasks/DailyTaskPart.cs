namespace Furrowdale.Quests.Containers;

/// <summary>
/// Makes the daily task from the login's answer, updates it from each answer's "daily_task", and shows it in the
/// village.
/// </summary>
[Handler(loaded = 2100, section = 1700, located = 1300)]
sealed class DailyTaskPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        user.Keep(Attempt.OrThrow("Init daily task error ", () => new DailyTaskHandler(answer.daily_task, user)));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.UpdateDailyTask(data.daily_task);

    public override void OnLocationReady(UserData user) => user.Handler<DailyTaskHandler>()!.OnLocationLoad();
}
