namespace Furrowdale.Net;

// The daily task.
public partial class ServerResponse
{
    public RawUserDailyTask? daily_task;
}
