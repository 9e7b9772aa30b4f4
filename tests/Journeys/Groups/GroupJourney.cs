using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Groups;

public class GroupJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    [Fact]
    public void A_second_player_is_refused_where_it_may_not_join_asks_the_leaders_club_is_let_in_given_a_role_leaves_and_founds_its_own()
    {
        game.Start();
        // The showcase leads a club, whose emblem the hall shows on both its layers.
        Assert.Equal("leader", game.GroupRole);
        game.WaitUntil(() => game.HallEmblem() == "2|emblem_wheat");
        game.Screenshot("groups/hall-emblem");

        // The second player's village is the showcase's too, but in no club: the clubs' players are taken.
        var b = game.SecondPlayer();
        Assert.Equal(0, b.Value<int>("GroupId"));
        Assert.Equal("Member limit reached.|Join", b.Value<string>("PressJoin", "Big Harvest League"));
        Assert.Equal("Level is too low.|Join", b.Value<string>("PressJoin", "Golden Acre Circle"));
        // Without a hall the button builds one.
        var hall = b.Save.ObjectsNamed("group_hall").Single();
        b.Change(save => save.RemoveObject(save.Objects[hall.Id]));
        Assert.Equal("Missed user group object.|Build", b.Value<string>("PressJoin", "Sunny Meadow Club"));
        // It was led to the shop's hall.
        b.Label("Club hall");
        b.PressKey(Key.Escape);
        b.Change(save =>
        {
            var again = save.AddObject(save.Library.Id("objects", "group_hall"), save.User.LocationId, hall.X, hall.Y);
            again.UpgradeIndex = save.BuiltIndex(again);
        });

        // It asks to join the leader's closed club: the button then says it has asked, and the server keeps it.
        Assert.Equal("done|Asked", b.Value<string>("PressJoin", Mine));
        var club = game.Save.Shared<GroupsStore>().Of(game.Save.Id)!;
        Assert.Contains(club.Requests, request => request.UserId == b.Account);

        // The leader lets it in: the newcomer is told by push, and the leader's member list takes it in.
        game.AcceptRequest($"{b.Account}");
        b.Wait(seconds: 1);
        Assert.Equal(club.Id, b.Value<int>("GroupId"));
        Assert.Equal("rookie", b.Value<string>("GroupRole"));
        game.WaitUntil(() => game.Members().GetValueOrDefault($"{b.Account}") == "rookie");
        Assert.Equal(7, game.Members().Count);
        Assert.Equal("User already has a group.|Join", b.Value<string>("PressJoin", "Sunny Meadow Club"));

        // A rookie made an elder hears of it by push.
        game.SetRole($"{b.Account}", "elder");
        b.Wait(seconds: 1);
        Assert.Equal("elder", b.Value<string>("GroupRole"));
        game.WaitUntil(() => game.Members().GetValueOrDefault($"{b.Account}") == "elder");

        // It leaves; the leader's list lets it go.
        b.Value<bool>("LeaveAndWait");
        Assert.Equal(0, b.Value<int>("GroupId"));
        game.WaitUntil(() => !game.Members().ContainsKey($"{b.Account}"));

        // It founds a club of its own with a paid symbol, whose price is paid, and its hall takes the new emblem.
        var gems = b.Save.Amount("gems");
        b.Value<bool>("FoundAndWait", "Sunflower Patch");
        Assert.Equal("leader", b.Value<string>("GroupRole"));
        Assert.Equal(gems - 10, b.Save.Amount("gems"));
        Assert.Equal("2|emblem_sun", b.Value<string>("HallEmblem"));
        b.Screenshot("groups/founded-hall-emblem");
    }
}
