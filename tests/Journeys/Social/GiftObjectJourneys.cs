using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// The gift objects that the showcase's friends left: placed by the client once the village is drawn, and listed by
// sender in the gifts window.
public class GiftObjectJourneys : Journey
{
    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    List<VillageObject> Gifts() => [.. game.Save.Objects.Values.Where(owned => owned.State<GiftMark>().FromUserId > 0)];

    [Fact]
    public void The_gifts_waiting_in_the_inbox_stand_on_the_village_once_it_is_drawn_each_new_one_anonymous()
    {
        game.Start();
        game.WaitUntil(() => Gifts().Count == 3);
        Assert.Empty(game.Save.Shared<InboxObjects>().All);
        Assert.Single(Gifts(), owned => owned.State<GiftMark>().Anonymous);
        Assert.All(Gifts(), owned => Assert.True(owned.State<GiftMark>().IsNew));
        // The client's objects stand where the server's do, under their ids.
        foreach (var owned in Gifts())
            Assert.NotNull(game.User.locationHandler.locationModel.objectsHandler.GetObjectInstance(owned.Id));
    }

    // An area whose clearing came due while the game was closed is finished by the first command after the login, which
    // may be the placing of the gifts: that answer brings the area's objects beside the gifts, and the game takes them
    // in as any answer's, rather than looking for a provisional gift on their cells.
    [Fact]
    public void The_answer_to_placing_the_gifts_brings_the_objects_of_an_area_that_came_due_too()
    {
        var area = 0;
        game.Start(Village.Showcase, save =>
        {
            area = save.LeaveAnAreaDueToFinish();
        });
        game.WaitUntil(() => Gifts().Count == 3);
        Assert.True(game.Save.HasArea(area));
        Assert.Equal("social/object-place", game.Commands.First(command => command != "auth"));
        var handler = game.User.locationHandler.locationModel.objectsHandler;
        Assert.Empty(game.Save.Objects.Values.Where(owned => handler.GetObjectInstance(owned.Id) is null));
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_gifts_tab_lists_them_by_sender_and_their_marks_go_once_seen(string device)
    {
        game.Device.Language = device;
        var language = device[..2];
        game.Start();
        game.WaitUntil(() => Gifts().Count == 3);
        var window = game.OpenGifts();
        game.Click(game.Button("Left for you", within: window));
        // Hazel and Finn are named; Bram's patch of weeds came without a name, and stands last.
        var (hazel, finn) = (game.GiftObjectsFrom(Of("hazel")), game.GiftObjectsFrom(Of("finn")));
        var anonymous = game.GiftObjectsFrom(null);
        game.Label("Someone kind", anonymous);
        Assert.Equal(anonymous, game.All<GiftObjectItem>(window).MaxBy(row => row.dataIndex));
        Assert.DoesNotContain(game.Texts(anonymous), text => text == "Bram");
        game.Screenshot($"social/gift-objects-{language}");
        // The picture of the gifts without a name tells how many there are; a named sender's has no hint.
        game.Click(game.Named("Picture", within: anonymous));
        Assert.Contains(game.Texts(game.Find<GiftHelperHint>()), text =>
            text.EndsWith(": 1 of them.") || text.EndsWith(": 1 Stück.")
        );
        game.Screenshot($"social/gift-objects-hint-{language}");
        game.Click(window);

        game.Click(game.Button("Show", within: hazel));
        var detailed = game.Window<GiftObjectsDetailedWindow>();
        game.Label("Hazel", detailed);
        var posy = game.Find<GiftObjectDetailedItem>(within: detailed);
        Assert.True(posy.model.isNew);
        // One gift keeps a line's room, with the flourish close under it, not a page's.
        var flourish = game.Find<DecorationOrnamentView>(within: detailed).UiNode.WorldRect;
        Assert.InRange(posy.UiNode.WorldRect.Y - flourish.YMax, 0, 100);
        game.Screenshot($"social/gift-objects-detailed-{language}");

        // Closing the window tells the server that Hazel's gift was seen; the others stay new.
        game.Back();
        game.WaitUntil(() => game.Commands.Contains("object/gift-view"));
        game.WaitUntil(() => Gifts().Count(owned => owned.State<GiftMark>().IsNew) == 2);
        Assert.False(
            Gifts().Single(owned => owned.State<GiftMark>().FromUserId == Of("hazel")).State<GiftMark>().IsNew
        );
        game.Window<GiftsWindow>();
        Assert.Empty(game.All<NotificationCircle>(within: game.GiftObjectsFrom(Of("hazel"))));

        // An entry's Show closes the windows and shows the gift on the map.
        game.Click(game.Button("Show", within: finn));
        game.Click(
            game.Button(
                "Show",
                within: game.Find<GiftObjectDetailedItem>(within: game.Window<GiftObjectsDetailedWindow>())
            )
        );
        game.Gone<GiftsWindow>();
        game.Gone<GiftObjectsDetailedWindow>();
    }

    [Fact]
    public void A_senders_last_gift_going_closes_its_window_and_takes_its_row_off_the_tab()
    {
        game.Start();
        game.WaitUntil(() => Gifts().Count == 3);
        var window = game.OpenGifts();
        game.Click(game.Button("Left for you", within: window));
        game.Click(game.Button("Show", within: game.GiftObjectsFrom(Of("finn"))));
        game.Window<GiftObjectsDetailedWindow>();

        // Finn's bramble leaves the village, as a gathered gift does: his window closes, and his row goes.
        var bramble = Gifts().Single(owned => owned.State<GiftMark>().FromUserId == Of("finn")).Id;
        var model = game.User.locationHandler.locationModel.objectsHandler.GetObjectInstance(bramble)!;
        game.Do(() => model.Remove());
        game.Gone<GiftObjectsDetailedWindow>();
        game.WaitUntil(() => game.All<GiftObjectItem>(window).Count == 2);
        Assert.DoesNotContain(game.All<GiftObjectItem>(window), row => row.model.fromUserId == Of("finn"));

        // Hazel, a friend, is visited from her row: her places to go to are offered.
        game.Click(game.Button("Visit", within: game.GiftObjectsFrom(Of("hazel"))));
        game.Find<LocationListItem>();
        game.Screenshot("social/gift-objects-visit-sender");
    }

    [Fact]
    public void On_a_visit_the_gifts_tab_lists_the_players_own_gift_objects_and_none_of_the_hosts()
    {
        game.Start();
        game.WaitUntil(() => Gifts().Count == 3);
        // Bram left Hazel a posy, which stands on her land as the player visits.
        game.Controls.Change(Of("hazel"), save =>
        {
            var posy = save.AddObject(game.Id("objects", "gift_flowers"), game.Id("locations", "home"), 60, 60);
            (posy.State<GiftMark>().FromUserId, posy.State<GiftMark>().IsNew) = (Of("bram"), true);
        });
        var hazel = game.User.neighboursHandler.GetFollowing(Of("hazel"))!;
        game.Do(() => hazel.HandleVisit(game.Id("locations", "home"), null));
        game.WaitUntil(() => game.User.visitHandler.isVisiting);
        game.WaitUntilLoaded();
        game.Wait(seconds: 2);
        Assert.Contains(game.User.locationHandler.activeModel!.GetLocationObjects(), model =>
            model is ObjectModel { fromUserId: var from } && from == Of("bram")
        );

        var window = game.OpenGifts();
        game.Click(game.Button("Left for you", within: window));
        game.WaitUntil(() => game.All<GiftObjectItem>(window).Count == 3);
        Assert.DoesNotContain(game.All<GiftObjectItem>(window), row =>
            row.model.fromUserId == Of("bram") && !row.model.isAnonymousGifts
        );
    }

    // A visit's gifts with none that may be given there open as a panel without tabs, where the panel failed to open.
    [Fact]
    public void A_visits_gifts_with_no_tab_open_empty()
    {
        game.Start();
        var hazel = game.User.neighboursHandler.GetFollowing(Of("hazel"))!;
        game.Do(() => hazel.HandleVisit(game.Id("locations", "home"), null));
        game.WaitUntil(() => game.User.visitHandler.isVisiting);
        game.WaitUntilLoaded();
        game.Do(() => game.User.entityWaresHandler.ShowSocialWaresWindow([], null, null, false));
        var panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
        Assert.Empty(game.All<WareSocialItem>(panel));
        game.Click(game.Find<CloseWindowButton>(within: panel));
        game.WaitUntil(() => !panel.isShow);
    }

    [Fact]
    public void A_visitor_gives_a_gift_from_the_social_wares_without_a_name_once_the_box_is_ticked()
    {
        game.Start();
        var hazel = game.User.neighboursHandler.GetFollowing(Of("hazel"))!;
        game.Do(() => hazel.HandleVisit(game.Id("locations", "home"), null));
        game.WaitUntil(() => game.User.visitHandler.isVisiting);
        game.WaitUntilLoaded();

        // The Give button opens the gifts that may be put down here, each with what the giver gets for it.
        game.Click(game.Button(Translator.Translate("ui_hud_social_build")));
        var panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
        var posyCard = game.Find<WareSocialItem>(item => item.wareModel.libraryId == game.Id("wares", "social_posy"));
        game.Screenshot("social/social-wares-visit");
        // A gift's hint tells what the friend may find besides, gathering it.
        game.Click(posyCard);
        var hint = game.Texts(game.Find<WareSocialItemHint>());
        Assert.Contains("Your friend may find:", hint);
        Assert.Contains("Drag it onto your friend's land", hint);
        game.Screenshot("social/social-wares-hint");
        game.Click(posyCard);
        Assert.False(game.User.userPreferences.anonymousGifts);
        game.Click(game.Named("Anonymous", within: panel));
        Assert.True(game.User.userPreferences.anonymousGifts);

        var coins = game.Save.Amount("coins");
        game.DragWareOut("social_posy");
        // Put down on free ground near the avatar, where the posy may stand.
        var (posy, avatar) = ((ObjectModel)game.InHand!, game.Avatar);
        var spot = game.User.locationHandler.isometricLayout.GetFreePoint(
            avatar.isoX + 3,
            avatar.isoY + 3,
            posy.isoWidth,
            posy.isoHeight
        )!;
        game.Carry((int)spot.x, (int)spot.y);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Save.Shared<InboxObjects>().All.Exists(gift => gift.To == Of("hazel")));
        var sent = game.Save.Shared<InboxObjects>().All.Single(gift => gift.To == Of("hazel"));
        Assert.True(sent.Anonymous);
        Assert.Equal(game.Id("wares", "social_posy"), sent.WareId);
        Assert.Equal(coins - 60, game.Save.Amount("coins"));

        // Another of the same may be put down next; the box stays ticked when the panel is opened again.
        game.ClickMode("Cancel");
        game.Click(game.Button(Translator.Translate("ui_hud_social_build")));
        Assert.True(game.Find<WareSocialPanelView>().anonymousChecked);

        // Opened on some of the gifts, as a post's button does, the panel keeps to them on every tab it is drawn on.
        var wares = game.User.entityWaresHandler;
        int[] chosen = [game.Id("wares", "social_posy"), game.Id("wares", "social_weeds")];
        game.Do(() =>
            wares.ShowSocialWaresWindow(wares.GetSocialCategories(), null, wares.GetConcreteWares(chosen), false)
        );
        panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
        List<int> Shown() =>
            [
                .. game.All<WareSocialItem>(panel)
                    .Where(item => item.Node.IsActiveInScene)
                    .Select(item => item.wareModel.libraryId)
                    .Order(),
            ];
        game.WaitUntil(() => Shown().SequenceEqual(chosen.Order()));
        game.Click(game.Named("social_light", panel));
        game.WaitUntil(() => Shown().SequenceEqual([chosen[0]]), what: "the posy alone among the kind gifts");
        game.Click(game.Named("social", panel));
        game.WaitUntil(() => Shown().SequenceEqual(chosen.Order()), what: "the two gifts that it was opened on");
    }

