using Furrowdale.Journeys;
using Furrowdale.Social.Groups;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>
        /// The club window, as a tap on the club hall opens it, and the windows that its buttons open: a member's, the
        /// question that hands over the lead, the invitations and the report of another club; and the choice of what to
        /// ask the club for, beside the chat that the HUD's chat button opens.
        /// </summary>
        public IEnumerable<Route> Groups()
        {
            yield return new(UserGroupWindowModel.TYPE, () => Press(game.Object("group_hall")));
            yield return new(EditMemberWindowModel.TYPE, () =>
            {
                var bram = game.Find<GroupMemberItem>(item => item.member?.name == "Bram", game.TapTheHall());
                Press(game.Named("Edit member", bram));
            });
            yield return new(GroupConfirmWindowModel.TYPE, () =>
            {
                var bram = game.Find<GroupMemberItem>(item => item.member?.name == "Bram", game.TapTheHall());
                game.Click(game.Named("Edit member", bram));
                var member = game.Window<EditMemberWindow>();
                game.Click(game.Find<RadioButton>(button => button.checkId == GroupMemberRole.LEADER, member));
                Press(game.Button("Save", member));
            });
            yield return new(InviteMemberWindowModel.TYPE, () =>
            {
                Press(game.Button("Invite friends", game.TapTheHall()));
            });
            yield return new(ReportWindowModel.TYPE, () =>
            {
                var clubs = game.TapTheHall();
                game.Click(game.Button("Find a club", clubs));
                var mill = game.Find<GroupInfoListItem>(item => item.group?.name == "Old Mill Society", clubs);
                game.Click(game.Button("More", mill));
                Press(game.Named("Report", clubs));
            });
            // The choice of resources to ask the club for, from the chat's request control.
            yield return new(ResourceRequestSelectorWindowModel.TYPE, () =>
            {
                game.OpenChat();
                Press(game.Button("Ask the club", game.Find<ChatView>()));
            });
        }
    }
}
