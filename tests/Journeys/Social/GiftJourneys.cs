using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// Resource gifts between the showcase village and its friends, and the player's wishlist, through the gifts window.
public class GiftJourneys : Journey
{
    NeighbourHandler neighbours => game.User.neighboursHandler;

    GiftResourcesHandler gifts => game.User.Handler<SocialIntegrationController>()!.giftResourcesHandler;

    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    void Loaded(string device = "en-GB")
    {
        game.Device.Language = device;
        game.Start();
        game.WaitUntil(() => neighbours.isNeighboursReady);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_wishlist_fills_to_its_size_refuses_a_repeat_and_a_gift_goes_from_the_send_window(string device)
    {
        Loaded(device);
        var language = device[..2];
        var window = game.OpenGifts();
        var wished = new[] { "egg", "wheat", "milk" };
        foreach (var (name, count) in wished.Select((name, index) => (name, index + 1)))
        {
            game.Click(game.Find<AddButton>(within: game.GiftRow(name)));
            game.WaitUntil(() => game.User.player.wishlist.Count == count);
        }
        game.Wish("milk");
        game.Screenshot($"social/gifts-send-{language}");

        // A full wishlist, or one that holds the resource, only says so.
        game.Click(game.Find<AddButton>(within: game.GiftRow("flour")));
        game.Label("Your wishlist is full, or holds that already.");
        Assert.Equal(3, game.User.player.wishlist.Count);

        // A tap on a wish shows its button, which takes it off the list.
        game.Click(game.Wish("wheat"));
        game.Click(game.Named("Remove", within: game.Wish("wheat")));
        game.WaitUntil(() => game.User.player.wishlist.Count == 2);
        Assert.Equal(
            [game.Id("resources", "egg"), game.Id("resources", "milk")],
            game.Save.State<Wishlist>().ResourceIds
        );
        // An empty place makes the rows' buttons pulse, to show where wishes come from, and settle again.
        var buttons = game.Find<AddButton>(within: game.GiftRow("egg")).Node.Parent!;
        game.Click(game.Find<WishlistSlot>(slot => slot.isVacant, within: window));
        game.WaitUntil(() => buttons.Scale.X > 1.05f, what: "the rows' buttons swelling");
        game.WaitUntil(() => buttons.Scale.X == 1, what: "the rows' buttons settled");

        // The row's Send opens the send window on its gift, in place of the gifts window.
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Gone<GiftsWindow>();
        Assert.Equal(7, game.All<SelectableUserListItem>(send).Count);
        game.Button("Send to all", within: send);

        // Hazel and Dorian wish for eggs: the filter lists only them; Hazel is picked and sent to.
        game.Click(game.Named("Wish filter", within: send));
        game.WaitUntil(() => game.All<SelectableUserListItem>(send).Count == 2);
        game.Click(game.Receiver("Hazel"));
        Assert.Equal(1, gifts.selectedFriendsCount);
        game.Button("Send", within: send);
        game.Screenshot($"social/gift-send-window-{language}");
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => game.All<SelectableUserListItem>(send).Count == 1);
        Assert.Equal(
            game.Id("resources", "egg"),
            game.Save.Shared<Gifts>().Find(Of("hazel"), game.User.player.id)?.ResourceId
                ?? game.Save.Shared<Gifts>().Find(game.User.player.id, Of("hazel"))!.ResourceId
        );
        // Hazel cools down: she is listed again only once the day is over, and not a minute before, though the day was
        // spent with the game closed.
        Assert.False(neighbours.GetFollowing(Of("hazel"))!.canBeGiftable);
        game.Relaunch(minutesLater: 24 * 60 - 1);
        game.WaitUntil(() => neighbours.isNeighboursReady);
        var hazel = neighbours.GetFollowing(Of("hazel"))!;
        Assert.False(hazel.canBeGiftable);
        game.Wait(minutes: 1, seconds: 5);
        Assert.True(hazel.canBeGiftable);
    }

