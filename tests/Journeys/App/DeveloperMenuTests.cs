/*
 * Checks who gets the developer menu and what its buttons do. A village started with
 * GameDriver.AsDeveloper has the menu; one started without it must not. The menu's button sits in
 * the panel that "Unroll right" opens, so each test unrolls that first. Effects are read where
 * they end up, such as the save or the active environment, and not only on the screen.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.App;

public class DeveloperMenuTests : Journey
{
    // One press of its buttons can reset the village or fill it with test errors: a player's village has none of it.
    [Theory]
    [InlineData(Village.Showcase)]
    [InlineData(Village.New)]
    public void A_players_village_has_no_developer_menu(Village village)
    {
        game.Start(village);
        game.Click(game.Named("Unroll right"));
        game.Wait(seconds: 1);
        var dropdown = game.Find<TopPanelDropdown>();
        // The menu has to be missing at three levels: the button is not shown, the model behind
        // the menu does not exist and the preference is off. A hidden button alone would leave the
        // menu within reach of other code.
        Assert.False(dropdown.developerButton.Node.IsActiveInScene);
        Assert.Null(game.User.uiModel.contextMenuModel);
        Assert.False(game.User.userPreferences.isDeveloper);
        // The invariant form keeps the picture's name the same whatever the machine's culture, and
        // each village gets its own picture.
        game.Screenshot($"app/no-developer-menu-{village.ToString().ToLowerInvariant()}");
    }

    [Fact]
    public void The_developer_menu_grants_resources()
    {
        game.Start(Village.Showcase, GameDriver.AsDeveloper);
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("developer"));
        var menu = game.Window<DeveloperWindow>();
        game.Screenshot("app/developer-menu");
        // The amounts are read before the click because the test relies only on the gain of 10000
        // each, not on what the showcase village happens to own.
        var (coins, wood) = (game.Save.Amount("coins"), game.Save.Amount("wood"));
        game.Click(game.Button("Get Developer Resources", within: menu));
        game.Wait(seconds: 1);
        Assert.Equal((coins + 10000, wood + 10000), (game.Save.Amount("coins"), game.Save.Amount("wood")));

        game.Click(game.Label("NORMAL (x1)", within: menu));
        // Looking up the new caption is itself the check that the button has changed. The save is
        // read next, to show that the choice is stored and not just displayed.
        game.Label("FAST (x2)", within: menu);
        Assert.Equal(1, (int)game.Save.State<Settings>().Record!["speedMode"]!);

        game.Click(game.Label("Debug panel:\nFalse", within: menu));
        game.Click(game.Button("Enable/disable console", within: menu));
        // The menu has to go before the picture is taken, as it would cover the panels just
        // switched on.
        game.Click(menu.closeButton!);
        game.Screenshot("app/developer-panels");
    }

    [Fact]
    public void A_switch_to_an_environment_whose_settings_file_is_missing_says_so_and_stays()
    {
        game.Start(Village.Showcase, GameDriver.AsDeveloper);
        // As with --settings naming a folder that holds only live.json.
        LocalSetting.folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "Environments")).FullName;
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("developer"));
        game.Click(game.Button("Dev", within: game.Window<DeveloperWindow>()));
        var bubble = game.Label("Unable to read the settings file");
        // It names the file once, so that its bubble stays small over the menu's buttons.
        Assert.EndsWith("Environments/dev.json. It is missing.", bubble.PlainText);
        game.Screenshot("app/developer-environment-missing");
        // The failed switch must leave everything in place: the old environment is still active,
        // the menu is still open, and the game was not launched a second time.
        Assert.Equal("live", LocalSetting.GetActiveEnvironmentName());
        game.Window<DeveloperWindow>();
        Assert.Equal(1, game.Launches);
    }

    // Each caption would shrink on its own to fit its button; the grid's read at one size, as do the environments',
    // also once a caption has changed.
    [Fact]
    public void The_captions_of_the_grid_and_of_the_environments_read_at_one_size_each()
    {
        game.Start(Village.Showcase, GameDriver.AsDeveloper);
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("developer"));
        var menu = game.Window<DeveloperWindow>();
        AssertAlike();
        game.Click(game.Label("NORMAL (x1)", within: menu));
        game.Label("FAST (x2)", within: menu);
        AssertAlike();
        game.Screenshot("app/developer-menu-captions");

        // Splits the menu's buttons into the three environments and the rest, and compares sizes
        // only within each group, as the two may differ from one another.
        void AssertAlike()
        {
            var buttons = game.All<LabelButton>(within: menu);
            var environments = buttons.Where(button => button.label is "Dev" or "Stage" or "Live").ToList();
            // A renamed caption would slip into the other group unnoticed; the count catches that.
            Assert.Equal(3, environments.Count);
            foreach (
                var group in (List<LabelButton>[])
                    [
                        [.. buttons.Except(environments)],
                        environments,
                    ]
            )
            {
                // The font size alone does not tell what is seen: the layout's shrink factor is
                // applied to it, so a size of 20 shrunk by 0.8 reads as 16.
                var sizes = group.ConvertAll(button =>
                    button.labelTB!.textField.FontSize * button.labelTB.textField.Layout.Options.Shrink
                );
                Assert.True(
                    sizes.Max() - sizes.Min() < 0.5f,
                    $"captions at {string.Join(", ", group.Zip(sizes, (button, size) => $"{button.label}: {size:0.#}"))}"
                );
                // Equal sizes are not enough, as a caption could also be made to fit by breaking a
                // word in two.
                Assert.All(group, button => Assert.False(button.labelTB!.textField.Layout.SplitsWord, button.label));
            }
        }
    }
}
