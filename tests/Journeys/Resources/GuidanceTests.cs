using Furrowdale.LocalServer;
using Furrowdale.Objects.Production;
using Furrowdale.Resources;

namespace Furrowdale.Journeys.Resources;

public class GuidanceTests : Journey
{
    [Fact]
    public void What_nothing_makes_is_found_in_a_pack_or_not_at_all()
    {
        game.Start(Village.Showcase);
        Assert.Null(game.Resource("old_key").GetProductionAction());

        game.OpenStorage();
        game.Do(new ShowResourceWaresWindowAction(game.User, game.Resource("coal")).Execute);
        game.Gone<StorageWindow>();
        game.Ware("coal_sack");
        Assert.Single(game.All<BaseWareItem>());
    }

    [Fact]
    public void Coins_are_spent_in_the_catalogue()
    {
        game.Start(Village.Showcase);
        game.Do(game.Resource("coins").GetSpendAction(10)!.Execute);
        game.Find<BaseWareItem>();
        Assert.All(game.All<BaseWareItem>(), item =>
            Assert.Contains(item.wareModel.costs, cost => cost.resource == game.Resource("coins"))
        );
    }
}
