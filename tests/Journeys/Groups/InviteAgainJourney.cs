/*
 * Invites a friend to the club through its windows, relaunches the game and invites her again,
 * comparing the invitation the groups store holds before and after.
 */
using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class InviteAgainJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    /// <summary>
    /// Looked up anew at each use, so it also serves after the relaunch; Single throws unless
    /// exactly one group bears the name.
    /// </summary>
    Group Club => game.Save.Shared<GroupsStore>().All.Single(group => group.Name == Mine);

    InviteMemberWindow Invites()
    {
        game.Click(game.Entity(game.Placed("group_hall")));
        game.Click(game.Button("Invite friends", within: game.Window<UserGroupWindow>()));
        return game.Window<InviteMemberWindow>();
    }

    void InviteGreta(InviteMemberWindow invite)
    {
        game.Click(game.Find<GroupMemberInviteItem>(item => item.model?.name == "Greta", within: invite));
        game.Click(game.Button("Invite", within: invite));
        // Her name leaving the window marks the invitation as taken, so callers read the club's
        // invites only after this.
        game.WaitUntil(() => !game.Sees("Greta", within: invite));
    }

    [Fact]
    public void A_friend_invited_before_the_game_was_launched_again_is_listed_and_invited_again_as_the_invitation_stands()
    {
        game.Start();
        InviteGreta(Invites());
        var invitation = Club.Invites.Single();
        Assert.Equal("Greta", game.Server.ReadSave(invitation.UserId).User.Name);

        // The game remembers whom it invited only until it quits: a new launch lists her again, and the server takes
        // the invitation that stands.
        game.Relaunch(minutesLater: 5);
        var invite = Invites();
        // The lookup is itself the check: it fails if she is not listed in time.
        game.Label("Greta", within: invite);
        InviteGreta(invite);
        game.Screenshot("groups/invite-again");
        var kept = Club.Invites.Single();
        // With five minutes between launches, an invitation made anew would show a later Time.
        Assert.Equal((invitation.UserId, invitation.By, invitation.Time), (kept.UserId, kept.By, kept.Time));
        Assert.DoesNotContain(game.Log, line => line.Contains("invitation was refused"));
    }
}
