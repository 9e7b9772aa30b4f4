using Furrowdale.Journeys.Whole;
using Line = Furrowdale.Data.Cost;

namespace Furrowdale.Journeys.Resources;

/// <summary>
/// Big rewards say under their amounts what they are. A long name takes a second line within its place in the row,
/// clear of its neighbours, of the row below and of the buttons, in every window that shows rewards so.
/// </summary>
public class RewardNamesTests : Journey
{
    // The longest names in English or German, a German word that fills a line alone ("Straßenlaterne") among them:
    // thirteen fill one row, two and three.
    static readonly string[] LongNames =
    [
        "notes_preserving",
        "extra_workbench",
        "hearty_breakfast",
        "stored_lamp",
        "stored_founder_statue",
        "stored_scarecrow",
        "notes_smithing",
        "stored_yellow_flowerbed",
        "stored_blue_flowerbed",
        "stored_old_well",
        "second_thoughts",
        "harvest_ribbon",
        "helping_hands",
    ];

    ResourcesHandler Handler => game.User.resourcesHandler;

    [Theory]
    [InlineData("en-GB", 1024, 768)]
    [InlineData("de-DE", 1024, 768)]
    [InlineData("en-GB", 1600, 900)]
    [InlineData("de-DE", 1600, 900)]
    public void A_long_name_keeps_to_its_place_in_every_row_of_rewards(string language, int width, int height)
    {
        game.Device.Language = language;
        game.Start();
        game.Host.Resize(width, height);
        var screen = $"{language[..2]}-{width}x{height}";

        foreach (var count in (int[])[6, 12, 13])
        {
            game.Do(() => Handler.ProcessDropWindowLoot(Lines(LongNames[..count])));
            var window = game.Window<FramelessRewardWindow>();
            game.Wait(seconds: 1);
            game.Screenshot($"resources/reward-names-{count}-{screen}");
            AssertNamesKeepToTheirPlaces(window, count);
            game.Click(game.Button("Collect", window));
            game.Gone<FramelessRewardWindow>();
        }

        // A chest tapped open lets its rewards fly into the rows.
        var chest = game.Resource("golden_chest").iconUrl;
        game.Do(() => Handler.ProcessDropInteractiveWindowLoot(Lines(LongNames[..8]), "", chest, chest));
        game.Click(game.Find<InteractiveImageLoader>());
        game.Wait(seconds: 4);
        game.Screenshot($"resources/reward-names-chest-{screen}");
        AssertNamesKeepToTheirPlaces(game.Window<FramelessInteractiveRewardWithOpenBoxWindow>(), 8);
        game.Click(game.Button("Collect"));
        game.Gone<FramelessInteractiveRewardWithOpenBoxWindow>();
        game.WaitForLoot();

        // A level's rewards stand in one row.
        game.Do(() =>
            game.User.uiModel.ShowWindow(
                new LevelUpWindowModel(9, Handler.CreateLootModels(Lines(LongNames[..6])), [], new(Handler))
            )
        );
        var levelUp = game.Window<LevelUpWindow>();
        game.Wait(seconds: 1);
        game.Screenshot($"resources/reward-names-level-up-{screen}");
        AssertNamesKeepToTheirPlaces(levelUp, 6);
    }

    void AssertNamesKeepToTheirPlaces(BaseWindow window, int count)
    {
        var named = game.All<ResourceRewardBig>(window)
            .Select(item => (item, name: Assert.Single(game.All<UiLabel>(item), IsItsName(item))))
            .Select(reward =>
                (reward.item, bounds: reward.name.TextBounds.Transform(reward.name.UiNode.WorldMatrix), reward.name)
            )
            .ToList();
        Assert.Equal(count, named.Count);
        var scale = named[0].item.UiNode.WorldRect.Width / named[0].item.UiNode.Width;
        var buttons = game.All<LabelButton>(window)
            .Where(button => button.Node.IsActiveInScene)
            .Select(b => b.UiNode.WorldRect);
        foreach (var (item, bounds, name) in named)
        {
            var what = $"{window.model.type}: \"{name.PlainText}\" at {bounds}";
            Assert.True(
                name.Layout.Options.Shrink >= ShowcaseWindowsJourney.FarShrink,
                $"{what} shrinks to {name.Layout.Options.Shrink:F2}"
            );
            Assert.True(name.Layout.LineCount <= 2, $"{what} takes {name.Layout.LineCount} lines");
            Assert.True(
                Screen.Bounds.Inflate(-2).Contains(bounds.Min) && Screen.Bounds.Inflate(-2).Contains(bounds.Max),
                $"{what} leaves the screen"
            );
            // Another reward's icon and amount, a neighbour's name within ten units, a button.
            foreach (var (other, near, otherName) in named.Where(reward => reward.item != item))
            {
                Assert.False(
                    other.UiNode.WorldRect.Inflate(-1).Overlaps(bounds),
                    $"{what} runs under \"{otherName.PlainText}\"'s icon at {other.UiNode.WorldRect}"
                );
                Assert.False(
                    near.Inflate(5 * scale).Overlaps(bounds),
                    $"{what} runs into \"{otherName.PlainText}\" at {near}"
                );
            }
            Assert.DoesNotContain(buttons, button => button.Overlaps(bounds));
        }
    }

    static Predicate<UiLabel> IsItsName(ResourceRewardBig item) =>
        label => label.Node.IsActiveInScene && label.PlainText == item.cost.resource.GetName(item.delta);

    List<Line> Lines(IEnumerable<string> names) => [.. names.Select(name => new Line(game.Id("resources", name), 3))];
}
