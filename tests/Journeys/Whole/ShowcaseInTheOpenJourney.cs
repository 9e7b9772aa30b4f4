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
}
