using System.Text;
using System.Text.RegularExpressions;

namespace Furrowdale.Journeys.App;

public partial class LaunchTests : Journey
{
    /// <summary>The form of the local server's login tokens.</summary>
    [GeneratedRegex("(?<![0-9a-f])[0-9a-f]{48}(?![0-9a-f])")]
    private static partial Regex LoginToken { get; }

    [Fact]
    public void The_log_keeps_answers_short_and_no_login_secret_is_written_down()
    {
        game.Start();
        game.Relaunch();
        var log = game.Log.ToList();

        Assert.Contains(log, line => line.StartsWith("[socket] << auth") && line.EndsWith(" characters)"));
        Assert.DoesNotContain(log, line => line.Length > 1000);
        Assert.Contains(log, line => line.Contains("deviceId: ***"));
        Assert.DoesNotMatch(LoginToken, string.Join('\n', log));
        // The server's own folder stands in for a machine of its own.
        var server = Path.Combine(game.DataFolder, "Server") + Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories))
        {
            if (!file.StartsWith(server, StringComparison.Ordinal))
                Assert.False(LoginToken.IsMatch(Encoding.Latin1.GetString(File.ReadAllBytes(file))), file);
        }
    }

    [Fact]
    public void The_loading_screen_shows_its_phase_and_gives_way_to_the_village()
    {
        game.StartServer(Village.New);
        var release = game.Controls.Hold("auth");
        game.Launch();
        game.Label("Opening the gate");
        game.Wait(seconds: 1.2);
        Assert.Equal(30, game.Find<PreloaderView>().percentage);
        Assert.True(FrameLoop.DrawEvery > 1, "The loading screen alone was drawn at every frame.");
        game.Screenshot("app/loading");

        release();
        game.WaitUntilLoaded();
        game.Gone<PreloaderView>();
        Assert.Equal(1, FrameLoop.DrawEvery);
        Assert.Equal("Robin", game.User.player.name);
    }

    // The texts load while the socket logs in, so a link lost then leaves their load to end in a start that stopped.
    [Fact]
    public void The_texts_load_during_the_socket_login_and_a_link_lost_then_stops_only_that_start()
    {
        game.ExpectErrors("[network] disconnected");
        game.StartServer(Village.New);
        var release = game.Controls.Hold("auth");
        game.Launch();
        game.Label("Opening the gate");
        game.WaitUntil(() => Translator.language == "en");

        game.Controls.Drop();
        release();
        game.Label("The connection to the server was lost.");
        game.Relaunch();

        Assert.Equal("en", Translator.language);
        Assert.Equal("Robin", game.User.player.name);
        game.Label("Robin");
    }

    [Fact]
    public void The_loading_screen_stays_until_the_objects_of_the_village_have_their_pictures()
    {
        game.StartServer(Village.Showcase);
        var release = game.HoldPictures("town_hall");
        game.Launch();
        game.WaitUntil(() => game.Controls.Held is [_, ..]);
        var townHall = game.Placed("town_hall");
        game.Wait(seconds: 5);
        Assert.False(townHall.GetRenderer().isRendered);
        Assert.False(game.IsLoaded, "The village showed before the town hall had its picture.");
        game.Find<PreloaderView>();

        release();
        game.WaitUntilLoaded();
        Assert.True(townHall.GetRenderer().isRendered);
        game.Screenshot("app/village-after-loading");
    }

    [Fact]
    public void A_launch_loads_the_atlases_that_the_last_one_showed_its_village_with_while_the_server_logs_it_in()
    {
        game.StartServer(Village.Showcase);
        game.Launch(() => StartupAtlases.isKept = true);
        game.WaitUntilLoaded();
        var list = Path.Combine(game.DataFolder, StartupAtlases.FILE_NAME);
        game.WaitUntil(() => File.Exists(list));
        var kept = File.ReadAllLines(list);
        // The location's own atlases, its objects' and the ground's, whose pictures are decoded as the camera nears.
        Assert.True(kept.Length > 5, string.Join(", ", kept));
        Assert.Contains(kept, line => line.EndsWith(" later"));
        game.Quit();

        // A list that names an atlas no longer in the library, or nothing at all, is passed over.
        File.AppendAllLines(list, ["999999999", "not an atlas"]);
        var release = game.Controls.Hold("auth");
        game.Launch(() => StartupAtlases.isKept = true);
        var decoded = kept.Where(line => !line.EndsWith(" later")).Select(int.Parse).ToList();
        game.WaitUntil(() => decoded.TrueForAll(id => AssetsBase.GetLoadedAtlas(id) != null));
        Assert.Null(game.User.authData);
        Assert.False(game.IsLoaded);

        release();
        game.WaitUntilLoaded();
        Assert.Contains(game.Log, line => line == $"[assets] loading {kept.Length} atlases ahead of the village");
        game.WaitUntil(() => File.ReadAllLines(list).SequenceEqual(kept));
    }

    // The loading's memory goes back beside the atlases that still come in on other threads; where they were in before
    // the village, as a launch that loaded them ahead finds them, only in the frame after the one that shows it, or its
    // pause would keep the village behind the loading screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_s_memory_goes_back_beside_the_atlases_that_come_in_or_once_the_village_shows(
        bool loadedAhead
    )
    {
        game.StartServer(Village.Showcase);
        game.Launch(() => StartupAtlases.isKept = true);
        game.WaitUntilLoaded();
        var list = Path.Combine(game.DataFolder, StartupAtlases.FILE_NAME);
        game.WaitUntil(() => File.Exists(list));
        var ahead = File.ReadLines(list).Where(line => !line.EndsWith(" later")).Select(int.Parse).ToList();
        game.Quit();

        var release = loadedAhead ? game.Controls.Hold("auth") : game.HoldPictures("town_hall");
        List<bool> returnedUnderTheLoadingScreen = [];
        game.Launch(() =>
        {
            StartupAtlases.isKept = loadedAhead;
            game.Host.MemoryReturned = () =>
                returnedUnderTheLoadingScreen.Add(game.User.uiModel.preloadScreenModel.visible);
        });
        if (loadedAhead)
            game.WaitUntil(() => ahead.TrueForAll(id => AssetsBase.GetLoadedAtlas(id) != null));
        else
        {
            game.WaitUntil(() => returnedUnderTheLoadingScreen.Count > 0);
            Assert.False(game.IsLoaded);
        }
        release();
        game.WaitUntil(() => game.IsLoaded);
        Assert.Equal(loadedAhead ? [] : [true], returnedUnderTheLoadingScreen);

        game.Step();
        Assert.Equal([!loadedAhead], returnedUnderTheLoadingScreen);
    }
}
