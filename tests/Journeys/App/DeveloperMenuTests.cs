namespace Furrowdale.Journeys.App;

public class DeveloperMenuTests : Journey
{
    // Each caption would shrink on its own to fit its button; the grid's read at one size, as do the environments',
    // also once a caption has changed.
    [Fact]
    public void The_captions_of_the_grid_and_of_the_environments_read_at_one_size_each()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("developer"));
        var menu = game.Window<DeveloperWindow>();
        AssertAlike();
        game.Click(game.Label("NORMAL (x1)", within: menu));
        game.Label("FAST (x2)", within: menu);
        AssertAlike();
        game.Screenshot("app/developer-menu-captions");

        void AssertAlike()
        {
            var buttons = game.All<LabelButton>(within: menu);
            var environments = buttons.Where(button => button.label is "Dev" or "Stage" or "Live").ToList();
            Assert.Equal(3, environments.Count);
            foreach (
                var group in (List<LabelButton>[])
                    [
                        [.. buttons.Except(environments)],
                        environments,
                    ]
            )
            {
                var sizes = group.ConvertAll(button =>
                    button.labelTB!.textField.FontSize * button.labelTB.textField.Layout.Options.Shrink
                );
                Assert.True(
                    sizes.Max() - sizes.Min() < 0.5f,
                    $"captions at {string.Join(", ", group.Zip(sizes, (button, size) => $"{button.label}: {size:0.#}"))}"
                );
                Assert.All(group, button => Assert.False(button.labelTB!.textField.Layout.SplitsWord, button.label));
            }
        }
    }
}
