using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// The gift objects that the showcase's friends left: placed by the client once the village is drawn.
// TODO(social): the gifts window's gift-objects tab, its detailed window and the marks, once their views stand.
public class GiftObjectJourneys : Journey
{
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

    void Send(string ware) =>
        game.Controls.Change(
            player =>
                player.Share(
                    new GiftObjectSent(
                        new()
                        {
                            Id = "",
                            To = player.Id,
                            From = game.Server.Library.Village("neighbour_hazel")["server"].Int("account"),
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
