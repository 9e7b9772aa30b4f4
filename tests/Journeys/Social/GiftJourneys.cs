using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// Resource gifts between the showcase village and its friends, and the player's wishlist.
// TODO(social): played through the gifts and send windows once their views stand; their rows call the same models.
public class GiftJourneys : Journey
{
    NeighbourHandler neighbours => game.User.neighboursHandler;

    GiftResourcesHandler gifts => game.User.Handler<SocialIntegrationController>()!.giftResourcesHandler;

    int Of(string name) => game.Server.Library.Village($"neighbour_{name}")["server"].Int("account");

    ResourceGiftModel Gift(string name) => gifts.GetGiftResourceModel(game.Id("resources", name))!;

    void Loaded()
    {
        game.Start();
        game.WaitUntil(() => neighbours.isNeighboursReady);
    }

    [Fact]
    public void The_wishlist_fills_to_its_size_refuses_a_repeat_and_a_wish_goes_again()
    {
        Loaded();
        var wished = new[] { "egg", "wheat", "milk" };
        foreach (var (name, count) in wished.Select((name, index) => (name, index + 1)))
        {
            game.Do(() => Gift(name).HandleLookFor());
            game.WaitUntil(() => game.User.player.wishlist.Count == count);
        }
        Assert.Equal(wished.Select(name => Gift(name)), gifts.GetWishlistResources());

        game.Do(() => Gift("flour").HandleLookFor());
        Assert.True(game.Sees("Your wishlist is full, or holds that already."));
        game.Do(() => Gift("wheat").HandleRemoveFromWishlist());
        game.WaitUntil(() => game.User.player.wishlist.Count == 2);
        game.Do(() => Gift("egg").HandleLookFor());
        Assert.Equal(2, game.User.player.wishlist.Count);
        Assert.Equal(
            [game.Id("resources", "egg"), game.Id("resources", "milk")],
            game.Save.State<Wishlist>().ResourceIds
        );
    }

    [Fact]
    public void A_gift_goes_to_the_friends_who_wish_it_then_to_all_and_each_waits_out_its_cooldown()
    {
        Loaded();
        // Hazel and Dorian wish for flour and eggs; all friends but the helping friend can be gifted.
        Assert.Equal(
            [Of("hazel"), Of("dorian")],
            gifts.GetNeighboursByWish(Gift("egg")).Select(model => model.id).Order()
        );
        var friends = gifts.GetNeighbours();
        Assert.Equal(7, friends.Count);

        game.Do(() => gifts.HandleSelectGiftableFriend(friends[0]));
        Assert.True(friends[0].selected && gifts.hasSelectedFriends);
        game.Do(() => gifts.HandleSendGifts(Gift("egg"), gifts.GetNeighboursByWish(Gift("egg"))));
        Assert.False(gifts.hasSelectedFriends || friends[0].selected);
        game.WaitUntil(() => gifts.GetNeighbours().Count == 5);

        game.Do(() => gifts.HandleSendGifts(Gift("wheat"), gifts.GetNeighbours()));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 0);
        Assert.All(friends, friend => Assert.False(friend.isProcessing));
        Assert.Equal(
            game.Id("resources", "wheat"),
            game.Save.Shared<Gifts>().Find(game.User.player.id, Of("bram"))!.ResourceId
        );

        // A day later the cooldowns are over, and every friend can be gifted again.
        for (var hour = 0; hour < 24; hour++)
            game.Wait(hours: 1);
        game.WaitUntil(() => gifts.GetNeighbours().Count == 7);
    }

    [Fact]
    public void A_refused_accept_frees_the_sender_then_a_gift_is_declined_and_the_rest_accepted_all()
    {
        Loaded();
        var (clover, dorian) = (neighbours.GetFollower(Of("clover"))!, neighbours.GetFollower(Of("dorian"))!);
        Assert.Equal([clover, dorian], gifts.GetInboxGifts().OrderBy(model => model.id));
        Assert.Equal(2, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);

        game.Controls.Refuse("social/gift-accept");
        game.ExpectErrors("social/gift-accept");
        var wheat = game.Save.Amount("wheat");
        game.Do(clover.AcceptGift);
        game.WaitUntil(() => !clover.isProcessing);
        Assert.True(clover.hasGift);

        game.Do(dorian.DeclineGift);
        game.WaitUntil(() => !dorian.hasGift);
        Assert.Equal(1, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);

        // Accepting all takes every gift listed, in one command.
        game.Do(() => gifts.HandleGiftAccept([.. gifts.GetInboxGifts().Select(model => model.id)]));
        game.WaitUntil(() => !clover.hasGift);
        Assert.Equal(wheat + 5, game.Save.Amount("wheat"));
        Assert.Empty(gifts.GetInboxGifts());
        Assert.Equal(0, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);
    }
}
