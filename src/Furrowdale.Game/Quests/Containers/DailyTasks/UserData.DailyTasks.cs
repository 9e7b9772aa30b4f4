/*
 * Passes daily task data to its handler, which DailyTaskPart.Load must keep first.
 */
namespace Furrowdale.Data;

// The daily task.
public partial class UserData
{
    private DailyTaskHandler dailyTaskHandler => Handler<DailyTaskHandler>()!;

    public void UpdateDailyTask(RawUserDailyTask? data) => dailyTaskHandler.UpdateDailyTask(data);
}
