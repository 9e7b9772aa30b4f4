using System.Globalization;
using System.Text.Json;

namespace Furrowdale.Engine.Device;

/// <summary>Lists the scheduled reminders in a file. A desktop has nothing to show them while the game is closed.</summary>
internal sealed class NotificationFile(SettingsStore file) : INotificationScheduler
{
    public int Schedule(string title, string body, DateTimeOffset time)
    {
        var id = Random.Shared.Next(1, int.MaxValue);
        file.Set(
            Key(id),
            JsonSerializer.Serialize(
                new
                {
                    time,
                    title,
                    body,
                }
            )
        );
        return id;
    }

    public void Cancel(int id) => file.Remove(Key(id));

    public void CancelAll() => file.Clear();

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
