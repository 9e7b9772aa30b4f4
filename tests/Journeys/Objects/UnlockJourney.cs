using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

public class UnlockJourney : Journey
{
    LocationsHandler World => game.User.locationHandler;

    void Skip<TWindow>()
        where TWindow : BaseWindow
    {
        game.Click(game.Find<PremiumButtonBig>(within: game.Window<TWindow>()));
        if (game.All<ConfirmWindow>().Count > 0)
            game.Click(game.Button("Confirm"));
    }

    [Fact]
    public void An_area_is_opened_from_its_window_in_two_stages_with_a_skip_between()
    {
        game.Start(Village.Showcase);
        game.LookAt(96, 60);
        TapArea();
        game.ChooseWorkers(1);
        game.Screenshot("objects/area-build-window");
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();

        TapArea();
        Skip<AreaBuildWindow>();
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();

        TapArea();
        game.Wait(seconds: 31);
        game.Gone<AreaBuildWindow>();
        Assert.True(game.Save.HasArea(game.Id("areas", "birch_wood")));

        void TapArea()
        {
            game.Click(game.Cell(96, 55));
            game.Window<AreaBuildWindow>();
        }
    }

    [Fact]
    public void A_stage_that_ran_out_while_the_game_was_closed_is_finished_with_its_news_on_the_next_launch()
    {
        game.Start(Village.Showcase);
        var area = game.Id("areas", "birch_wood");
        StartStage();
        game.Relaunch(minutesLater: 2);
        // The first stage leaves the wood locked, with its second stage offered and the fallen birch sawn into a
        // pile, and nothing to tell.
        game.WaitUntil(() => Stage() == 1, seconds: 2, "the first stage finished");
        game.WaitUntil(
            () =>
                game.Find<AreaLockObjectView>(view =>
                    view.baseModel.libraryId == game.Id("objects", "windfall")
                ).baseModel.state?.id == game.Id("states", "log_pile"),
            seconds: 2,
            "the timber sawn"
        );
        Assert.Empty(game.All<UnlockLayout>());
        Assert.False(World.areasHandler.IsAreaUnlocked(area));
        Assert.True(Shaded(96, 55));

        StartStage();
        // The trigger waits for the village to be on the screen, so that the news is told over it.
        var triggeredUnder = new List<bool>();
        game.Controls.Received += (name, _) =>
        {
            if (name == "trigger")
                lock (triggeredUnder)
                    triggeredUnder.Add(game.User.uiModel.preloadScreenModel.visible);
        };
        game.Relaunch(minutesLater: 2);
        game.Label("The birch wood is yours now!");
        lock (triggeredUnder)
            Assert.Equal([false], triggeredUnder);
        Assert.True(World.areasHandler.IsAreaUnlocked(area));
        Assert.True(game.Save.HasArea(area));
        Assert.False(Shaded(96, 55));
        game.Screenshot("objects/area-opened-while-away");

        int Stage() => World.areasHandler.GetArea(area)!.buildupIndex;

        void StartStage()
        {
            game.LookAt(96, 60);
            game.Click(game.Cell(96, 55));
            game.Window<AreaBuildWindow>();
            game.ChooseWorkers(1);
            game.Click(game.Button("Unlock"));
            game.Gone<AreaBuildWindow>();
        }
    }

    [Fact]
    public void A_sign_sells_its_meadow_once_the_level_is_reached()
    {
        game.Start(Village.Showcase);
        var (id, coins) = (game.Id("areas", "pond_meadow"), game.Save.Amount("coins"));
        Assert.True(Shaded(140, 100));
        game.Click(game.Object("pond_sign"));
        var window = game.Window<AreaUnlockWindow>();
        game.Label("Waiting there", window);
        // Its two new things stand in one row, and the box around them is as tall as that row.
        var card = game.Find<AreaUnlockNewItem>(within: window).UiNode.WorldRect;
        var list = game.Find<AreaUnlockNewItemLoader>(within: window).UiNode.WorldRect;
        Assert.Equal(2, game.All<AreaUnlockNewItem>(window).Count);
        Assert.InRange(list.Height / card.Height, 1, 1.3);
        game.Screenshot("objects/area-unlock-window");
        game.Click(game.Button("Unlock"));
        game.Gone<AreaUnlockWindow>();
        Assert.Equal((true, coins - 300), (World.areasHandler.IsAreaUnlocked(id), game.Save.Amount("coins")));
        // The meadow's ground is no longer shaded as locked land; the forest beyond it still is.
        Assert.False(Shaded(140, 100));
        Assert.True(Shaded(156, 100));
        game.Label("The pond meadow is yours now!");
        game.Screenshot("objects/area-unlocked");
        AssertSharp(NewsPicture());
    }

