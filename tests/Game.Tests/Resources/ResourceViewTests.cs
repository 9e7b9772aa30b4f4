namespace Furrowdale.Tests.Resources;

public class ResourceViewTests : ResourceTest
{
    [Fact]
    public void A_price_line_in_a_hint_turns_green_once_the_player_has_enough()
    {
        var line = Templates.Create<WareCostHintItem>();
        line.Init(CostModel.Create(wood, -8));
        Show(line.UiNode);
        host.Step(2);
        Assert.Equal(("8", TextStyles.Lacking.color), (line.amountTB.text, line.amountTB.color));

        handler.UpdateResourceCosts(new() { ["gift"] = [new Cost(WOOD, 3)] });
        Assert.Equal(TextStyles.Enough.color, line.amountTB.color);

        line.Node.Destroy();
        handler.UpdateResourceCosts(new() { ["usage_costs"] = [new Cost(WOOD, -4)] });
        Assert.Equal(TextStyles.Enough.color, line.amountTB.color);
    }

    [Theory]
    [InlineData(RandomRewardItem.ITEM_TYPE, typeof(RandomRewardItem), "x20")]
    [InlineData(FractionRandomRewardItem.ITEM_TYPE, typeof(FractionRandomRewardItem), "x10")]
    public void A_chance_reward_counts_its_certain_draws_or_shows_one(string itemType, Type view, string title)
    {
        var record = new RawRandomCostData
        {
            resource_id = WOOD,
            delta = 10,
            probability = 0.5f,
        };
        var reward = new RandomCostData(record, Library.Instance.resourceDataHelper).CreateModel(null);
        reward.probabilityMultiplier = 5;

        var item = reward.Render(itemType)!;
        item.DrawItem();

        Assert.Equal(view, item.GetType());
        Assert.Contains(title, item.Node.GetAllInChildren<TextBox>().Select(text => text.text));
        Assert.Empty(logLines.Where(line => line.Contains("Exception")));
    }

    static void Show(UiNode node) => Ui.Canvas(0, node).SetParent(null);
}
