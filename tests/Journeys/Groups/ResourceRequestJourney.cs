using Furrowdale.LocalServer;
using Furrowdale.Social;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class ResourceRequestJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    [Fact]
    public void An_invited_player_joins_from_the_club_news_asks_for_wheat_waits_and_collects_what_the_leader_gave()
    {
        game.Start();
        var b = game.SecondPlayer();
        // The leader invites the second player, who joins from the invitation in the club's news.
        game.InviteAccount(b.Account);
        b.Wait(seconds: 1);
        b.Value<bool>("OpenChat");
        b.Value<bool>("OpenTab", "Club news");
        Assert.Equal("", b.Value<string>("OrnamentOutOfTheHeader"));
        b.Screenshot("groups/chat-invitations");
        b.Value<bool>("JoinFromServiceTab", Mine);
        var club = game.Save.Shared<GroupsStore>().Of(game.Save.Id)!;
        Assert.Equal(club.Id, b.Value<int>("GroupId"));
        b.Back();
        b.Wait(seconds: 1);

        // It asks for wheat, which the club gives for free; the next request waits for its end.
        b.Value<bool>("OpenChat");
        b.Value<bool>("OpenTab", "Club news");
        b.Value<bool>("TapResourceToAsk", "1");
        b.Screenshot("groups/resource-request-selector");
        // Another look: the hint moves to the tapped resource, whose button chooses it.
        b.Value<bool>("TapResourceToAskAgain", "0");
        b.Value<bool>("ChooseInHint");
        b.Wait(seconds: 1);
        Assert.Equal(ChatCategoryName.SERVICE, b.Value<string>("ActiveChatTab"));
        Assert.True(b.Value<bool>("CooldownShown"));
        b.Value<bool>("ShowRequestOf", "Robin");
        b.Screenshot("groups/resource-request-cooldown");
        var asked = game
            .Save.Shared<GroupsStore>()
            .Of(game.Save.Id)!
            .ResourceRequests.Single(r => r.By.UserId == b.Account);
        Assert.Equal(game.Id("resources", "wheat"), asked.ResourceId);

        // The leader gives to it until it is full, for free, and gives a unit of its own wood to Bram's.
        game.OpenChat();
        game.OpenTab("Club news");
        // The resource's name stands inside the request's sentence as a word of it.
        game.Label("Wheat wanted! Could you spare some?");
        var wheat = game.Save.Amount("wheat");
        var wood = game.Save.Amount("wood");
        // Each gift is thanked at its button; the thanks stay within the chat and under its tabs, rather than climb in
        // line over them.
        var chat = game.Find<ChatView>();
        for (var i = 0; i < asked.Capacity - 1; i++)
        {
            game.GiveTo("Robin");
            Assert.All(game.All<TextNotification>(), text =>
                Assert.False(
                    text.UiNode.WorldRect.Overlaps(chat.header),
                    $"a thank-you lies over the tabs at {chat.header}"
                )
            );
        }
        // The news' flourish stands in a band of its own under the rows.
        var decor = ((UiNode)game.Named("Decor", within: chat)).WorldRect;
        var rows = chat.activeCategoryView!.loader.UiNode.WorldRect;
        Assert.False(rows.Overlaps(decor), $"the flourish at {decor} lies over the rows at {rows}");
        game.Screenshot("groups/resource-requests");
        game.GiveTo("Robin");
        game.GiveTo("Bram");
        game.WaitUntil(() => game.Save.Amount("wood") == wood - 1);
        Assert.Equal(wheat, game.Save.Amount("wheat"));
        Assert.True(
            game.Save.Shared<GroupsStore>().Of(game.Save.Id)!.ResourceRequests.Single(r => r.Id == asked.Id).Full
        );

        // The leader takes the thank-you and its reward.
        var experience = game.Save.Amount("experience");
        game.ShowThanks();
        game.Screenshot("groups/resource-request-thanks");
        game.CollectThanks();
        game.WaitUntil(() => game.Save.Amount("experience") > experience);

        // The requester, still in the club's news, is told at once and collects the wheat in the gifts window.
        var wheatOfB = b.Save.Amount("wheat");
        b.Value<bool>("ChatShows", "Your request is filled!");
        b.Screenshot("groups/resource-request-filled");
        b.Click(b.Button("To the gifts"));
        var gifts = b.Window<GiftsWindow>();
        b.Screenshot("groups/gifts-group-request");
        b.Click(b.Button("Take", within: gifts));
        b.Wait(seconds: 1);
        Assert.Equal(wheatOfB + asked.Capacity, b.Save.Amount("wheat"));
    }
}
