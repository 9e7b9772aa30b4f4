using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class GroupWindowsJourney : Journey
{
    [Fact]
    public void The_hall_opens_the_leaders_club_with_its_members_and_the_search_shows_the_others()
    {
        game.Start();
        game.Click(game.Entity(game.Placed("group_hall")));
        var window = game.Window<UserGroupWindow>();
        game.Label("Clover Hill Growers", within: window);
        game.Wait(seconds: 1);
        game.Screenshot("groups/my-group");
        game.Click(game.Button("Find a club", within: window));
        game.Label("Sunny Meadow Club", within: window);
        game.Wait(seconds: 1);
        game.Screenshot("groups/search");
    }
}
