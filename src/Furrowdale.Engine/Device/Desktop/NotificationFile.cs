using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Furrowdale.Engine.Device;

/// <summary>Lists the scheduled reminders in a file. A desktop has nothing to show them while the game is closed.</summary>
/// <remarks>
/// The list is only there to be read. It is written whole at once, and put on the disk by a worker a moment later, as
/// waiting for the disk held the main thread some 30-45 ms as the village loaded and set its reminders.
/// </remarks>
internal sealed class NotificationFile(SettingsStore file) : INotificationScheduler
{
    public int Schedule(string title, string body, DateTimeOffset time)
    {
        var id = Random.Shared.Next(1, int.MaxValue);
        file.Set(Key(id), Record(title, body, time));
        return id;
    }

    // Written by hand, as the serializer would write the three of them: the serializer's first record of a kind took
    // some 20 ms of the main thread as the village loaded.
    private static string Record(string title, string body, DateTimeOffset time)
    {
        var record = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(record))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("title", title);
            writer.WriteString("body", body);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(record.WrittenSpan);
    }

    public void Cancel(int id) => file.Remove(Key(id));

    public void CancelAll() => file.Clear();

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