    [Fact]
    public void A_gift_goes_to_the_friends_who_wish_it_then_to_all_and_each_waits_out_its_cooldown()
    {
        Loaded();
        var friends = gifts.GetNeighbours();
        Assert.Equal(7, friends.Count);
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();

        // A friend picked is let go when the filter lists only those who wish for eggs, Hazel and Dorian; with nobody
        // picked, the button sends to both.
        // The rows show the friends' pictures and names, and no level: no empty star on a picture.
        Assert.Empty(game.All<UserLevelView>(send));
        game.Click(game.Receiver("Bram"));
        Assert.True(gifts.hasSelectedFriends);
        game.Click(game.Named("Wish filter", within: send));
        game.WaitUntil(() => game.All<SelectableUserListItem>(send).Count == 2);
        Assert.False(gifts.hasSelectedFriends || friends.Exists(friend => friend.selected));
        game.Click(game.Button("Send to all", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 5);
        Assert.All(new[] { "hazel", "dorian" }, name =>
            Assert.NotNull(game.Save.Shared<Gifts>().Find(game.User.player.id, Of(name)))
        );
        Assert.True(game.Sees("Nobody can be sent this gift now.", send));
        game.Back();

        // Another gift, with the filter off again: the send window sends to every friend listed.
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("wheat")));
        send = game.Window<GiftSendWindow>();
        game.Label("0 of 5", send);
        game.Click(game.Button("Send to all", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 0);
        // The word stands where the friends were, in the window's own size of type.
        var nobody = game.Label("Nobody can be sent this gift now.", send).UiNode.WorldRect;
        Assert.True(nobody.Height >= TextStyles.Body.textSize, $"{nobody} is too small to read");
        var list = game.Find<GiftableNeighbourList>(within: send).UiNode.WorldRect;
        Assert.True(list.Contains(nobody.Center), $"{nobody} outside the list {list}");
        game.Screenshot("social/gift-send-nobody");
        Assert.False(game.Find<ActionButtonBig>(within: send).interactable);
        Assert.All(friends, friend => Assert.False(friend.isProcessing));
        Assert.Equal(
            game.Id("resources", "wheat"),
            game.Save.Shared<Gifts>().Find(game.User.player.id, Of("bram"))!.ResourceId
        );

        // A day later, in one step, the cooldowns are over, and every friend can be gifted again, though none has
        // taken the last gift yet: the new ones wait behind it.
        game.Skip(hours: 24, seconds: 5);
        game.WaitUntil(() => gifts.GetNeighbours().Count == 7);
        game.Back();
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("milk")));
        send = game.Window<GiftSendWindow>();
        game.Click(game.Button("Send to all", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 0);
        Assert.Equal(
            2,
            game.Save.Shared<Gifts>().Pending.Count(gift => gift.From == game.User.player.id && gift.To == Of("bram"))
        );
    }

    // A press on a friend's portrait in the strip picks them for the gift that the places it shows offer, and for that
    // alone: kept once the places had closed, the pick went with a later gift from the top panel, beside the friend
    // whom the player picked there, and a second press of the portrait took it away under the places' gift button.
    [Fact]
    public void A_portrait_of_the_strip_picks_its_friend_for_its_own_gift_button_and_for_no_later_gift()
    {
        Loaded();
        var (hazel, bram, clover) = (Friend("hazel"), Friend("bram"), Friend("clover"));
        OpenTheStrip();
        Press(hazel);
        Press(hazel);
        Assert.Equal([hazel], gifts.GetSelectedFriends());
        Press(bram);
        Assert.Equal([bram], gifts.GetSelectedFriends());
        Assert.False(hazel.selected);

        // The places close unused: Bram is let go, and the eggs from the top panel go to Clover, picked there, alone.
        game.Back();
        game.WaitUntil(() => game.All<LocationListNeighbourView>().TrueForAll(places => !places.visible));
        Assert.False(gifts.hasSelectedFriends || bram.selected);
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Label("0 of 7", send);
        game.Click(game.Receiver("Clover"));
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 6);
        Assert.NotNull(SentTo(clover));
        Assert.Null(SentTo(bram));
        game.CloseWindows();

        // With the places still open, a gift from the top panel goes to those picked in the send window only.
        OpenTheStrip();
        Press(bram);
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        send = game.Window<GiftSendWindow>();
        game.Label("0 of 6", send);
        Assert.False(gifts.hasSelectedFriends || bram.selected);
        game.CloseWindows();

        // The places' gift button takes Hazel's pick to the gifts window, which lets go of it as it goes without a gift.
        OpenTheStrip();
        Press(hazel);
        game.Click(game.Find<LocationListNeighbourView>().giftsButton);
        game.Window<GiftsWindow>();
        Assert.True(hazel.selected);
        game.Back();
        game.Gone<GiftsWindow>();
        Assert.False(gifts.hasSelectedFriends || hazel.selected);

        // Through the gifts window to the send window, the gift goes to Hazel, whom the portrait picked.
        OpenTheStrip();
        Press(hazel);
        game.Click(game.Find<LocationListNeighbourView>().giftsButton);
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        send = game.Window<GiftSendWindow>();
        game.Label("1 of 6", send);
        game.Screenshot("social/gift-send-from-the-strip");
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 5);
        Assert.NotNull(SentTo(hazel));
        Assert.Null(SentTo(bram));

        void Press(NeighbourModel friend)
        {
            game.Click(game.Find<NeighbourPanelItem>(item => item.baseModel == friend));
            game.WaitUntil(() => friend.selected, what: $"the pick of {friend.id}");
        }
    }

    // With the filter on, the wheel's next gift lists those who wish it: a friend picked who does not is let go, where
    // the window had counted them and sent them the gift unseen.
    [Fact]
    public void A_friend_picked_whom_the_wheels_gift_no_longer_lists_is_let_go()
    {
        Loaded();
        var hazel = Friend("hazel");
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Click(game.Named("Wish filter", within: send));
        game.WaitUntil(() => game.All<SelectableUserListItem>(send).Count == 2);
        game.Click(game.Receiver("Hazel"));
        game.Label("1 of 2", send);

        // The nearest gift that others wish for, and Hazel does not, comes to the middle, a drag a step.
        var wheel = game.Find<GiftSendLoader>(within: send);
        var models = gifts.GetGiftModels();
        var other = models
            .Where(gift => gifts.GetNeighboursByWish(gift) is { Count: > 0 } wishing && !wishing.Contains(hazel))
            .MinBy(gift => Math.Abs(models.IndexOf(gift) - wheel.activeItemIndex))!;
        var wishing = gifts.GetNeighboursByWish(other);
        for (var turns = 0; wheel.GetSelectedGift() != other; turns++)
        {
            Assert.True(turns < models.Count, $"The wheel does not bring {other.resourceId} to the middle.");
            game.Drag(wheel, models.IndexOf(other) > wheel.activeItemIndex ? -300 : 300, 0);
            game.Wait(seconds: 0.5);
        }
        game.WaitUntil(() => game.All<SelectableUserListItem>(send).Count == wishing.Count);
        Assert.False(gifts.hasSelectedFriends || hazel.selected);
        game.Label($"0 of {wishing.Count}", send);
        game.Click(game.Button("Send to all", within: send));
        game.WaitUntil(() => wishing.TrueForAll(friend => !friend.isProcessing && SentTo(friend) != null));
        Assert.Null(SentTo(hazel));
    }

    // "Show" on a join request from a friend offers the requester's places, and picks no one: the friend's own places
    // in the strip had picked them for a gift, out of sight with the strip away, and the next gift from the top panel
    // went to them.
    [Fact]
    public void Show_on_a_friends_join_request_offers_their_places_and_picks_them_for_no_gift()
    {
        Loaded();
        // A friend outside the showcase's club asks to join it, which the leader's service tab takes in within a minute.
        var asking = gifts.GetNeighbours().First(friend => !friend.isMyGroupMember);
        game.Change(save =>
            save.Share(new JoinRequested(save.Shared<GroupsStore>().Of(save.Id)!.Id, asking.id, save.Now))
        );
        game.Wait(seconds: 61);
        game.OpenChat();
        game.OpenTab("Club news");
        var chat = game.Find<ChatView>();
        var request = game.Await("the friend's join request", () =>
            game.All<RequestMessageItem>(chat).FirstOrDefault(item => game.Texts(item).Contains(asking.user!.name))
        );
        game.Click(game.Named("Show", within: request));
        var places = game.Await("the places to visit", () =>
            game.All<LocationsListView>().FirstOrDefault(list => list.visible && list is not LocationListNeighbourView)
        );
        Assert.True(game.Sees(asking.GetUnlockedLocations()[0].name, within: places));
        game.Screenshot("social/join-request-places");
        Assert.False(gifts.hasSelectedFriends || asking.selected);

        game.CloseChat();
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        game.Label("0 of 7", game.Window<GiftSendWindow>());
        game.CloseWindows();

        // A place of the popup takes the player there.
        game.OpenChat();
        game.OpenTab("Club news");
        request = game.Await("the friend's join request", () =>
            game.All<RequestMessageItem>(game.Find<ChatView>())
                .FirstOrDefault(item => game.Texts(item).Contains(asking.user!.name))
        );
        game.Click(game.Named("Show", within: request));
        game.Click(game.Find<LocationListItem>());
        game.WaitUntil(() => game.User.visitHandler is { isVisiting: true, isVisitLocationDrawing: false });
        Assert.Equal(asking.id, game.User.visitHandler.target?.id);
    }

    // A place that "Show" offers on the join request of a player whom the leader knows no other way takes the leader
    // to her village: the server refused to show it, and the game reported the refusal as an error.
    [Fact]
    public void A_place_that_Show_offers_on_a_strangers_join_request_takes_the_player_to_her_village_and_home_again()
    {
        Loaded();
        var pia = Of("pia");
        Assert.Null(neighbours.GetFollowing(pia));
        Assert.Null(neighbours.GetFollower(pia));
        game.OpenChat();
        game.OpenTab("Club news");
        var request = game.Await("Pia's join request", () =>
            game.All<RequestMessageItem>(game.Find<ChatView>()).FirstOrDefault(item => game.Texts(item).Contains("Pia"))
        );
        game.Click(game.Named("Show", within: request));
        game.Click(game.Find<LocationListItem>());
        var visits = game.User.visitHandler;
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false });
        Assert.Equal(pia, visits.target?.id);
        Assert.Equal(pia, game.Save.State<Visiting>().Host);
        game.Screenshot("social/join-request-visit");
        // Her things are a friend's to help with, as the server holds: the plain visit mode, whose tap says so.
        game.WaitUntilLoaded();
        Assert.Equal(AbstractCursorMode.VISIT, game.User.cursorModesController.mode?.name);
        var energy = game.Save.Amount("helping_hands");
        List<string> told = [];
        game.Do(() =>
            game.User.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text))
        );
        var thing = game
            .User.locationHandler.activeModel!.GetLocationObjects()
            .OfType<PlotModel>()
            .First(model => model is { selectable: true, isConstructed: true });
        // A moment after the arrival the nearest thing's hint opens, and a tap before it would only close it.
        game.Wait(seconds: 2);
        game.Click(game.Entity(thing));
        game.WaitUntil(
            () => told.Contains("Only friends can help with each other's things. Follow each other first."),
            what: "the word that only friends help"
        );
        game.Step(10);
        game.Screenshot("social/join-request-visit-tap");
        Assert.Equal(energy, game.Save.Amount("helping_hands"));

        Assert.True(game.GoHomeFromTheVisit());
        Assert.Null(game.Save.State<Visiting>().Host);
        Assert.Equal(game.Id("locations", "home"), game.User.locationHandler.activeModel!.id);
    }

    NeighbourModel Friend(string name) => neighbours.GetFollowing(Of(name))!;

    PendingGift? SentTo(NeighbourModel friend) => game.Save.Shared<Gifts>().Find(game.User.player.id, friend.id);

    /// <summary>Opens the friends' strip from the HUD, whose buttons may still be coming back after a window.</summary>
    void OpenTheStrip()
    {
        game.Wait(seconds: 0.5);
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.WaitUntil(() => game.All<NeighbourPanelItem>().Count > 0, what: "the friends' strip");
    }

    [Fact]
    public void A_wishlist_longer_than_its_places_shows_the_first_and_a_hall_built_brings_the_groups_tab()
    {
        // The server keeps a wishlist that a smaller size no longer holds whole: the first wishes fill the places.
        string[] wished = ["egg", "wheat", "milk", "flour"];
        game.Start(Village.Showcase, save =>
            save.State<Wishlist>().ResourceIds = [.. wished.Select(name => game.Id("resources", name))]
        );
        game.WaitUntil(() => neighbours.isNeighboursReady);
        var window = game.OpenGifts();
        game.Wish("milk");
        Assert.Equal(
            wished[..3].Select(name => game.Id("resources", name)),
            game.All<WishlistSlot>(window).Select(slot => slot.gift!.resourceId)
        );

        // The group finishes its hall while the window is open: its tab comes before the gift objects.
        game.Do(() => game.User.groupHandler.groupHallConstructSignal.Invoke());
        game.Click(game.Button("Club requests", within: window));
        var tabs = new[] { "Send a gift", "Received", "Club requests", "Left for you" }.Select(label =>
            ((Target)game.Button(label, within: window)).Point().X
        );
        Assert.Equal(tabs.Order(), tabs);
        game.Label("What your club gathered for you.", window);
        game.Label("Nothing has come in from your club.", window);
        Assert.False(game.Find<ActionButtonSmall>(within: game.Find<GiftResourceRequestCategoryItem>()).interactable);
        game.Screenshot("social/gifts-group-requests");
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_refused_accept_frees_the_sender_then_a_gift_is_declined_and_the_rest_taken_all(string device)
    {
        Loaded(device);
        var (clover, dorian) = (neighbours.GetFollower(Of("clover"))!, neighbours.GetFollower(Of("dorian"))!);
        Assert.Equal(2, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);
        // A quest's guidance points at the gift button, which counts the gifts waiting.
        game.Do(() => new ShowGiftButtonAction(game.User).Execute());
        game.WaitUntil(() => game.All<ArrowPointer>().Exists(arrow => arrow.visible));
        game.Screenshot($"social/hud-gifts-button-{device[..2]}");
        var window = game.OpenGifts();
        game.Click(game.Button("Received", within: window));
        game.GiftFrom("Clover");
        game.Screenshot($"social/gifts-received-{device[..2]}");

        game.Controls.Refuse("social/gift-accept");
        game.ExpectErrors("social/gift-accept");
        var wheat = game.Save.Amount("wheat");
        game.Click(game.Button("Take", within: game.GiftFrom("Clover")));
        game.WaitUntil(() => !clover.isProcessing);
        Assert.True(clover.hasGift);
        Assert.True(game.Find<ActionButtonSmall>(within: game.GiftFrom("Clover")).interactable);

        game.Click(game.Named("Decline", within: game.GiftFrom("Dorian")));
        game.WaitUntil(() => !dorian.hasGift);
        Assert.Equal(1, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);
        Assert.Single(game.All<GiftInboxItem>(window));

        // Taking all takes every gift listed, in one command, and the tab says it is empty.
        game.Click(game.Button("Take all", within: window));
        game.WaitUntil(() => !clover.hasGift);
        Assert.Equal(wheat + 5, game.Save.Amount("wheat"));
        Assert.Empty(game.All<GiftInboxItem>(window));
        game.Label("No gifts are waiting.", window);
        Assert.Equal(0, game.Panels.topPanelModel.topPanelDropdownModel.giftNotificationsCount);
    }

    [Fact]
    public void A_refused_gift_frees_its_receivers_and_while_one_is_on_its_way_it_is_not_sent_again()
    {
        Loaded();
        var friends = gifts.GetNeighbours();
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        var button = game.Find<ActionButtonBig>(within: send);

        // A refused send lets the friend go: listed again, and the button sends once more.
        game.Controls.Refuse("social/gift-send");
        game.ExpectErrors("social/gift-send");
        game.Click(game.Receiver("Hazel"));
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => !neighbours.GetFollowing(Of("hazel"))!.isProcessing);
        game.WaitUntil(() => button.interactable);
        Assert.Equal(7, game.All<SelectableUserListItem>(send).Count);
        game.Click(game.Receiver("Hazel"));
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => gifts.GetNeighbours().Count == 6);

        // The answer is kept back: Bram waits for it, and sending to all, which picking nobody offers again, sends to
        // the other five only.
        var release = game.Controls.Hold("social/gift-send");
        game.Click(game.Receiver("Bram"));
        game.Click(game.Button("Send", within: send));
        game.Step(5);
        Assert.True(neighbours.GetFollowing(Of("bram"))!.isProcessing);
        game.Click(game.Button("Send to all", within: send));
        game.Step(5);
        Assert.False(button.interactable);
        release();
        game.WaitUntil(() => gifts.GetNeighbours().Count == 0);
        Assert.All(friends, friend => Assert.False(friend.isProcessing));
        Assert.All(friends, friend => Assert.NotNull(game.Save.Shared<Gifts>().Find(game.User.player.id, friend.id)));
        Assert.False(button.interactable);
    }

    // The send window keeps its view when it closes, and its friends' list keeps where it was scrolled to, as every
    // list drawn again does: opened again, from the strip or from a gift, it shows the same friends, and when fewer
    // are listed than before it ends at its last friend, with no blank below, and scrolls back up to its first.
    [Fact]
    public void The_send_windows_friends_list_opens_again_where_it_was_left_and_within_the_friends_listed_now()
    {
        Loaded();
        var send = FromThePlaces("hazel");
        game.Wheel(game.Find<NeighbourScrollLoader>(within: send), -20);
        game.Wait(seconds: 1);
        var atTheEnd = InSight(send);
        Assert.DoesNotContain(Friend("hazel"), atTheEnd);
        AssertEndsAtItsLastRow(send);
        game.Back();
        game.Gone<GiftSendWindow>();

        send = FromThePlaces("hazel");
        Assert.Equal(atTheEnd, InSight(send));
        AssertEndsAtItsLastRow(send);
        game.Screenshot("social/gift-send-reopened");

        // The two lowest friends and Hazel are sent eggs; the answer comes once the window is closed, and three fewer
        // friends are listed when it opens again, now from the gift.
        foreach (var friend in atTheEnd[^2..])
            game.Click(game.ReceiverOf(friend.id));
        Assert.Equal(3, gifts.selectedFriendsCount);
        var release = game.Controls.Hold("social/gift-send");
        game.Click(game.Button("Send", within: send));
        game.Step(3);
        game.Back();
        game.Gone<GiftSendWindow>();
        release();
        game.WaitUntil(() => gifts.GetNeighbours().Count == 4);
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        send = game.Window<GiftSendWindow>();
        game.Label("0 of 4", send);
        AssertEndsAtItsLastRow(send);
        Assert.Equal(gifts.GetNeighbours()[^1], InSight(send)[^1]);
        game.Screenshot("social/gift-send-reopened-shorter");
        game.Wheel(game.Find<NeighbourScrollLoader>(within: send), 20);
        game.Wait(seconds: 1);
        Assert.Equal(gifts.GetNeighbours()[0], InSight(send)[0]);
        var (first, view) = (game.ReceiverOf(gifts.GetNeighbours()[0].id), ListView(send));
        Assert.True(first.UiNode.WorldRect.YMax <= view.YMax + 1, $"{first.UiNode.WorldRect} cut at the top of {view}");
    }

    /// <summary>The send window from the places of a friend in the strip, through their gift button, on eggs.</summary>
    GiftSendWindow FromThePlaces(string name)
    {
        OpenTheStrip();
        game.Click(game.Find<NeighbourPanelItem>(item => item.baseModel == Friend(name)));
        game.WaitUntil(
            () => game.All<LocationListNeighbourView>().Exists(places => places.visible),
            what: "the places"
        );
        game.Click(game.Find<LocationListNeighbourView>().giftsButton);
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        return game.Window<GiftSendWindow>();
    }

    Rect ListView(GiftSendWindow send) =>
        game.Find<BaseScrollPane>(within: game.Find<NeighbourScrollLoader>(within: send)).viewport.WorldRect;

    /// <summary>The friends whose rows have their middle in the list's view, from the top.</summary>
    List<NeighbourModel> InSight(GiftSendWindow send)
    {
        var view = ListView(send);
        return
        [
            .. game.All<SelectableUserListItem>(send)
                .Where(row => row.visible && view.Contains(row.UiNode.WorldRect.Center))
                .OrderByDescending(row => row.UiNode.WorldRect.Center.Y)
                .Select(row => (NeighbourModel)row.baseModel!),
        ];
    }

    /// <summary>A list longer than its view, scrolled to its end: its last row at the bottom, no blank below it.</summary>
    void AssertEndsAtItsLastRow(GiftSendWindow send)
    {
        var (view, listed) = (ListView(send), gifts.GetNeighbours());
        var last = game.All<SelectableUserListItem>(send).Single(row => row.baseModel == listed[^1]).UiNode.WorldRect;
        Assert.True(last.YMin >= view.YMin - 1, $"The last row {last} is cut at the bottom of {view}");
        Assert.True(last.YMin <= view.YMin + 16, $"A blank below the last row {last} in {view}");
    }
}
