using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>A journey is only worth as much as its ways to fail.</summary>
public class HarnessTests : Journey
{
    [Fact]
    public void Errors_and_whatever_is_missing_fail_the_step_that_caused_them()
    {
        game.Start(Village.New);
        Fails("The roof leaks", () => Logger.LogError("The roof leaks"));
        Fails("no_such_text", () => Translator.Translate("no_such_text"));
        Fails("no_such_picture", () => UIAssets.GetFrame("no_such_picture"));
        Fails("no/such-command", () => game.User.SendCommand(new BaseCommand("no/such-command")));

        void Fails(string report, Action action) =>
            Assert.Contains(report, Assert.Throws<JourneyException>(() => game.Do(action)).Message);
    }

    // A push that the server sent and the game never had kept the journey waiting a minute and more, then failed
    // naming nothing; it fails within seconds, naming what never came.
    [Fact]
    public void A_push_that_never_comes_fails_the_step_in_seconds_and_is_named()
    {
        game.Start(Village.New);
        game.Controls.LoseThePush(game.Account, "inbox");
        // A second, so that the harness's own tests do not wait the ten that a journey is given.
        game.LinkPatience = TimeSpan.FromSeconds(1);
        var waited = System.Diagnostics.Stopwatch.StartNew();

        var failure = Assert.Throws<JourneyException>(() => game.Do(() => game.Controls.Push(game.Account, "inbox")));

        Assert.Contains("the push \"inbox\" never came", failure.Message);
        Assert.InRange(waited.Elapsed.TotalSeconds, 1, 30);
        // It never will: the game goes, so that the journey's end does not wait for it again.
        game.Quit();
    }

    // The first villager of the list of those wishing was taken for the steps that need a wish: in the last seconds of
    // hers, she went to work unasked and the question that the steps waited for never came. A step is given the wish
    // that runs longest, and one that runs long enough.
    [Fact]
    public void The_wishing_villager_that_a_step_is_given_has_a_wish_that_outlasts_the_step()
    {
        game.Start(Village.Showcase, save =>
        {
            if (!save.ObjectsNamed("town_hall").Any())
                save.AddObject(game.Id("objects", "town_hall"), save.User.LocationId, 68, 102);
        });
        List<CharacterModel> Wishing() => game.User.locationHandler.GetWishingCharacters();
        for (var minute = 0; minute < 7 && Wishing().Count < 2; minute++)
            game.Wait(minutes: 1);
        var (ending, lasting) = (Wishing()[0], Wishing()[1]);
        void EndsIn(CharacterModel villager, int seconds) =>
            game.Change(save => save.Villagers[villager.instanceId].State<CharacterWish>().End = save.Now + seconds);
        EndsIn(ending, 5);
        Assert.InRange(ending.wishTimer.secondsLeft, 1, 5);

        Assert.Same(lasting, game.WishingVillager());

        // With every wish in its last seconds, the step waits for the round to bring one that lasts.
        EndsIn(lasting, 5);
        var next = game.WishingVillager();
        Assert.True(next.wishTimer.secondsLeft >= 60, $"{next.name}'s wish has {next.wishTimer.secondsLeft} s left.");
    }

    // The game opens some windows by itself, as for a pet's new level on arriving at a visit. A step that presses the
    // HUD waited ten seconds in vain for its button under such a window; it closes the window first, as a player does.
    [Fact]
    public void A_step_that_presses_outside_the_windows_closes_one_that_the_game_opened_by_itself_first()
    {
        game.Start();
        var pet = LocationViewController.locationModel!.GetAllCharacters().OfType<PetModel>().First();
        game.Do(() =>
            game.User.uiModel.ShowWindow(new PetLevelUpWindowModel(pet), isModal: true, ignoreIfQueued: false)
        );
        game.Window<PetLevelUpWindow>();

        game.OpenGifts();
        Assert.Empty(game.All<PetLevelUpWindow>());
    }

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void A_click_scrolls_to_its_button_but_does_not_pass_through_a_cover(Axis axis)
    {
        game.Start(Village.New);
        var clicked = new List<int>();
        Node[] buttons = [.. Enumerable.Range(0, 20).Select(Button)];
        var list = Ui.Scroll(out _, axis, axis == Axis.Vertical ? Ui.Column(0, buttons) : Ui.Row(0, buttons));
        var canvas = Ui.Canvas(1000, list.Sized(400));
        game.Do(() => canvas.SetParent(null));

        game.Click(game.Button("Row 17"));
        game.Click(game.Button("Row 2"));
        game.Do(() => canvas.Holding(Ui.Box("Cover").Stretch().Hittable()));
        var failure = Assert.Throws<JourneyException>(() => game.Click(game.Button("Row 2")));

        Assert.Contains("Cover", failure.Message);
        Assert.Equal([17, 2], clicked);

        UiNode Button(int index) =>
            Ui.Shape(new(Color.White), Ui.Label($"Row {index}")).Sized(120).OnClick(() => clicked.Add(index));
    }

