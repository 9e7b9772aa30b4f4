using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.App;

/// <summary>Everything that stops the game on its way to the village has a screen of its own.</summary>
public class StartupStopTests : Journey
{
    [Fact]
    public void The_first_launch_asks_for_the_terms_and_the_second_does_not()
    {
        game.StartServer(Village.New, save => save.User.TermsConfirmed = false);
        game.Launch();
        game.Click(game.Button("Terms of use"));
        game.Click(game.Button("Privacy policy"));
        Assert.Equal([LocalSetting.terms_url, LocalSetting.policy_url], game.Host.OpenedUrls);
        // Where nothing opens links, the address goes on the clipboard, and the game says so.
        game.Host.OpensUrls = false;
        game.Click(game.Button("Terms of use"));
        Assert.Equal(LocalSetting.terms_url, game.Host.Clipboard);
        game.WaitUntil(
            () => game.Sees("its address is on the clipboard"),
            what: "the word that the link is on the clipboard"
        );
        Assert.True(game.Sees("please read and accept"), "the request to accept stays beside the word");
        game.Screenshot("app/terms-link-copied", midAnimation: true);
        game.Wait(minutes: 1);
        Assert.False(game.IsLoaded);
        Assert.Equal(1, FrameLoop.DrawEvery);
        game.Screenshot("app/terms");
        // The window's ribbon clears the name over the loading picture.
        Assert.Empty(game.IllegibleTexts());

        game.Click(game.Button("Confirm"));
        game.WaitUntilLoaded();
        game.Gone<AppPolicyConfirmWindow>();
        Assert.True(game.Save.User.TermsConfirmed);
        game.Relaunch();
    }

    [Fact]
    public void Escape_at_the_terms_closes_the_game_with_nothing_agreed_to()
    {
        game.StartServer(Village.New, save => save.User.TermsConfirmed = false);
        game.Launch();
        game.Button("Confirm");
        game.PressKey(Key.Escape);
        Assert.True(game.Host.QuitRequested);
        Assert.False(game.Save.User.TermsConfirmed);
    }

