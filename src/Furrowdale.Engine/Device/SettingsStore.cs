using System.Globalization;
using System.Text.Json;

namespace Furrowdale.Engine.Device;

/// <summary>Key-value settings of this device, in a JSON file. Every change is written at once.</summary>
public sealed class SettingsStore
{
    private readonly string? path;
    private readonly bool waitsForTheDisk;
    private readonly Dictionary<string, string> values = [];

    // Set while a worker is asked to put the file on the disk and has not begun: the writes meanwhile go with it.
    private int flushAsked;

    /// <param name="path">The file; null keeps the settings in memory.</param>
    /// <param name="waitsForTheDisk">
    /// Whether each write waits until the disk holds it, so that a power cut keeps it too. One that does not is still
    /// whole or absent if the program is stopped, and costs the thread that changes it far less: a worker puts it on
    /// the disk a moment later.
    /// </param>
    public SettingsStore(string? path, bool waitsForTheDisk = true)
    {
        (this.path, this.waitsForTheDisk) = (path, waitsForTheDisk);
        try
        {
            if (File.Exists(path))
                values = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.DictionaryStringString)
                    ?? [];
        }
        catch (JsonException error)
        {
            // The device's identifier may still be rescued from it by hand.
            File.Move(path!, path + ".damaged", overwrite: true);
            ConsoleLog.Write(
                LogLevel.Warning,
                $"{Path.GetFileName(path)} cannot be read, and is kept as {Path.GetFileName(path)}.damaged: "
                    + $"the game starts without it. {error.Message}"
            );
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Save();
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Remove(string key)
    {
        if (values.Remove(key))
            Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    private void Save()
    {
        if (path == null)
            return;
        AtomicFile.TryWrite(
            path,
            JsonSerializer.SerializeToUtf8Bytes(values, SettingsJson.Default.DictionaryStringString),
            waitsForTheDisk
        );
        if (!waitsForTheDisk)
            FlushSoon(path);
    }

    private void FlushSoon(string file)
    {
        if (Interlocked.Exchange(ref flushAsked, 1) == 1)
            return;
        var work = PendingWork.Begin($"put {Path.GetFileName(file)} on the disk");
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                using (work)
                {
                    Volatile.Write(ref flushAsked, 0);
                    AtomicFile.FlushToDisk(file);
                }
            },
            null
        );
    }
}