    // Ten cards of 100 in a row of 400, each notch of the wheel 90: the ninth card's middle comes to rest on the list's
    // right edge after five notches, which the list's bounds leave out. Taken for a card short of the view, it was
    // scrolled back and forth until the notches ran out, and the press failed one notch short of it.
    [Fact]
    public void A_card_whose_middle_comes_to_rest_on_the_far_edge_of_its_list_is_scrolled_on_into_view()
    {
        game.Start(Village.New);
        var clicked = new List<int>();
        var list = Ui.Scroll(out var scroll, Axis.Horizontal, Ui.Row(0, [.. Enumerable.Range(0, 10).Select(Card)]));
        var canvas = Ui.Canvas(1000, list.Sized(400));
        game.Do(() => canvas.SetParent(null));

        game.Click(game.Button("Card 8"));

        Assert.Equal([8], clicked);
        Assert.Equal(-6 * scroll.WheelStep, scroll.Content.AnchoredPosition.X);

        UiNode Card(int index) =>
            Ui.Shape(new(Color.White), Ui.Label($"Card {index}")).Sized(100).OnClick(() => clicked.Add(index));
    }

    // A worker list is drawn anew when a villager comes or goes, and gives its cards to the villagers of then in their
    // order: once one before her had gone, the card found for a villager showed the next by the time it was pressed,
    // and the next was sent. A list's card stands for what it showed when it was found.
    [Fact]
    public void A_card_found_before_its_list_is_drawn_anew_is_pressed_where_its_villager_is_then()
    {
        game.Start(Village.Showcase, save => save.ObjectsNamed("barn").First().UpgradeIndex = 0);
        game.Do(() => game.User.userPreferences.disabledConfirmLossOfWish = true);
        game.Click(game.Object("barn"));
        var selector = game.Find<WorkerSelector>();
        game.Do(selector.ShowCharacterLoader);
        var workers = selector.characterLoader.items.ConvertAll(item => item.character);
        var villager = workers.Skip(1).First(worker => worker.canWork);
        var card = game.Find<WorkerCharacterItem>(item => item.character == villager);

        // The list is drawn anew in the first frame of the press, as the first worker leaves.
        game.Host.Run(() => Ticker.CallOnNextFrame(() => selector.DrawCharacterLoader([.. workers.Skip(1)])));
        game.Click(card);

        Assert.NotSame(villager, card.character);
        Assert.Equal([villager.name], selector.selectedWorkers.ConvertAll(worker => worker.name));
    }

    // A card just past the edge of its list, which the list's clip hides, let the press fall through to the frame that
    // holds the list: the press was taken for one on the card, and the card never heard of it. A label, which takes no
    // hits, is still pressed through what holds it.
    [Fact]
    public void A_press_that_falls_through_a_button_to_what_holds_it_does_not_reach_the_button()
    {
        game.Start(Village.New);
        var clicked = new List<string>();
        var hidden = Ui.Shape(new(Color.White), Ui.Label("Hidden"))
            .Sized(120)
            .At(300, 0)
            .OnClick(() => clicked.Add("hidden"));
        var frame = Ui.Shape(
                new(Color.Black),
                Ui.Box("Strip", hidden).Sized(200).Clipped(),
                Ui.Label("Caption").Sized(200, 40).Pin(Place.Top)
            )
            .Named("Frame")
            .Sized(800)
            .OnClick(() => clicked.Add("frame"));
        var canvas = Ui.Canvas(1000, frame);
        game.Do(() => canvas.SetParent(null));

        var failure = Assert.Throws<JourneyException>(() => game.Click(hidden));
        game.Click(game.Label("Caption"));

        Assert.Contains("where a press hits Canvas/Frame", failure.Message);
        Assert.Equal(["frame"], clicked);
    }

