/*
 * Opens a resource selector over four resources, then follows its slide into place, its sorting,
 * its search and two picks. The picks arrive through selectSignal, so the handler is added before
 * the window is shown.
 */
namespace Furrowdale.Journeys.Resources;

public class SelectorTests : Journey
{
    [Fact]
    public void A_resource_is_sorted_searched_and_picked_up_to_what_the_slot_takes()
    {
        game.Start();
        List<(string, int)> picks = [];
        var selector = new ResourceSelectorWindowModel
        {
            resources = [.. new[] { "wheat", "planks", "wood", "egg" }.Select(game.Resource)],
            minFine = 0.5f,
            slotCapacity = 50,
        };
        selector.selectSignal.Add(cost => picks.Add((cost.resource.name, cost.delta)));
        List<float> slide = [];
        game.Host.Run(() => game.User.uiModel.ShowWindow(selector));
        // The position is read before each step, so slide[0] is the frame before any step and
        // slide[4] comes after four.
        for (var frame = 0; frame < 12; frame++, game.Step())
            slide.Add(game.Host.Run(() => game.All<ResourceSelectorWindow>().Single().GetChild().X));
        Assert.Equal(160, slide[0]);
        Assert.True(slide[4] is > 0 and < 80, $"the frame is at {slide[4]} after four frames");
        Assert.Equal(0, slide[^1]);
        var window = game.Window<ResourceSelectorWindow>();
        Assert.Equal(["Planks", "Egg", "Wood", "Wheat"], Shown());
        game.Click(game.Label("By name"));
        Assert.Equal(["Egg", "Planks", "Wheat", "Wood"], Shown());
        game.Screenshot("resources/selector");

        Pick("egg");
        game.Click(game.Find<StorageSearchField>());
        game.Type("woo");
        Assert.Equal(["Wood"], Shown());
        Pick("wood");
        // Wood is held to slotCapacity, 50 of 200, while 30 eggs fit below it. The pick leaves
        // amount at 200 and lowers only fakeAmount, 200 - 50 = 150.
        Assert.Equal([("Egg", 30), ("Wood", 50)], picks);
        Assert.Equal((200, 150), (game.Resource("wood").amount, game.Resource("wood").fakeAmount));

        void Pick(string name)
        {
            game.Click(game.Find<StorageSelectItem>(item => item.resourceId == game.Id("resources", name)));
            game.Click(game.Button("Add"));
        }

        // Sorting by x gives the order on screen as long as the cards stand in one row.
        IEnumerable<string> Shown() =>
            game.All<StorageSelectItem>(window)
                .OrderBy(item => item.x)
                .Select(item => ((GameResource)item.baseModel!).name);
    }
}
