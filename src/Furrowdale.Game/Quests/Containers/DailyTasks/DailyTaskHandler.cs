namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class DailyTaskHandler
{
    public DailyTaskHandler(RawUserDailyTask? data, UserData userData) { }

    public void UpdateDailyTask(RawUserDailyTask? data) { }

    public void OnLocationLoad() { }
}
