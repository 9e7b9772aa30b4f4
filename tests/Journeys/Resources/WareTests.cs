using Furrowdale.LocalServer;
using Furrowdale.Resources;

namespace Furrowdale.Journeys.Resources;

public class WareTests : Journey
{
    [Fact]
    public void The_panel_shows_prices_limits_and_locks()
    {
        game.Start(Village.Showcase);
        game.OpenWares("buildings");
        game.Label("Barn 1/2", game.Ware("barn"));
        game.Label("900", game.Ware("barn"));
        game.Click(game.Ware("barn"));
        game.Label("Every farm needs one");
        game.Screenshot("resources/build-panel");
        game.Click(game.Ware("barn"));
        game.Gone<WareHint>();
        Assert.False(game.Ware("barn").isSelected);

        game.Click(game.Named("resources"));
        game.Label("Level 18", game.Ware("iron_bars"));
        game.Drag(game.Ware("iron_bars"), 0, 400);
        Assert.DoesNotContain("ware-resource-buy", game.Commands);

        game.Click(game.Named("decorations"));
        game.Screenshot("resources/build-decorations");
    }

    [Fact]
    public void Packs_are_bought_from_their_hints_up_to_their_limit()
    {
        game.Start(Village.Showcase);
        var (coal, nails) = (game.Resource("coal").amount, game.Resource("nails").amount);
        game.OpenWares("resources");
        game.Click(game.Ware("coal_sack"));
        game.Screenshot("resources/supplies");
        game.Click(game.Button("3", game.Find<ResourceWareHint>()));
        game.Label("+20 Coal");
        Assert.Equal((coal + 20, coal + 20), (game.Resource("coal").amount, game.Save.Amount("coal")));

        game.Click(game.Ware("builders_kit"));
        game.Click(game.Button("8", game.Find<ResourceWareHint>()));
        game.Window<FramelessRewardWindow>();
        Assert.Equal(nails, game.Resource("nails").amount);
        game.Wait(seconds: 2);
        game.Back();
        game.WaitUntil(() => game.Resource("nails").amount == nails + 10);

        game.Relaunch();
        game.OpenWares("resources");
        game.Label("Limit reached", game.Ware("builders_kit"));
        Assert.Equal(game.Save.Amount("gems"), game.Resource("gems").amount);
    }

    [Fact]
    public void A_refused_pack_can_be_bought_again()
    {
        game.Start(Village.Showcase);
        var wood = game.Resource("wood").amount;
        game.OpenWares("resources");
        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("ware-resource-buy");
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click(game.Ware("wood_bundle"));
            game.Click(game.Button("Buy"));
        }
        Assert.Equal(wood + 10, game.Resource("wood").amount);
    }

    [Fact]
    public void A_ware_is_shown_alone_until_another_tab_is_chosen()
    {
        game.Start(Village.Showcase);
        game.Do(new ShowCategoryWares(game.User, null, [game.Id("wares", "fence")], false).Execute);
        game.Ware("fence");
        Assert.Single(game.All<BaseWareItem>());
        game.Wait(seconds: 1);
        game.Screenshot("resources/one-ware");
        game.Click(game.Named("buildings"));
        game.Ware("barn");
    }
}