    // Rows of 120 in a list of 400: the rows past its edge stand below the screen, and only those it shows whole count.
    [Theory]
    [InlineData(0, null)]
    [InlineData(-20, "overlap")]
    public void The_buttons_a_list_shows_whole_are_checked_for_room_and_the_rest_are_not(float gap, string? failure)
    {
        game.Start(Village.New);
        Node[] rows =
        [
            .. Enumerable.Range(0, 20).Select(index => Ui.Box($"Row {index}").Sized(120).AsButton<BaseButton>(out _)),
        ];
        var list = Ui.Scroll(out var scroll, Axis.Vertical, Ui.Column(gap, rows));
        var canvas = Ui.Canvas(1000, list.Sized(400));
        game.Do(() => canvas.SetParent(null));
        game.Step(1);

        var (width, height) = GameDriver.ScreenSize;
        if (failure == null)
            game.AssertClear(scroll, width, height);
        else
            Assert.Contains(
                failure,
                Assert.Throws<JourneyException>(() => game.AssertClear(scroll, width, height)).Message
            );
    }

    [Fact]
    public void A_press_in_the_world_waits_until_its_point_takes_it_and_fails_if_that_never_comes()
    {
        game.Start(Village.New);
        var middle = Target.InWorld("the middle", () => Camera.Main.ScreenToWorld(Screen.Size / 2));
        var clear = game.Time.GetUtcNow().AddSeconds(3);

        game.Wheel(middle with { TakesPressAt = _ => game.Time.GetUtcNow() >= clear }, 0);
        Assert.True(game.Time.GetUtcNow() >= clear);
        var failure = Assert.Throws<JourneyException>(() => game.Wheel(middle with { TakesPressAt = _ => false }, 0));
        Assert.Contains("the middle cannot be reached", failure.Message);
    }

    // A dialog that the player skips shrinks away for a moment and takes no press meanwhile: a run that took it for a
    // talk to read on would press at nothing.
    [Fact]
    public void A_dialog_on_its_way_out_is_no_talk_to_read()
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        var loader = game.Await("the greeting", () => game.Talks().FirstOrDefault());
        var (shown, readable) = (0, -1);
        game.Host.Run(() =>
        {
            loader.Node.GetInParents<BaseWindow>()!.Close();
            (shown, readable) = (game.All<Furrowdale.Quests.DialogLoader>().Count, game.Talks().Count);
        });

        Assert.Equal((1, 0), (shown, readable));
        game.Gone<Furrowdale.Quests.DialogLoader>();
    }

    // A journey's process that is killed cannot delete its folder, which the system keeps in memory: the next run
    // deletes the folders whose process has ended, and only those.
    [Fact]
    public void A_run_deletes_the_folders_that_ended_processes_left_and_keeps_those_in_use()
    {
        var where = Directory.CreateTempSubdirectory("journey-folders-");
        try
        {
            var inUse = GameDriver.TryCreateHeldFolder(where.FullName)!;
            var left = Directory.CreateDirectory(Path.Combine(where.FullName, "furrowdale-journey-left"));
            File.WriteAllText(Path.Combine(left.FullName, "save.json"), "{}");
            // The lock of a process that has ended, which the system has let go.
            File.WriteAllText($"{left.FullName}.lock", "");
            // Made some other way: nothing tells whether it is in use.
            var unknown = Directory.CreateDirectory(Path.Combine(where.FullName, "furrowdale-journey-unknown"));

            GameDriver.SweepLeftFolders(where.FullName);

            Assert.Equal(
                new[] { unknown.Name, inUse.Name, $"{inUse.Name}.lock" }.Order(StringComparer.Ordinal),
                where.EnumerateFileSystemInfos().Select(entry => entry.Name).Order(StringComparer.Ordinal)
            );
            GameDriver.DeleteFolder(inUse);
            Assert.Equal([unknown.Name], where.EnumerateFileSystemInfos().Select(entry => entry.Name));
        }
        finally
        {
            where.Delete(recursive: true);
        }
    }
}
