using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static string DataFile(string name) => Path.Combine(Platform.DataDirectory, name);

    [Fact]
    public void SettingsSurviveARelaunchAndTheDeviceIdSurvivesDamagedSettings()
    {
        var id = Platform.Info.Id;
        Platform.Settings.Set("volume", 5);
        Platform.Start(Platform.DataDirectory);
        Assert.Equal(5, Platform.Settings.GetInt("volume"));

        File.WriteAllText(DataFile("settings.json"), "{ broken");
        Platform.Start(Platform.DataDirectory);
        Assert.Equal((false, id), (Platform.Settings.Has("volume"), Platform.Info.Id));
        Assert.Equal("{ broken", File.ReadAllText(DataFile("settings.json.damaged")));
        // The player's settings are gone, and the log says why.
        Assert.Contains(host.Log, entry =>
            entry.Level == LogLevel.Warning && entry.PlainText.Contains("settings.json cannot be read")
        );
    }

    // A file of another build, or spoilt: text under every key reads, whatever the keys; anything else sets it aside.
    [Theory]
    [InlineData("""{"volume":"5","later":"on"}""", 5, false)]
    [InlineData("""{"volume":null}""", 7, false)]
    [InlineData("{}", 7, false)]
    [InlineData("null", 7, false)]
    [InlineData("""{"volume":5}""", 7, true)]
    [InlineData("""{"volume":{"level":"5"}}""", 7, true)]
    [InlineData("""["5"]""", 7, true)]
    [InlineData("""{"volume":"5",}""", 7, true)]
    public void ASettingsFileReadsTheTextsItHoldsAndIsSetAsideWhereItHoldsAnythingElse(
        string held,
        int volume,
        bool damaged
    )
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-settings-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            File.WriteAllText(path, held);
            var settings = new SettingsStore(path);
            Assert.Equal(
                (volume, held.Contains("later") && !damaged, damaged),
                (settings.GetInt("volume", 7), settings.Has("later"), File.Exists(path + ".damaged"))
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A game killed as it wrote a setting leaves its draft beside the settings, whole as they were; the next start
    // drops the draft and keeps the settings.
    [Fact]
    public void ADraftThatAKillLeftIsDroppedAtTheNextStart()
    {
        Platform.Settings.Set("volume", 5);
        File.WriteAllText(DataFile($"settings.json.{Guid.NewGuid():N}.part"), "{ \"vol");
        File.WriteAllText(DataFile("notes.part"), "the player's own");

        Platform.Start(Platform.DataDirectory);
        Assert.Equal(5, Platform.Settings.GetInt("volume"));
        Assert.Equal(["notes.part"], Directory.GetFiles(Platform.DataDirectory, "*.part").Select(Path.GetFileName));
    }

    // The village sets its reminders as it loads, where waiting for the disk held the frame up: the list is written
    // at once, and a worker puts it on the disk.
    [Fact]
    public void RemindersAreWrittenAtOnceAndPutOnTheDiskByAWorker()
    {
        var flushed = new List<(string File, int Thread)>();
        AtomicFile.PutOnTheDisk = file =>
        {
            lock (flushed)
                flushed.Add((Path.GetFileName(file), Environment.CurrentManagedThreadId));
        };
        var setter = Environment.CurrentManagedThreadId;
        host.Run(() =>
        {
            Platform.Notifications.Schedule("Taxes", "Ready", Clock.UtcNow.AddHours(1));
            Platform.Notifications.Schedule("Wheel", "Ready", Clock.UtcNow.AddHours(2));
        });
        Assert.Contains("Wheel", File.ReadAllText(DataFile("notifications.json")));
        host.Settle();
        lock (flushed)
        {
            Assert.NotEmpty(flushed);
            Assert.All(flushed, each => Assert.Equal("notifications.json", each.File));
            Assert.DoesNotContain(flushed, each => each.Thread == setter);
        }
    }

    [Fact]
    public void OnlyWebAndMailLinksAreOpened()
    {
        foreach (var link in new[] { "https://example.org/a", "file:///bin/sh", "/bin/sh", "", null })
            Platform.OpenLink(link);
        Platform.HelpDesk.Contact("help@example.org", "A & B", new Dictionary<string, string> { ["id"] = "7" });
        Assert.Equal(
            ["https://example.org/a", "mailto:help@example.org?subject=A%20%26%20B&body=%0A%0Aid%3A%207"],
            host.OpenedUrls
        );

        // A desktop with no browser leaves the player a line that says so, and the address on the clipboard: of a
        // mail link, only the address, which is what a mail program takes.
        host.OpensUrls = false;
        var copied = new List<string>();
        Platform.LinkCopied += copied.Add;
        Platform.OpenLink("https://example.org/terms");
        Assert.Contains(host.Log, entry => entry.Text.Contains("No browser") && entry.Text.Contains("/terms"));
        Assert.Equal("https://example.org/terms", host.Clipboard);
        Platform.HelpDesk.Contact("help@example.org", "A & B", new Dictionary<string, string>());
        Assert.Equal("help@example.org", host.Clipboard);
        Platform.OpenLink("file:///bin/sh");
        Assert.Equal(["https://example.org/terms", "help@example.org"], copied);
    }

    [Fact]
    public void OutsideServicesLeaveTheirRecordsInTheDataFolder()
    {
        Platform.Analytics.Send("level_up", new Dictionary<string, object?> { ["value"] = 3 });
        var cancelled = Platform.Notifications.Schedule("Taxes", "Ready", Clock.UtcNow);
        var due = Clock.UtcNow.AddHours(3);
        Platform.Notifications.Schedule("Wheel", "Ready <now> & \"soon\"", due);
        Platform.Notifications.Cancel(cancelled);
        var picture = Platform.Sharing.Share("Look!", [1, 2]);

        Assert.Contains("""{"value":3}""", File.ReadAllText(DataFile("Reports/analytics.jsonl")));
        // A line that a killed game left half written is followed by a whole one.
        File.AppendAllText(DataFile("Reports/analytics.jsonl"), "{\"time\":\"2025");
        Platform.Analytics.Send("level_up");
        var lines = File.ReadAllLines(DataFile("Reports/analytics.jsonl"));
        Assert.Equal((3, "{\"time\":\"2025"), (lines.Length, lines[1]));
        Assert.Contains("level_up", lines[2]);
        var scheduled = File.ReadAllText(DataFile("notifications.json"));
        Assert.Equal((true, false), (scheduled.Contains("Wheel"), scheduled.Contains("Taxes")));
        var reminder = System
            .Text.Json.JsonDocument.Parse(
                System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(scheduled)!.Values.Single()
            )
            .RootElement;
        Assert.Equal(
            ("Wheel", "Ready <now> & \"soon\"", due),
            (
                reminder.GetProperty("title").GetString(),
                reminder.GetProperty("body").GetString(),
                reminder.GetProperty("time").GetDateTimeOffset()
            )
        );
        Assert.Equal([1, 2], File.ReadAllBytes(picture!));
        Assert.Equal("Look!", host.Clipboard);
    }
}
