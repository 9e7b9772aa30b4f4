namespace Furrowdale.Journeys.Whole;

/// <summary>What the showcase has to show stands where a player finds it: in sight, and not behind something else.</summary>
public class ShowcaseInTheOpenJourney : Journey
{
    // The curio dealer's booth stood behind the mill, whose sails hid two thirds of it, and the old mine beside it.
    [Fact]
    public void Each_kind_of_building_with_a_window_stands_half_in_the_open_and_the_exchanges_in_the_first_view()
    {
        game.Start();
        game.Screenshot("whole/showcase-first-view");
        foreach (var name in (string[])["curio_exchange", "winter_exchange"])
        {
            var at = Camera.Main.WorldToScreen(game.Placed(name).screenPosition);
            Assert.True(Screen.Bounds.Contains(at), $"The {name} at {at} is not in the first view");
        }
        var hidden = new List<string>();
        game.Do(() =>
            hidden.AddRange(
                // A flower bed or a fence may stand among others; what a feature is played at may not.
                from model in game.OneOfEachKindWithAWindow()
                where model is not DecorationModel
                let share = GameDriver.ShareInTheOpen(model)
                where share < 0.45
                select $"{model.staticModel.name} at {model.isoX}, {model.isoY}: {share:P0} in the open"
            )
        );
        Assert.True(hidden is [], string.Join("; ", hidden));
    }

    // The Harvest Season is dated from the week that the game is built in: a showcase played that week, as on the
    // Saturday of the build that a new player met, stands inside it, with the fair running too. The fair's block fills the right column, and the season's button lies under it,
    // beyond the column's arrow, which brings it into view; it counts down to the season's end and opens its pass.
    [Fact]
    public void Played_in_the_week_of_its_build_the_showcase_has_the_season_pass_under_the_arrow_of_its_column()
    {
        // The season began on the Monday a week before the build's.
        Seasons.SeasonClock.InTheHarvestSeason(game, days: 12, hours: 9);
        game.Start();
        var season = game.User.seasonsHandler.activeSeason!;
        Assert.False(season.isNotStarted);
        var button = game.Find<QuickAccessSeasonButton>();
        Assert.True(game.Find<RibbonSmallEventTimerView>(within: button).Node.IsActiveInScene);
        var column = game.Find<RightPanelView>();
        game.Screenshot("whole/showcase-today");
        if (!TakesAPress(button))
            game.Click(game.Named("More below", within: column));
        game.Wait(seconds: 0.5);
        Assert.True(TakesAPress(button), "the season's button is not in view under the column's arrow");
        game.Screenshot("whole/showcase-today-season-button");
        game.Host.Press(button.UiNode.WorldRect.Center);
        game.Release();
        game.Window<SeasonPassWindow>();
        game.Screenshot("whole/showcase-today-season-pass");
    }

    static bool TakesAPress(UIContainer block) =>
        UiSystem.HitTest(block.UiNode.WorldRect.Center)?.IsInside(block.Node) == true;
}
