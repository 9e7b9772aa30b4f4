using Furrowdale.Journeys;
using Furrowdale.Social.Groups;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>
        /// The club window, as the hall opens it (the arranging clears the meadow that the hall stands on), and the
        /// windows that its buttons open: a member's, the question that hands over the lead, the invitations and the
        /// report of another club; and the choice of what to ask the club for, beside the chat.
        /// </summary>
        public IEnumerable<Route> Groups()
        {
            // On the club's own page, whichever tab the window was left on. Timed, the call alone: the driver's wait after
            // it plays frames of its own.
            void ShowClubs() => game.User.groupHandler.ShowGroupWindow(GroupCategoryName.MY_GROUP);
            void OpenClubs() => game.Do(ShowClubs);
            yield return new(UserGroupWindowModel.TYPE, () => { }, ShowClubs);
            yield return new(EditMemberWindowModel.TYPE, () =>
            {
                OpenClubs();
                var bram = game.Find<GroupMemberItem>(
                    item => item.member?.name == "Bram",
                    game.Window<UserGroupWindow>()
                );
                Press(game.Named("Edit member", bram));
            });
            yield return new(GroupConfirmWindowModel.TYPE, () =>
            {
                OpenClubs();
                var bram = game.Find<GroupMemberItem>(
                    item => item.member?.name == "Bram",
                    game.Window<UserGroupWindow>()
                );
                game.Click(game.Named("Edit member", bram));
                var member = game.Window<EditMemberWindow>();
                game.Click(game.Find<RadioButton>(button => button.checkId == GroupMemberRole.LEADER, member));
                Press(game.Button("Save", member));
            });
            yield return new(InviteMemberWindowModel.TYPE, () =>
            {
                OpenClubs();
                Press(game.Button("Invite friends", game.Window<UserGroupWindow>()));
            });
            yield return new(ReportWindowModel.TYPE, () =>
            {
                OpenClubs();
                var clubs = game.Window<UserGroupWindow>();
                game.Click(game.Button("Find a club", clubs));
                var mill = game.Find<GroupInfoListItem>(item => item.group?.name == "Old Mill Society", clubs);
                game.Click(game.Button("More", mill));
                Press(game.Named("Report", clubs));
            });
            // The choice of resources to ask the club for, from the chat's request control.
            yield return new(ResourceRequestSelectorWindowModel.TYPE, () =>
            {
                game.Do(() => game.User.groupHandler.ShowChatWindow(null, false));
                Press(game.Button("Ask the club", game.Find<ChatView>()));
            });
        }
    }
}
