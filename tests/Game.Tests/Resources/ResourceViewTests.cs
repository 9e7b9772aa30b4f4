/*
 * Shows a price line on a canvas and checks that its colour follows the player's amount while it
 * lives and stops once its node is destroyed.
 */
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

        // The gift brings wood from 5 to 8, exactly the price, so having just enough already
        // counts.
        handler.UpdateResourceCosts(new() { ["gift"] = [new Cost(WOOD, 3)] });
        Assert.Equal(TextStyles.Enough.color, line.amountTB.color);

        line.Node.Destroy();
        // Spending 4 makes the price unaffordable again. The colour staying as it was shows that
        // the destroyed line no longer listens to the resource.
        handler.UpdateResourceCosts(new() { ["usage_costs"] = [new Cost(WOOD, -4)] });
        Assert.Equal(TextStyles.Enough.color, line.amountTB.color);
    }

    static void Show(UiNode node) => Ui.Canvas(0, node).SetParent(null);
}
