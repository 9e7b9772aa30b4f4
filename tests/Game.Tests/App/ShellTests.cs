/*
 * Checks what surrounds play: the loading bar, the translations, the preferences of players and
 * developers, the log console, the remote log and the settings file that holds the server's links.
 * Several tests write static state, such as Translator.translations and the members of
 * LocalSetting, so the order of those writes matters within a test. Work that needs the running
 * game goes through host.Run, and host.Settle lets what was started finish before it is judged.
 */
using static Furrowdale.App.PreloaderPhases;

namespace Furrowdale.Tests.App;

public class ShellTests : HostedTest
{
    [Fact]
    public void The_loading_bar_steps_on_makes_up_two_steps_and_waits_for_the_last_phase()
    {
        var model = new PreloaderModel("xx");
        Assert.Equal(15, After(PRELOADER_LIBRARY));
        // Time alone moves the bar here: two steps of 15, from 15 to 45, with no new phase.
        host.Advance(seconds: 35);
        Assert.Equal(45, model.GetProgress());
        // The same phase given again still steps the bar, 45 + 15 = 60 and so on, but it stops at
        // 90: the rest is kept for PRELOADER_INITIALIZING.
        Assert.Equal([60, 75, 90, 90], Enumerable.Range(0, 4).Select(_ => After(PRELOADER_LIBRARY)));
        Assert.Equal([100, 100], [After(PRELOADER_INITIALIZING), After(PRELOADER_INITIALIZING)]);

        // A state set directly after the end must not take the full bar back.
        model.SetState(PRELOADER_VISITING, "Robin");
        Assert.Equal(100, After(PRELOADER_INITIALIZING));

        float After(IPreloaderPhase phase)
        {
            model.MoveToNextState(phase);
            return model.GetProgress();
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_phase_has_a_built_in_text(string language)
    {
        PreloaderTranslator.Init(language);
        // Reflection finds the phases, so a phase added as a public static field is tested without
        // a change here. GetValue(null) reads static fields only; an instance field would throw.
        var phases = typeof(PreloaderPhases)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<IPreloaderPhase>();
        Assert.All(phases, phase => Assert.DoesNotContain("[", PreloaderTranslator.Translate(phase.alias)));
    }

    [Theory]
    [InlineData("GREETING", "Hello Robin, Robin")]
    [InlineData("Blank", "[Blank] is not translated")]
    [InlineData("Gone", "[Gone] alias is not added to translation")]
    [InlineData(null, "[null alias]")]
    public void Aliases_are_translated_in_any_case(string? alias, string text)
    {
        // The keys are in lower case, so "GREETING" matches only if case is ignored, while the
        // messages repeat the alias as it was asked for. An empty text counts as not translated,
        // and a placeholder is filled in wherever it occurs.
        Translator.translations = new() { ["greeting"] = "Hello [who], [who]", ["blank"] = "" };
        Assert.Equal(text, Translator.Translate(alias, new() { ["who"] = "Robin" }));
    }

    [Fact]
    public void Preferences_mend_bad_values_and_are_saved_only_when_they_change()
    {
        var (preferences, saves) = (new PlayerPreferences(), 0);
        // Listens before the settings are loaded, so that the count of 0 below covers the loading,
        // the mending of bad values and the assignments that follow it.
        preferences.saveSettingsSignal.Add(() => saves++);
        preferences.InitSettings(
            new()
            {
                fps = 45,
                graphicQuality = "ultra",
                disableInviteWhileInGroup = 1,
                lastSeenSeason = 4,
            }
        );
        (preferences.anonymousGifts, preferences.soundVolume, preferences.musicVolume) = (false, 1, 1);
        Assert.Equal(0, saves);

        preferences.SetNotificationEnabled("giftNotificationEnabled");
        var sent = preferences.GetSettingsData();
        // The one switched notification gives the one save. The values mended on loading are sent
        // in their new form: 45 frames became 60 and "ultra" became "high".
        Assert.Equal((1, 60, "high", true), (saves, sent.fps, sent.graphicQuality, sent.music));
        // In order: the notification just switched on, one left off, two that are on, the season
        // as it was loaded, and no speed mode, which a developer's preferences do send.
        Assert.Equal(
            [1, 0, 1, 1, 4, null],
            [
                sent.giftNotificationEnabled,
                sent.questNotificationEnabled,
                sent.disableInviteWhileInGroup,
                sent.hintsRolleUpEnabled,
                sent.lastSeenSeason,
                sent.speedMode,
            ]
        );
    }

    [Fact]
    public void A_developer_cycles_the_speed_modes_and_the_debug_panel_follows_its_switch()
    {
        var (preferences, saves) = (new DeveloperPreferences(), 0);
        // Speed mode 7 is not one of the three, so it falls back to NORMAL. The listener is added
        // only afterwards, so the count of saves starts after loading.
        preferences.InitSettings(new() { speedMode = 7, debugPanelVisible = 0 });
        preferences.saveSettingsSignal.Add(() => saves++);
        var stats = new DebugStatsView(new DebugPanelModel(preferences));
        Assert.Equal("NORMAL (x1)", preferences.speedModeName);

        // Nothing has run yet: the modes change as Assert.Equal walks this sequence. Walking it a
        // second time would change them again and upset the saves counted below.
        var names = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                preferences.ChangeSpeedMode();
                return preferences.speedModeName;
            });
        Assert.Equal(["FAST (x2)", "ULTRA (x5)", "NORMAL (x1)"], names);
        Assert.False(preferences.analyticsEnabled);

        var shown = new List<bool>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            preferences.debugPanelVisible = !preferences.debugPanelVisible;
            preferences.SetNotificationEnabled(NotificationSettingsName.QUEST);
            shown.Add(stats.isShown);
        }
        Assert.Equal([true, false, true], shown);
        var sent = preferences.GetSettingsData();
        // Nine saves: one for each of the three mode changes, the three panel switches and the
        // three notification switches. Three mode changes come round to 0, and three flips from 0
        // leave the panel at 1.
        Assert.Equal((9, 1, 0, 0), (saves, sent.debugPanelVisible, sent.speedMode, sent.showAliases));
    }

    [Fact]
    public void The_console_shows_the_lines_of_its_areas_and_keeps_one_fewer_than_its_pool()
    {
        var panel = host.Run(() => Templates.Create<LogPanel>(LogPanel.TEMPLATE));
        panel.filters = ["ui"];
        // A filter matches its area in square brackets anywhere in the line, so the third line is
        // shown and the last, with the bare word, is not.
        foreach (var line in (string[])["[ui] opened", "[sound] loaded", "at last [ui] closed", "ui without brackets"])
            panel.HandleLog(line);
        Assert.Equal(["[ui] opened", "at last [ui] closed"], panel.shownLines);

        panel.filters = [];
        // The lines must outnumber the pool, or the count below would not show that the oldest are
        // dropped. Raise 150 if maxLogs grows past it.
        foreach (var number in Enumerable.Range(1, 150))
            panel.HandleLog($"line {number}");
        Assert.Equal(panel.maxLogs - 1, panel.shownLines.Count);
        Assert.Equal("line 150", panel.shownLines[^1]);
    }

    [Fact]
    public void The_remote_log_falls_silent_after_one_failure()
    {
        var api = new FakeApi();
        Send("first");
        api.status = System.Net.HttpStatusCode.BadGateway;
        Send("second");
        Send("third");

        // The second message reached the api and was refused, so it counts; the third was never
        // sent.
        Assert.Equal(2, api.requests.Count);
        Assert.StartsWith("level=ERROR&message=first&data=%7B%22deviceModel%22", api.requests[0].form);

        void Send(string message)
        {
            host.Run(() => ExternalLogger.LogError(message));
            // Each request must end before the next message, or the third could leave before the
            // failure of the second is known.
            host.Settle();
        }
    }

    [Fact]
    public void The_links_that_a_copy_leaves_in_its_folder_are_settings_that_another_reads()
    {
        var folder = Directory.CreateDirectory(Platform.DataDirectory).FullName;
        LocalSetting.localServer = "127.0.0.1:40123";
        LocalSetting.WriteLinks(folder);

        (LocalSetting.localServer, LocalSetting.folder) = (null, folder);
        // With localServer cleared above, the links can come only from the file that WriteLinks
        // left in the folder.
        LocalSetting.Init();
        Assert.Equal(
            ("http://127.0.0.1:40123/api/", "http://127.0.0.1:40123/static/", "ws://127.0.0.1:40123/socket"),
            (LocalSetting.link_api, LocalSetting.link_static, LocalSetting.link_websocket)
        );
        Assert.True(LocalSetting.isReleaseBuild);
        // The written links hold for whichever environment is chosen, not just the one active
        // after Init.
        foreach (var env in LocalSetting.environments)
        {
            LocalSetting.ApplyEnvironment(env);
            Assert.Equal("ws://127.0.0.1:40123/socket", LocalSetting.link_websocket);
        }
        Assert.DoesNotContain(Directory.GetFiles(folder), file => file.EndsWith(".part", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"link_api\": ")]
    public void A_missing_or_malformed_settings_file_is_named_in_the_error(string? content)
    {
        // Null content leaves the file out altogether; the other cases are an empty file and JSON
        // that breaks off. On a first load Init itself throws.
        LocalSetting.folder = Directory.CreateDirectory(Platform.DataDirectory).FullName;
        var file = Path.Combine(LocalSetting.folder, "live.json");
        if (content != null)
            File.WriteAllText(file, content);
        Assert.Contains(file, Assert.Throws<InvalidDataException>(LocalSetting.Init).Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"link_api\": ")]
    public void A_reload_reads_the_folders_links_again_and_names_a_file_that_cannot_be_read(string? spoilt)
    {
        var folder = Directory.CreateDirectory(Platform.DataDirectory).FullName;
        var file = Path.Combine(folder, "live.json");
        LocalSetting.localServer = "127.0.0.1:40123";
        LocalSetting.WriteLinks(folder);
        (LocalSetting.localServer, LocalSetting.folder) = (null, folder);
        LocalSetting.Init();

        // The other copy has started again, at another port.
        LocalSetting.localServer = "127.0.0.1:40999";
        LocalSetting.WriteLinks(folder);
        // Cleared again so that Init has to take the new port from the file.
        LocalSetting.localServer = null;
        LocalSetting.Init();
        Assert.Equal("http://127.0.0.1:40999/api/", LocalSetting.link_api);
        LocalSetting.CheckServerLinks();

        if (spoilt == null)
            File.Delete(file);
        else
            File.WriteAllText(file, spoilt);
        // Unlike a first load, a reload does not throw on a bad file: the error waits until
        // CheckServerLinks, which names the file.
        LocalSetting.Init();
        Assert.Contains(file, Assert.Throws<MissingSettingException>(LocalSetting.CheckServerLinks).Message);

        // Once the file is whole again, the next try goes on.
        LocalSetting.localServer = "127.0.0.1:41000";
        LocalSetting.WriteLinks(folder);
        LocalSetting.localServer = null;
        LocalSetting.Init();
        LocalSetting.CheckServerLinks();
        Assert.Equal("http://127.0.0.1:41000/api/", LocalSetting.link_api);
    }

    [Fact]
    public void A_reload_without_a_folder_keeps_the_settings_it_has()
    {
        LocalSetting.Init();
        // A link chosen by hand, which the second Init would lose if it went back to the defaults.
        LocalSetting.ApplyEnvironment(LocalSetting.dev, new RawEnv { link_api = "http://chosen/" });
        LocalSetting.Init();
        Assert.Equal(("dev", "http://chosen/"), (LocalSetting.GetActiveEnvironmentName(), LocalSetting.link_api));
    }
}