    void Send(string ware) =>
        game.Controls.Change(
            game.Account,
            player =>
                player.Share(
                    new GiftObjectSent(
                        new()
                        {
                            Id = "",
                            To = player.Id,
                            From = game.Server.Library.Seed("neighbour_hazel").Server.Account,
                            LocationId = game.Id("locations", "home"),
                            ObjectId = game
                                .Server.Library.Get("wares", game.Id("wares", ware))["attributes"]
                                .Int("object_id"),
                            WareId = game.Id("wares", ware),
                        }
                    )
                ),
            push: "inbox-object-sent"
        );

    [Fact]
    public void A_refused_placement_removes_its_provisional_object_and_the_gift_is_placed_with_the_next()
    {
        game.Start();
        game.WaitUntil(() => Gifts().Count == 3);
        var objects = game.User.locationHandler.locationModel.objectsHandler;
        game.Controls.Refuse("social/object-place");
        game.ExpectErrors("social/object-place");
        Send("social_posy");
        game.Settle();
        Assert.DoesNotContain(objects.GetLocationObjects(), model => model is ObjectModel { isFakeObject: true });
        Assert.Equal(3, Gifts().Count);

        Send("social_cherry");
        game.WaitUntil(() => Gifts().Count == 5);
        Assert.Empty(game.Save.Shared<InboxObjects>().All);
    }
}
