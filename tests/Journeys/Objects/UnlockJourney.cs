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
    public void A_sign_sells_its_meadow_once_the_level_is_reached()
    {
        game.Start(Village.Showcase);
        var (id, coins) = (game.Id("areas", "pond_meadow"), game.Save.Amount("coins"));
        Assert.True(Shaded(140, 100));
        game.Click(game.Object("pond_sign"));
        game.Label("Waiting there", game.Window<AreaUnlockWindow>());
        game.Screenshot("objects/area-unlock-window");
        game.Click(game.Button("Unlock"));
        game.Gone<AreaUnlockWindow>();
        Assert.Equal((true, coins - 300), (World.areasHandler.IsAreaUnlocked(id), game.Save.Amount("coins")));
        // The meadow's ground is no longer shaded as locked land; the forest beyond it still is.
        Assert.False(Shaded(140, 100));
        Assert.True(Shaded(156, 100));
        // The news shows the meadow's own picture, which has the pixels for the size that it is drawn at.
        game.Label("Pond meadow is yours now!");
        game.Screenshot("objects/area-unlocked");
        var picture = game.All<ImageLoader>(game.Find<UnlockLayout>()).Single(loader => loader.sprite != null);
        Assert.InRange(picture.sprite!.Source.Width, picture.UiNode.WorldRect.Width * 0.95f, float.MaxValue);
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