    [Fact]
    public void Without_a_server_the_loading_screen_says_so()
    {
        game.ExpectErrors("[api] http request error", "Unable to init business logic layer.");
        game.StartServer();
        game.StopServer();
        game.Launch();
        game.Label("The game could not start.");
        game.Label("Check your internet connection");
        game.Screenshot("app/no-server");
        // A server that is not there is not a fault of the game, so the terminal shows no stack trace.
        Assert.Contains(game.Log, line => line.StartsWith("Unable to init business logic layer. Game API error."));
        // The terminal names the address that did not answer.
        Assert.Contains(game.Log, line =>
            line.StartsWith("[api] http request error.") && line.EndsWith($"Url: {LocalSetting.link_api}login")
        );
        Assert.DoesNotContain(game.Log, line => line.Contains("\n   at "));

        // The player may start the server and try again, or close the game with Escape.
        game.Button("Try again");
        Assert.False(game.Host.QuitRequested);
        game.PressKey(Key.Escape);
        Assert.True(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("link_api")]
    [InlineData("link_static")]
    [InlineData("link_websocket")]
    public void A_settings_file_without_a_server_link_names_the_missing_setting(string key)
    {
        game.ExpectErrors($"The setting \"{key}\" is empty", "Unable to init business logic layer.");
        game.StartServer();
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "Environments")).FullName;
        var links = JsonNode.Parse(BuiltIn.Load<DataAsset>(LocalSetting.live.path)!.Text)!.AsObject();
        links.Remove(key);
        File.WriteAllText(Path.Combine(folder, "live.json"), links.ToJsonString());
        game.Launch(() => LocalSetting.folder = folder);
        // The screen, as the terminal, names the setting to add.
        game.Label($"The game could not start. The setting \"{key}\" is empty");
        game.Screenshot($"app/settings-without-{key}");
        Assert.Contains(game.Log, line => line.Contains($"The setting \"{key}\" is empty"));
        Assert.DoesNotContain(game.Log, line => line.Contains("\n   at ") || line.Contains("invalid request URI"));
    }

    [Fact]
    public void Without_a_network_the_player_can_try_again()
    {
        game.StartServer();
        game.Device.Reachability = Reachability.None;
        game.Launch();
        game.Label("There is no connection");
        game.Screenshot("app/no-network");
        Assert.Empty(game.IllegibleTexts());

        game.Device.Reachability = Reachability.LocalNetwork;
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
    }

    [Fact]
    public void Without_a_network_Escape_closes_the_game()
    {
        game.StartServer();
        game.Device.Reachability = Reachability.None;
        game.Launch();
        game.Label("There is no connection");
        Assert.False(game.Host.QuitRequested);
        game.PressKey(Key.Escape);
        Assert.True(game.Host.QuitRequested);
    }

    // The reader's account of what it could not read, with the names of its types, stays in the log.
    const string UnreadableAnswer = "The server's answer could not be read.";
    const string Unreadable = "The game could not start. " + UnreadableAnswer;

    [Theory]
    [InlineData("the link is lost while the socket logs in", "The connection to the server was lost.")]
    [InlineData("the socket's login is refused", "The game could not start. Not today")]
    [InlineData("the socket's login is answered with garbage", Unreadable)]
    [InlineData("the socket's login answer is cut short", Unreadable)]
    [InlineData("the socket's login is answered with a page that names no command", Unreadable)]
    [InlineData("the socket's login is answered with nothing", Unreadable)]
    [InlineData(
        "the socket's login is answered with an error that names no command",
        "The game could not start. Try later"
    )]
    [InlineData("the login is refused", "The game could not start.")]
    [InlineData("the link is lost while the texts load", "The connection to the server was lost.")]
    [InlineData("the link is lost while the library loads", "The connection to the server was lost.")]
    [InlineData("the link is lost while the village's pictures load", "The connection to the server was lost.")]
    public void A_start_that_stops_on_the_way_offers_to_try_again(string stop, string told)
    {
        game.StartServer(Village.New);
        var during = Arrange(stop);
        game.Launch();
        during();
        game.Label(told);
        Assert.False(game.Sees("Loading the texts") || game.Sees("Reading the almanac"), "the loading went on");
        Assert.False(LoadingCollections.isHolding, "the collector was left waiting behind the stop");
        Assert.False(game.User.uiModel.preloadScreenModel.visible is false, "a village opened on a dead link");
        game.Screenshot($"app/stopped-{stop.Replace(' ', '-').Replace("'", "")}");

        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
        Assert.True(game.User.dataAccessLayer.connected);
    }

    Action Arrange(string stop)
    {
        switch (stop)
        {
            case "the link is lost while the socket logs in":
                game.ExpectErrors("[network] disconnected");
                var dropped = 0;
                game.Controls.Received += (name, _) =>
                {
                    if (name == "auth" && Interlocked.Exchange(ref dropped, 1) == 0)
                        game.Controls.Drop();
                };
                return () => { };
            case "the socket's login is refused":
                game.ExpectErrors("Not today", "Unable to init business logic layer.");
                game.Controls.Refuse("auth", "Not today");
                return () => { };
            case "the socket's login is answered with garbage":
                game.ExpectErrors("Error converting value", "Unable to init business logic layer.", UnreadableAnswer);
                game.Controls.Spoil("auth", answer => WithData(answer, "nothing like a village"));
                return () => { };
            case "the socket's login answer is cut short":
                game.ExpectErrors(
                    "[socket] unable to process response.",
                    "Unable to init business logic layer.",
                    "Unterminated",
                    UnreadableAnswer
                );
                // Cut inside the name of the state's first section.
                game.Controls.Spoil("auth", answer => answer[..(answer.AsSpan().IndexOf("\"data\":{\""u8) + 10)]);
                return () => { };
            case "the socket's login is answered with a page that names no command":
                game.ExpectErrors(
                    "[socket] unable to process response.",
                    "Unable to init business logic layer.",
                    "Unexpected character",
                    UnreadableAnswer
                );
                game.Controls.Spoil("auth", _ => "<html><body>502 Bad Gateway</body></html>"u8.ToArray());
                return () => { };
            case "the socket's login is answered with nothing":
                game.ExpectErrors(
                    "[socket] socket message is null",
                    "Unable to init business logic layer.",
                    UnreadableAnswer
                );
                game.Controls.Spoil("auth", _ => []);
                return () => { };
            case "the socket's login is answered with an error that names no command":
                game.ExpectErrors("[socket] error without token.", "Unable to init business logic layer.", "Try later");
                game.Controls.Spoil("auth", _ => """{"error":{"type":"busy","message":"Try later"}}"""u8.ToArray());
                return () => { };
            case "the login is refused":
                game.ExpectErrors("Unable to init business logic layer.");
                game.Controls.Refuse("login", "Not today");
                return () => { };
            case "the link is lost while the texts load":
                return DropWhileHeld("static/translations/en_android.manifest");
            case "the link is lost while the library loads":
                return DropWhileHeld("static/library/library_android.manifest");
            default:
                // After the loading sequence, the village waits on the pictures of what stands in it.
                game.ExpectErrors("[network] disconnected");
                var pictures = game.HoldPictures("weeds");
                return () =>
                {
                    game.WaitUntil(() => game.Controls.Held is [_, ..], what: "the village's pictures");
                    game.Controls.Drop();
                    pictures();
                    game.WaitUntil(() => game.Controls.Held is [], what: "the pictures let go");
                    game.Wait(seconds: 5);
                };
        }

        static byte[] WithData(byte[] answer, string data)
        {
            var message = JsonNode.Parse(answer)!;
            message["data"] = data;
            return Encoding.UTF8.GetBytes(message.ToJsonString());
        }

        // The file is kept back until the socket has logged in, and the link is lost before it comes.
        Action DropWhileHeld(string file)
        {
            game.ExpectErrors("[network] disconnected");
            var release = game.Controls.Hold(file);
            return () =>
            {
                game.WaitUntil(() => game.Sees("Loading the texts"), what: "the socket's login");
                game.Controls.Drop();
                release();
            };
        }
    }

    // The stop comes once the player's timers have started, before the village's view exists: the save names a
    // villager that the library does not have, and the village cannot be built without its avatar.
    [Fact]
    public void A_start_that_stops_after_the_timers_start_leaves_nothing_running_for_each_try()
    {
        game.ExpectErrors("Library data must be not null", "Unable to init business logic layer.");
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        var playing = Ticker.updateSignal.numListeners;
        game.Quit();

        void Spoil() => game.Controls.Spoil("auth", answer =>
            {
                var message = JsonNode.Parse(answer)!;
                foreach (var (_, record) in message["data"]!["characters"]!.AsObject())
                    record!["character_id"] = 1_999_999_999;
                return Encoding.UTF8.GetBytes(message.ToJsonString());
            });
        Spoil();
        game.Launch();
        for (var tries = 0; tries < 4; tries++)
        {
            game.Label("The game could not start.");
            // Only the socket's watch on the network is left: no timer ticks behind the error, nor one more for each
            // try, and the socket of the try before is closed.
            Assert.Equal(playing - 1, Ticker.updateSignal.numListeners);
            Assert.Equal(1, game.Controls.OpenSockets);
            Spoil();
            game.Click(game.Button("Try again"));
        }
        game.Label("The game could not start.");
        game.Controls.Spoil("auth", answer => answer);
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
        Assert.Equal(playing, Ticker.updateSignal.numListeners);
        Assert.Equal(1, game.Controls.OpenSockets);
    }

    // A save in which the village's objects stand in a record of other keys, as a damaged file may hold them, is not
    // read as a village without its buildings whose villagers still live in them: the start stops, naming the file,
    // and the file stays as it was, for the next start after it is mended.
    [Fact]
    public void A_save_that_cannot_be_read_whole_stops_the_start_and_is_kept()
    {
        game.Start(Village.Showcase);
        var path = Path.Combine(game.DataFolder, "Server", $"save-{game.Save.Id}.json");
        game.Quit();
        game.StopServer();
        var whole = File.ReadAllText(path);
        var file = JsonNode.Parse(whole)!;
        var spoilt = JsonNode.Parse("""{"event_book":-1.5e300,"land":"99999999999999999999"}""")!;
        file["village_objects"] = spoilt.DeepClone();
        File.WriteAllText(path, file.ToJsonString());
        game.ExpectErrors("cannot be read", "Unable to init business logic layer.");
        game.StartServer(Village.Showcase);
        game.Launch();
        game.Await("the start to stop", () => game.Texts().Find(text => text.Contains("cannot be read")));
        Assert.Contains(game.Texts(), text => text.StartsWith("The game could not start.") && text.Contains(path));
        game.Screenshot("app/save-cannot-be-read");
        // What asks nothing of the objects, as the client's log does, is stored: they stay as they were found.
        Assert.True(JsonNode.DeepEquals(spoilt, JsonNode.Parse(File.ReadAllText(path))!["village_objects"]));

        File.WriteAllText(path, whole);
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
        Assert.NotEmpty(game.Save.Objects);
    }

    [Fact]
    public void A_damaged_download_is_told_in_the_games_words_and_fetched_again_on_the_next_try()
    {
        game.ExpectErrors("[AssetBundle] Load error.", "[library] load error.", "Unable to init business logic layer.");
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        var library = content.Served.First(path => Path.GetFileName(path) == "library_android");
        var whole = File.ReadAllBytes(library);
        // Cut short, as a download that broke off: no zip reader finds its directory.
        File.WriteAllBytes(library, whole[..(whole.Length / 2)]);
        game.StartServer(Village.New);
        game.Launch();
        game.Label("The game could not start. A download arrived damaged.");
        game.Screenshot("app/damaged-download");
        Assert.False(game.Sees("Central Directory"), "the zip reader's words reached the screen");
        Assert.Empty(game.IllegibleTexts());
        // The log keeps what was damaged, and how.
        Assert.Contains(game.Log, line =>
            line.StartsWith("Unable to init business logic layer.")
            && line.Contains("library_android")
            && line.Contains("Central Directory")
        );

        File.WriteAllBytes(library, whole);
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
    }

    [Fact]
    public void A_corrupt_library_is_reported_on_the_screen_and_to_the_server()
    {
        game.ExpectErrors("[library] load error.", "Unable to init business logic layer.", "[AssetBundle] Load error");
        game.StartServer();
        game.Launch(() => Downloads.Intercept = Serve);
        game.Label("The game could not start.");
        game.Screenshot("app/corrupt-library");
        Assert.Contains("[library] load error.", File.ReadAllText(Path.Combine(game.DataFolder, "Server/client.log")));

        // What was spoilt on the way is not kept: a second try fetches it again.
        Downloads.Intercept = null;
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();

        static HttpResponseMessage Serve(HttpRequestMessage request)
        {
            var path = request.RequestUri!.AbsolutePath;
            var bytes = File.ReadAllBytes(ContentFolder.Find() + path);
            return new(HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(path.EndsWith("library_android") ? bytes[..(bytes.Length / 2)] : bytes),
            };
        }
    }

    [Fact]
    public void A_full_disk_ends_in_an_alert_that_quits()
    {
        game.ExpectErrors("No enough free space");
        game.StartServer();
        game.Device.FreeMegabytes = 0;
        game.Launch();
        game.Label("not enough free space");
        game.Screenshot("app/no-space");
        game.Click(game.Button("OK"));
        Assert.True(game.Host.QuitRequested);
    }
}