    [Fact]
    public void Every_areas_news_has_a_picture_of_its_own_with_the_pixels_that_it_is_drawn_at()
    {
        game.Start(Village.Showcase);
        List<string?> pictures = [];
        foreach (var area in game.Server.Library.All("areas"))
        {
            var model = new UserAreaModel(game.User, area.Int("id"));
            game.Do(() => game.User.sharingActivity.ShowSharingWindow(model.GetShareModel()));
            var picture = NewsPicture();
            game.Screenshot($"objects/area-news-{model.staticData.alias}");
            AssertSharp(picture, model.staticData.alias);
            pictures.Add(model.staticData.iconUrl);
            game.Back();
            game.Gone<UnlockLayout>();
        }
        // No two areas show one picture, as three woods once showed one pine.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    ImageLoader NewsPicture()
    {
        var layout = game.Find<UnlockLayout>();
        game.WaitUntil(() => game.All<ImageLoader>(layout).Any(loader => loader.sprite != null));
        return game.All<ImageLoader>(layout).Single(loader => loader.sprite != null);
    }

    /// <summary>A picture fitted into its place is drawn at no more than its own pixels, so it is not blurred.</summary>
    static void AssertSharp(ImageLoader picture, string? name = null)
    {
        var (source, place) = (picture.sprite!.Source, picture.UiNode.WorldRect);
        var enlarged = Math.Min(place.Width / source.Width, place.Height / source.Height);
        Assert.True(enlarged <= 1.05f, $"{name} is drawn at {enlarged:0.00} times its pixels");
    }

    bool Shaded(int x, int y) => game.All<OpenLandEdge.Shape>().Single().ShadeAt(x, y) > 0;

    [Fact]
    public void A_newcomer_is_told_the_level_that_a_sign_asks_for()
    {
        game.Start(Village.New);
        game.Do(game.Placed("pond_sign").GetMainAction()!.Execute);
        game.Label("Requires level", game.Window<AreaUnlockWindow>());
        game.Screenshot("objects/level-requirement");
        game.Click(game.Button("Unlock"));
        Assert.DoesNotContain("area-unlock", game.Commands);
    }

    [Fact]
    public void A_newcomer_sees_what_a_wood_gives_and_costs_before_its_level()
    {
        game.Start(Village.New);
        game.LookAt(96, 60);
        game.Click(game.Cell(96, 55));
        var window = game.Window<AreaBuildWindow>();
        // What waits there stands beside the level asked for; the price and the workers come with the level.
        var waiting = game.Label("Waiting there", window).UiNode.WorldRect;
        Assert.Empty(game.All<CostItemLoader>(window).Where(costs => costs.visible && costs.data.Count > 0));
        // The level asked for stands where the price will: on a plate of its own, between the picture and what waits
        // there, with a large padlock over its words.
        var level = game.Find<LevelRequirementView>(within: window);
        var plate = level.UiNode;
        var (place, picture) = (plate.WorldRect, game.Find<ObjectPreview>(within: window).UiNode.WorldRect);
        Assert.Same(Shapes.Panel, plate.Get<UiShape>()?.Style);
        Assert.True(place.XMin > picture.XMax && place.XMax < waiting.XMin, $"the plate at {place} is not between");
        Assert.True(place.YMax > picture.YMin && place.YMin < picture.YMax, $"the plate at {place} is not beside");
        var words = game.Label("Requires level 2", level).UiNode.WorldRect;
        Assert.True(Holds(place, words), $"the words at {words} are off the plate at {place}");
        var padlock = Assert.Single(game.All<UiImage>(level)).UiNode.WorldRect;
        // Large in the interface's units, whatever the screen draws one of them at.
        var unit = place.Height / plate.Height;
        Assert.True(padlock.Height >= 90 * unit && Holds(place, padlock), $"the padlock at {padlock} is small or off");
        game.Screenshot("objects/area-build-window-locked");
        game.Click(game.Button("Unlock"));
        Assert.DoesNotContain("area-build", game.Commands);

        static bool Holds(Rect outer, Rect inner) =>
            inner.XMin >= outer.XMin
            && inner.XMax <= outer.XMax
            && inner.YMin >= outer.YMin
            && inner.YMax <= outer.YMax;
    }

    [Fact]
    public void The_ruin_is_cleared_away_and_its_window_goes_with_it()
    {
        game.Start(Village.Showcase);
        var ruin = game.Placed("old_ruin");
        for (var stage = 0; stage < 2; stage++)
        {
            if (stage == 0)
            {
                game.Click(game.Entity(ruin));
                // Its two sentences keep their size under the picture.
                var description = game.Label("Nobody remembers", game.Window<PlaceLockerWindow>());
                Assert.True(
                    description.Layout.Options.Shrink > 0.95f,
                    $"shrunk to {description.Layout.Options.Shrink}"
                );
            }
            game.Click(game.Button("Clear away", game.Window<PlaceLockerWindow>()));
            game.Gone<PlaceLockerWindow>();
            game.Click(game.Entity(ruin));
            Skip<PlaceLockerWindow>();
        }
        game.Gone<PlaceLockerWindow>();
        Assert.Empty(game.Save.ObjectsNamed("old_ruin"));
    }
}
