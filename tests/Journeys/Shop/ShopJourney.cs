/*
 * Buys packs in the shop and follows their goods and VIP points into the server's save, the
 * client's counts and the VIP cards. OpenShop and BuyButton lead to a pack's price button, then
 * the store's question and the order window follow. The save has the goods as soon as the order is
 * done, while the client's count rises later, so tests wait before they compare the two. The tests
 * about several VIP levels buy nothing for them, but add the points to the save directly.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Shop;

public class ShopJourney : Journey
{
    [Fact]
    public void A_pack_is_bought_and_its_points_reach_a_VIP_level()
    {
        game.Start(Village.Showcase);
        // Taken before the purchase, as the VIP level reached below raises the energy capacity
        // too.
        var (gems, capacity) = (game.Resource("gems").amount, game.Resource("energy").capacity);
        OpenShop();
        game.Screenshot("shop/shop");
        // A long name takes a second line rather than shrinking below its neighbours.
        Assert.All(game.All<ProductItem>(game.Window<ShopWindow>()), item =>
            Assert.Equal(1, game.All<UiLabel>(item)[0].Layout.Options.Shrink)
        );

        // The first try is given up at the store's question, to show that asking alone brings no
        // gems.
        game.Click(BuyButton("gems_pile"));
        game.Label("no money is taken");
        game.Back();
        game.Gone<ConfirmWindow>();
        Assert.Equal(gems, game.Save.Amount("gems"));

        game.Click(BuyButton("gems_pile"));
        game.Screenshot("shop/checkout");
        game.Click(game.Button("OK"));
        var order = game.Window<OrderCompletedWindow>();
        game.Screenshot("shop/order");
        // The VIP points are a sticker on the corner of the picture, inside the frame.
        var picture = game.All<ContextImagePreview>(order)[0].UiNode.WorldRect;
        var badge = game.All<VipResourceRewardWithBackground>(order)[0].UiNode.WorldRect;
        // Room is the picture's frame widened by half a unit for rounding. A rectangle lies inside
        // another when both its lowest and highest corners do, and an empty badge is ruled out
        // first, as it would prove nothing.
        Assert.True(
            !badge.IsEmpty && picture.Inflate(0.5f) is var room && room.Contains(badge.Min) && room.Contains(badge.Max),
            $"The VIP badge at {badge}, the picture at {picture}"
        );
        // The server has already added the 110 gems while the client still shows the old count,
        // since the order window is open.
        Assert.Equal((gems + 110, gems), (game.Save.Amount("gems"), game.Resource("gems").amount));
        game.Click(game.Button("OK", within: order));
        game.Gone<OrderCompletedWindow>();
        game.Back();

        // The new level is announced only after the order window and the shop are closed.
        game.Window<VipLevelUpWindow>();
        game.Wait(1);
        game.Screenshot("shop/vip-level-up");
        game.Click(game.Button("Collect"));
        game.Label("Only once");
        game.Wait(1);
        game.Screenshot("shop/offer-one-time");
        game.Back();
        // Gives the rewards time to reach the client's counts before they are compared with the
        // save.
        game.Wait(5);

        foreach (var name in (string[])["gems", "coins", "vip_points", "energy_snack"])
            Assert.Equal(game.Save.Amount(name), game.Resource(name).amount);
        Assert.Equal((1, capacity + 2), (game.User.player.vipLevel, game.Resource("energy").capacity));
        // The one-time offer was shown once, so it is reported as seen once.
        Assert.Single(game.Commands, command => command == "special-offer-view");
    }

    [Fact]
    public void An_order_paid_just_before_the_game_closes_is_delivered_once()
    {
        game.Start(Village.Showcase);
        var gems = game.Resource("gems").amount;
        OpenShop();
        game.Click(BuyButton("gems_few"));
        game.Click(game.Button("OK"));
        game.Window<OrderCompletedWindow>();
        // Closes the game with the order window still open, before its OK. Exactly 40 more gems
        // afterwards means that the order was neither lost nor delivered twice.
        game.Relaunch();
        Assert.Equal(gems + 40, game.Resource("gems").amount);
    }

    [Fact]
    public void Levels_gained_at_once_each_bring_their_rewards_and_show_among_the_VIP_cards()
    {
        game.Start(Village.Showcase);
        var limit = game.User.resourcesHandler.followingLimit;
        // Enough points for two levels in one step, so that two level windows have to follow each
        // other.
        game.Change(save => save.Gain("test", new LocalServer.Cost(game.Id("resources", "vip_points"), 260)));
        // The coins tell the windows apart: 500 belong to the first level and 1000 to the second.
        // Collecting one brings up the next.
        foreach (var coins in (string[])["500", "1000"])
        {
            game.Label(coins, within: game.Window<VipLevelUpWindow>());
            game.Click(game.Button("Collect"));
            game.Wait(1);
        }
        game.Wait(5);
        Assert.Equal(game.Save.Amount("gift_box"), game.Resource("gift_box").amount);
        // The two levels together raise the limit by 10.
        Assert.Equal(limit + 10, game.User.resourcesHandler.followingLimit);

        OpenShop();
        game.Click(game.Named("VIP arrow"));
        game.Wait(3);
        game.Screenshot("shop/vip-cards");
        // At level 2 the six cards are two unlocked, one next and three still locked.
        Assert.Equal(
            (2, 1, 3),
            (
                game.All<VipUnlockItem>().Count(),
                game.All<VipNextToUnlockItem>().Count(),
                game.All<VipLockItem>().Count()
            )
        );

        game.Back();
        game.Gone<ShopWindow>();
        OpenShop();
        game.Click(game.Named("VIP arrow"));
        game.Wait(3);
        game.Screenshot("shop/shop-as-vip");
        Assert.Equal(2, Assert.Single(game.All<VipCard>()).model.level);
        // Packs can still be bought with the VIP card in the shop. The store's question is proof
        // enough, so it is left unanswered.
        game.Click(BuyButton("coins_few"));
        game.Label("no money is taken");
    }

    // The folded VIP card is kept from one opening to the next, and shows the level reached since.
    [Fact]
    public void The_shop_opened_again_shows_the_VIP_level_reached_since_on_its_kept_card()
    {
        game.Start(Village.Showcase);
        // Adds the points, collects the level's reward and opens the shop, which stays open: the
        // caller has to close it before the next gain. The coins make sure that the expected
        // level's window came.
        VipCard GainLevel(int points, string coins)
        {
            game.Change(save => save.Gain("test", new LocalServer.Cost(game.Id("resources", "vip_points"), points)));
            game.Label(coins, within: game.Window<VipLevelUpWindow>());
            game.Click(game.Button("Collect"));
            game.Gone<VipLevelUpWindow>();
            OpenShop();
            return Assert.Single(game.All<VipCard>());
        }

        var first = GainLevel(60, "500");
        AssertShows(first, 1);
        game.Back();
        game.Gone<ShopWindow>();

        // The points add up: 60 reached level 1, and 150 more make 210, which reaches level 2.
        var second = GainLevel(150, "1000");
        // The very same card object is shown again, so its contents must have been brought up to
        // date and not built anew.
        Assert.Same(first, second);
        AssertShows(second, 2);

        // Its number, its badge and its rewards.
        void AssertShows(VipCard card, int level)
        {
            var model = game.User.resourcesHandler.vipLevelHandler.GetLevelModels().Single(one => one.level == level);
            Assert.Same(model, card.model);
            Assert.Equal($"{level}", game.Texts(card)[0]);
            Assert.Equal(model.unlockIconUrl, card.icon!.imageURL);
            // Items that stand for a VIP level itself are no rewards and are left out of the
            // count.
            Assert.Equal(
                model.rewards.Count,
                game.All<BaseRenderableItem>(card).Count(item => item.baseModel is not VipLevelModel)
            );
        }
    }

    /// <summary>
    /// Goes through the buy button of the gems bar, which is told from the other bars by its icon.
    /// The pause lets the window settle before anything in it is pressed or pictured.
    /// </summary>
    void OpenShop()
    {
        game.Click(
            game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == game.Resource("gems").iconUrl).resourceBuyButton!
        );
        game.Window<ShopWindow>();
        game.Wait(1.5);
    }

    /// <summary>
    /// Needs the shop to be open, and finds the pack by its product id rather than by its text,
    /// which changes with the language.
    /// </summary>
    LabelButton BuyButton(string product) =>
        game.Find<ProductItem>(item => item.product.id == game.Id("products", product))
            .Node.GetInChildren<LabelButton>()!;
}
