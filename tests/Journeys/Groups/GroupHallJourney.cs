using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class GroupHallJourney : Journey
{
    [Fact]
    public void A_player_without_a_hall_is_led_to_build_one_builds_it_joins_an_open_club_and_its_hall_shows_the_emblem()
    {
        game.Start();
        // The second player's village is the showcase's, in no club; its hall is taken away.
        var b = game.SecondPlayer();
        var hall = b.Save.ObjectsNamed("group_hall").Single();
        var (x, y) = (hall.X, hall.Y);
        b.Change(save => save.RemoveObject(save.Objects[hall.Id]));
        b.Relaunch();

        // Without a hall, the club's join button builds one: it leads to the hall in the shop.
        b.Value<bool>("OpenClubWindow");
        var clubs = b.Window<UserGroupWindow>();
        var sunny = b.Find("ClubRow", null, "Sunny Meadow Club");
        b.Label("Build", within: sunny);
        b.Click(b.Button("Build", within: sunny));
        b.Label("Club hall");
        b.Screenshot("groups/led-to-the-hall");
        b.Back();

        // It sets the hall down and builds it in its two steps.
        b.Value<bool>("PlaceHall", $"{x}", $"{y}");
        b.Value<bool>("BuildHallStep");
        b.Wait(seconds: 40);
        b.Value<bool>("BuildHallStep");
        b.Wait(seconds: 70);
        for (var taps = 0; taps < 3 && !b.Value<bool>("HallBuilt"); taps++)
        {
            b.Click(b.Object("group_hall"));
            b.Wait(seconds: 1);
        }
        Assert.True(b.Value<bool>("HallBuilt"));
        Assert.Equal("0|", b.Value<string>("HallEmblem"));

        // The hall opens the club window; it joins the open club, its window turns to it, and the hall shows its emblem.
        b.Click(b.Object("group_hall"));
        clubs = b.Window<UserGroupWindow>();
        b.Click(b.Button("Join", within: b.Find("ClubRow", null, "Sunny Meadow Club")));
        b.Wait(seconds: 1);
        Assert.Equal(GroupCategoryName.MY_GROUP, b.Value<string>("ClubTab"));
        b.Label("Sunny Meadow Club", within: clubs);
        b.Back();
        Assert.Equal("2|emblem_sun", b.Value<string>("HallEmblem"));
        b.Screenshot("groups/joined-hall-emblem");
    }

    [Fact]
    public void In_German_the_leaders_hall_and_banner_show_the_clubs_emblem_and_the_hall_opens_the_club()
    {
        game.Device.Language = "de-DE";
        game.Start();
        game.WaitUntil(() => game.HallEmblem() == "2|emblem_wheat");
        var hall = game.Save.ObjectsNamed("group_hall").Single();
        game.DragMap(Screen.Size / 2 - game.Cell((int)hall.X, (int)hall.Y).Point());
        game.Wait(seconds: 0.5);
        game.Screenshot("de/groups/hall-emblem");

        game.Click(game.Object("group_hall"));
        var clubs = game.Window<UserGroupWindow>();
        game.Label("Clover Hill Growers", within: clubs);
        game.Find<GroupMemberItem>(item => item.member?.name == "Hazel", within: clubs);
        game.Screenshot("de/groups/my-group");
    }

    [Fact]
    public void A_member_whose_hall_and_banner_are_put_away_still_sees_the_clubs_emblem_on_the_chat_button()
    {
        // Nor the banner: nothing on the map reads the club then, and the chat button asks for it itself.
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("group_hall").Concat(save.ObjectsNamed("club_banner")).ToList().ForEach(save.RemoveObject)
        );
        var panel = game.Find<LeftPanelView>();
        var emblem = panel.Node.GetAllInChildren<UserGroupEmblemView>(true).Single();
        game.WaitUntil(() => emblem.visible && emblem.emblemModel != null, what: "the chat button's emblem");
        Assert.Same(game.User.groupHandler.GetCachedGroup(game.User.player.groupId)?.emblem, emblem.emblemModel);
        game.Screenshot("groups/chat-button-emblem");
    }
}
