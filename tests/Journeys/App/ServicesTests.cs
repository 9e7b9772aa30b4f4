/*
 * Checks the services around the game against a simulated device that records sounds, vibrations,
 * events and notifications. Code that touches the game's objects runs through game.Do, and the
 * outcome is read from the device, the clipboard or the files afterwards. Errors a test provokes
 * are announced with ExpectErrors beforehand.
 */
namespace Furrowdale.Journeys.App;

public class ServicesTests : Journey
{
    [Fact]
    public void A_sound_that_cannot_be_loaded_is_logged_and_tried_again_later()
    {
        game.Start();
        var sound = game.Id("files", "sound_rotate");
        // The village's own music has to stop first, or MusicPlays would be true whatever becomes
        // of this sound.
        game.Do(SoundManager.StopBackgroundSound);
        game.ExpectErrors($"[sound] load sound id {sound} error.", "unable to download");
        Downloads.Intercept = _ => new(System.Net.HttpStatusCode.NotFound);
        game.Do(() => SoundManager.PlayBackgroundSound(sound));
        Assert.False(MusicPlays() || game.Sees("STACK:"));

        // With downloads working again the same id must play, so the failure may not be
        // remembered.
        Downloads.Intercept = null;
        game.Do(() => SoundManager.PlayBackgroundSound(sound));
        Assert.True(MusicPlays());
    }

    [Fact]
    public void Clicks_and_vibrations_follow_their_switches()
    {
        game.Start();
        var preferences = game.User.userPreferences;
        foreach (var on in (bool[])[true, false])
            game.Do(() =>
            {
                preferences.soundEnabled = preferences.vibrationEnabled = on;
                SoundManager.PlayClickSound();
                VibrationController.Instance.VibratePeek();
                VibrationController.Instance.VibratePop();
                // In the first round only the peek has reached the device, as the pop follows a
                // little later. By the second round both are there, and the calls made with the
                // switches off add nothing.
                Assert.Equal(on ? 1 : 2, game.Device.Vibrations.Count);
            });
        Assert.Single(game.Device.Sounds, "sound_click");
        Assert.Equal([Vibration.Peek, Vibration.Pop], game.Device.Vibrations);
    }

    [Fact]
    public void The_first_session_is_reported_and_each_start_leaves_one_reminder()
    {
        game.Start(Village.New);
        game.Relaunch(minutesLater: 600);

        Assert.Equal("1", Assert.Single(game.Device.Events, sent => sent.Name == "level_up").Parameters!["level"]);
        var reminder = Assert.Single(game.Device.Notifications.Values, it => it.Body.Contains("miss you"));
        // The second launch is ten hours after the first. A single reminder, 24 hours from now,
        // means that the new one took the place of the old, which would be due in 14.
        Assert.Equal(24, (reminder.Time - game.Time.GetUtcNow()).TotalHours, 0.01);
    }

    [Fact]
    public void The_system_language_is_taken_at_the_first_launch_and_kept()
    {
        game.Device.Language = "de-AT";
        game.StartServer();
        // Holding the login keeps the loading screen up, so its text can be read before the player
        // is known.
        var release = game.Controls.Hold("login");
        game.Launch();
        game.Label("Verbindung wird aufgebaut");
        release();
        game.WaitUntilLoaded();

        game.Device.Language = "en-GB";
        game.Relaunch();
        Assert.Equal("Beenden", Translator.Translate("escape_window_button_escape"));
    }

    [Fact]
    public void The_first_uncaught_exception_is_shown_copied_and_reported()
    {
        game.Start();
        game.ExpectErrors("The mill broke", "The well ran dry");
        // Thrown from a timer, the exceptions have no caller in the test to catch them.
        game.Do(() => Ticker.SetTimeout(() => throw new InvalidOperationException("The mill broke"), 10));
        game.Do(() => Ticker.SetTimeout(() => throw new InvalidOperationException("The well ran dry"), 10));
        game.Screenshot("app/error");
        game.Click(game.Button("Copy report"));
        game.Click(game.Button("Close"));

        Assert.StartsWith("OUTPUT:\nInvalidOperationException: The mill broke\nSTACK:\n", game.Host.Clipboard);
        // With the first report closed no second one may stand behind it. The server's log
        // likewise has only the first, while the crash file keeps a line for each.
        Assert.False(game.Sees("OUTPUT:"));
        var remote = File.ReadAllText(Path.Combine(game.DataFolder, "Server/client.log"));
        Assert.Contains("The mill broke", remote);
        Assert.DoesNotContain("The well ran dry", remote);
        Assert.Equal(2, File.ReadAllLines(Path.Combine(game.DataFolder, "Reports/crashes.jsonl")).Length);
    }

    static bool MusicPlays() => Stage.Root.Find("BackgroundSound")!.Get<AudioSource>()!.IsPlaying;
}
