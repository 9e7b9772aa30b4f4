/*
 * Plays the special offers and the gift orders of the showcase village through the running game,
 * and holds what the windows show against the client's models and the local server's save. The
 * offer tests find their offers through Offers, which asks the products controller, while new
 * offers and gifts are made in the server's save and reach the client as a named command. A
 * purchase then runs from the price button through the store's question to the order window. Time
 * is moved on with game.Wait, so an offer runs out when its timer has been waited through.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Shop;

public class OfferJourney : Journey
{
    /// <summary>
    /// Asked anew at each read, so it follows offers that arrive or run out. A test that needs an
    /// offer after it has left must keep it in a local first.
    /// </summary>
    List<SpecialOfferModel> Offers => game.User.productsController.GetSpecialOffers();

    [Fact]
    public void The_offers_are_paged_through_and_one_runs_out()
    {
        game.Start(Village.Showcase);
        game.Wait(1);
        game.Screenshot("shop/offer-button");
        game.Click(game.Find<QuickAccessSOButton>());
        var pages = game.Find<SpecialOfferLoader>();
        // Pages count from 1 and the last one is not wheeled past: with 3 offers the wheel turns
        // twice, and the third page goes to the perk's hint instead.
        for (int page = 1; page <= Offers.Count; page++)
        {
            game.Wait(1);
            Assert.Equal(page, pages.currentPageNumber);
            game.Screenshot($"shop/offer-{page}");
            if (page == Offers.Count)
            {
                game.Click(game.Find<SpecialOfferPerkResourceItem>());
                game.Label("10 more energy");
                game.Screenshot("shop/offer-perk-hint");
            }
            else
                game.Wheel(pages, -1);
        }

        // Kept before the wait, as Offers can no longer give it once it has run out.
        var first = Offers[0];
        // One second past the timer's end, so that the check does not fall on the moment of expiry
        // itself.
        game.Wait(seconds: first.GetTimer().secondsLeft + 1);
        game.Gone<SpecialOfferWindow>();
        Assert.DoesNotContain(first, Offers);
        // Both sides are sorted, because a dictionary's keys promise no order. Comparing ids shows
        // that client and server dropped the same offer and kept the same others.
        Assert.Equal(Offers.Select(offer => offer.id).Order(), game.Save.RunningOffers.Keys.Order());
    }

    // A discount strikes through what the shop asks for the same goods, to the cent, in either language.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_discount_strikes_through_the_price_that_the_shop_asks_for_its_goods(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        // German pictures get a folder of their own, or the second language would write over the
        // first one's.
        var shots = language == "en-GB" ? "shop" : "shop/de";
        var sale = (DiscountSpecialOfferModel)Offers.Single(offer => offer.id == game.Id("products", "gem_sale"));
        game.Do(() => game.User.productsController.ShowSpecialOfferWindow(sale));
        var layout = game.Find<DiscountOfferLayoutView>();
        game.Wait(1);
        game.Screenshot($"{shots}/offer-discount");
        // The layout shows the sale's own price in USD as well, so that one is left out by its
        // value. Single then fails unless exactly one other price is on show, which is the one
        // struck through.
        var price = Price(game.Texts(layout).Single(text => text.EndsWith(" USD") && Price(text) != sale.price));
        game.Back();
        game.Gone<SpecialOfferWindow>();

        game.Click(
            game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == game.Resource("gems").iconUrl).resourceBuyButton!
        );
        game.Window<ShopWindow>();
        game.Wait(1.5);
        // The same goods means the same resources with the same amounts in the same order, as
        // SequenceEqual compares pair by pair.
        var same = game.Find<ProductItem>(item =>
            item.product.costs.Select(cost => (cost.resourceId, cost.delta))
                .SequenceEqual(sale.costs.Select(cost => (cost.resourceId, cost.delta)))
        );
        game.Screenshot($"{shots}/shop-of-the-discount");
        var asked = game.Texts(same.Node.GetInChildren<LabelButton>()!).Single(text => text.EndsWith(" USD"));
        // Ties the button's text to the product's price first, so that the last comparison is
        // between two prices that the player really reads.
        Assert.Equal(same.product.price, Price(asked));
        Assert.Equal(Price(asked), price);
    }

    /// <summary>
    /// Takes the number before the first space and reads a decimal comma as a point, so "9.99 USD"
    /// and "9,99 USD" both give 9.99. The text must have no thousands separator, as a second point
    /// would not parse.
    /// </summary>
    static float Price(string text) =>
        float.Parse(text.Split(' ')[0].Replace(',', '.'), System.Globalization.CultureInfo.InvariantCulture);

    // The button's offer brings its pictures along as it arrives, so that its window opens with them in place.
    [Fact]
    public void The_offer_of_the_button_opens_with_its_pictures_at_once()
    {
        // Pictures that another journey of this process decoded would be shared, as they are kept for the process.
        game.StartServer(Village.Showcase);
        game.Launch(() => AssetDecoder.KeepsAssets = false);
        game.WaitUntilLoaded();
        var first = Offers[0];
        string?[] pictures = [first.bannerUrl, first.characterUrl];
        // ToList places both holds now rather than when the list is first read. With the answers
        // held back, a picture can only show if its file had come before.
        var releases = pictures.Select(url => game.Controls.Hold($"static/{url}")).ToList();
        // Until then only their files are kept: the banner's texels alone are some 12 MB.
        var fetched = pictures.Select(url => UIAssets.LoadImage(url!)).ToList();
        // A load that has its result in spite of the holds was fetched earlier, and IsLetGo says
        // that its decoded picture is not being kept.
        Assert.All(fetched, load => Assert.True(load.Result is { IsLetGo: true }, "a picture was decoded ahead"));
        game.Click(game.Find<QuickAccessSOButton>());
        var page = game.Find<SpecialOfferItem>(item => item.model == first);
        Assert.All(game.All<ImageLoader>(page).Where(loader => pictures.Contains(loader.imageURL)), loader =>
            Assert.True(loader.hasIcon, $"{loader.imageURL} is not on show")
        );
        // The check above also passes when no loader matches, so the count makes sure that the
        // banner and the character each have one.
        Assert.Equal(2, game.All<ImageLoader>(page).Count(loader => pictures.Contains(loader.imageURL)));
        game.Screenshot("shop/offer-fetched-first-frame");
        // The same loads that were let go before the click now hold their pictures, so drawing the
        // page is what decoded them.
        Assert.All(fetched, load => Assert.False(load.Result!.IsLetGo, "a picture was not drawn"));
        releases.ForEach(release => release());
    }

    [Fact]
    public void A_new_offer_shows_alone_and_leaves_when_it_is_sold_out()
    {
        game.Start(Village.Showcase);
        var id = game.Id("products", "pantry_bundle");
        // Makes the offer in the server's save and announces it to the client. No click follows,
        // as the window has to open by itself.
        game.Controls.Change(game.Account, save => save.MakeOffer(id), "special-offer-added");
        game.Label("A little of everything");
        Assert.Single(game.All<SpecialOfferItem>());

        game.Click(game.Button("9.99 USD"));
        game.Click(game.Button("OK"));
        game.Window<OrderCompletedWindow>();
        game.Wait(1);
        game.Screenshot("shop/order-bundle");
        // A sold offer has to leave the client's list and the server's save alike.
        Assert.DoesNotContain(Offers, offer => offer.id == id);
        Assert.False(game.Save.RunningOffers.ContainsKey(id));

        var checkout = game.Device.Events.Where(sent => sent.Name is "begin_checkout" or "purchase").ToList();
        Assert.Equal(["begin_checkout", "purchase"], checkout.Select(sent => sent.Name));
        Assert.All(checkout, sent => Assert.Equal($"{id}", $"{sent.Parameters!["product_id"]}"));
        // No transaction exists while the checkout only begins, so the id may appear on the
        // purchase alone.
        Assert.False(checkout[0].Parameters!.ContainsKey(FbLogger.TRANSACTION_ID));
        Assert.StartsWith("simulated-", $"{checkout[1].Parameters![FbLogger.TRANSACTION_ID]}");
    }

    // A new offer tells the server that it was seen as it shows; a refused report is made again at its next showing.
    [Fact]
    public void A_refused_report_that_a_new_offer_was_seen_is_made_again()
    {
        game.Start(Village.Showcase);
        var id = game.Id("products", "pantry_bundle");
        game.ExpectErrors("Refused for a test");
        // Set before the offer arrives, because showing it sends the report straight away. Only
        // the first report is refused, which lets the second one below through.
        game.Controls.Refuse("special-offer-view");
        game.Controls.Change(game.Account, save => save.MakeOffer(id), "special-offer-added");
        game.Label("A little of everything");
        game.WaitUntil(() => game.Log.Any(line => line.Contains("command error. Command: special-offer-view")));
        // The refused report changed nothing on the server, so the offer still counts as unseen
        // there.
        Assert.True(game.Save.RunningOffers[id].IsNew);
        game.Back();
        game.Gone<SpecialOfferWindow>();

        game.Do(() => game.User.productsController.ShowSpecialOfferWindow(Offers.Single(offer => offer.id == id)));
        game.Label("A little of everything");
        game.WaitUntil(() => !game.Save.RunningOffers[id].IsNew);
        // The refused report is counted too: one for each of the two showings.
        Assert.Equal(2, game.Commands.Count(name => name == "special-offer-view"));
    }

    // The store asks before it takes the money; an offer that runs out meanwhile takes the question with it, as the
    // server would no longer sell it.
    [Fact]
    public void An_offer_that_runs_out_while_the_store_asks_is_not_bought()
    {
        game.Start(Village.Showcase);
        var id = game.Id("products", "pantry_bundle");
        game.Controls.Change(game.Account, save => save.MakeOffer(id), "special-offer-added");
        // Held in a local, since its timer and its state are read after it has left Offers.
        var offer = Offers.Single(offer => offer.id == id);
        game.Click(game.Button("9.99 USD"));
        game.Window<ConfirmWindow>();

        // Runs five seconds past the offer's end with the question still unanswered.
        game.Wait(seconds: offer.GetTimer().secondsLeft + 5);
        game.Gone<ConfirmWindow>();
        Assert.DoesNotContain(game.Device.Events, sent => sent.Name == "purchase");
        // The purchase that was begun must be let go when its question closes, or the offer would
        // stay marked as under way.
        Assert.False(offer.isProcessing);
        Assert.DoesNotContain(game.Save.State<PaidOrderBook>().All, order => order.ProductId == id);
    }

    [Fact]
    public void A_gift_is_taken_once_and_a_declined_one_goes_back_to_its_buyer()
    {
        game.Start(Village.Showcase);
        var (gems, handler) = (game.Resource("gems").amount, game.User.productsController);
        // The gifts come from a friend of the showcase village, whom the inbox names.
        var friend = game.User.neighboursHandler.followings[0].id;
        var (kept, declined) = (Gift(from: friend, to: null), Gift(from: friend, to: null));
        game.Do(() => handler.AcceptGift(kept));
        game.Do(() => handler.DeclineGift(declined));
        game.Wait(5);
        Assert.True(kept.completed && declined.giftDeclined);

        // Both calls below have to fail on the server: one gift is already taken, the other
        // already declined.
        game.ExpectErrors("No such gift is waiting");
        game.Do(() => handler.AcceptGift(kept));
        game.Do(() => handler.AcceptGift(declined));
        game.Wait(5);
        // One pack of gems_few brings 40, so a second payment for either gift would show as 80.
        // The client's count and the save are compared together.
        Assert.Equal((gems + 40, gems + 40), (game.Resource("gems").amount, game.Save.Amount("gems")));
        Assert.False(kept.isProcessing);

        // The other direction: here the player is the buyer and the friend the receiver.
        var returned = Gift(from: null, to: friend);
        // The friend is not playing, so the decline is written into the save and announced as the
        // server's command would.
        game.Controls.Change(
            game.Account,
            save => save.State<PaidOrderBook>().All.Single(order => order.Id == returned.id).GiftDeclined = true,
            "order/gift-declined"
        );
        game.WaitUntil(() => returned.isDeclined);
        game.Do(() => handler.TakeDeclinedGift(returned));
        game.Wait(5);
        Assert.True(returned.completed);
        // The 40 gems of the returned gift come on top of the 40 taken earlier.
        Assert.Equal((gems + 80, gems + 80), (game.Resource("gems").amount, game.Save.Amount("gems")));

        // A gift between the player and a neighbour; null stands for the player.
        UserOrderModel Gift(int? from, int? to)
        {
            var (id, product) = (0, game.Id("products", "gems_few"));
            // The id is known only once the order has been added inside the change, and the client
            // learns of the order from the command, hence the wait before it is handed out.
            game.Controls.Change(
                game.Account,
                save => id = save.AddGiftOrder(product, from ?? save.Id, to ?? save.Id).Id,
                "order/gift-received"
            );
            game.WaitUntil(() => handler.GetOrder(id) != null);
            return handler.GetOrder(id)!;
        }
    }
}
