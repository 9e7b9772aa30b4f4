using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class GroupWindowsJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    Group Club => game.Save.Shared<GroupsStore>().All.Single(group => group.Name == Mine);

    [Fact]
    public void The_leader_edits_the_club_buys_a_paid_shield_alone_gives_roles_hands_over_the_lead_and_leaves()
    {
        game.Start();
        game.Click(game.Entity(game.Placed("group_hall")));
        var window = game.Window<UserGroupWindow>();
        game.Label(Mine, within: window);
        game.Label("Clover", within: window);
        // Its help button, shown where the window has slides to show, names what it explains.
        Assert.Equal("How clubs work", window.Node.GetInChildren<TutorialButton>(true)?.hintText);
        game.Screenshot("groups/my-group");
        // The player's own row tells what its role means.
        game.Click(game.Named("Help", within: game.MemberRow("Robin")));
        game.Label("You lead the club.");
        game.Screenshot("groups/my-row-hint");
        game.Click(game.Label(Mine, within: window));

        // The editor's save stays off until something differs from the club, and off again once it is as it was.
        game.Click(game.Button("Edit", within: window));
        game.Named("Symbol", within: window);
        Assert.False(game.CanSave);
        game.Click(game.Find<TextSpinner>(within: window).plusButton);
        Assert.True(game.CanSave);
        game.Click(game.Find<TextSpinner>(within: window).minusButton);
        Assert.False(game.CanSave);

        // Hidden, with a word more in its description: the server keeps both, and the window turns to the club.
        var description = game.Find<UserGroupEditInput>(input => input.text.StartsWith("We grow"), within: window);
        game.Click(description);
        game.Type(" Ask us!");
        game.Click(game.Find<TextSpinner>(within: window).plusButton);
        Assert.True(game.CanSave);
        game.Screenshot("groups/edit");
        game.Click(game.Button("Save", within: window));
        game.WaitUntil(() => Club.Hidden);
        Assert.EndsWith("Ask us!", Club.Description);
        game.WaitUntil(() => game.ClubTab == GroupCategoryName.MY_GROUP);

        // A paid shield with a free symbol is bought on its own, by its own id, and then the emblem is saved.
        var crest = game.Id("group_emblem_backgrounds", "emblem_back_crest");
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Edit", within: window));
        // The symbol's colours are offered each on a swatch of its own colour.
        game.Click(game.Named("Symbol", within: window));
        var swatches = game.All<ColorCheckboxItem>(window);
        Assert.NotEmpty(swatches);
        Assert.All(swatches, swatch =>
            Assert.Equal(swatch.colorData!.color, swatch.Node.Get<UiShape>()!.Style.Fill.From)
        );
        game.Screenshot("groups/edit-symbol-colours");
        game.Click(game.Button("Apply", within: window));
        game.Click(game.Named("Background", within: window));
        var crestItem = game.Find<EmblemBackgroundPartItem>(item => item.data?.id == crest, within: window);
        game.Click(crestItem);
        game.Click(game.Button("Apply", within: window));
        game.Screenshot("groups/edit-paid-shield");
        game.Click(game.Button("Save", within: window));
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Wait(seconds: 0.5);
        game.Screenshot("groups/edit-purchase");
        // It shows the emblem being bought, upright and in its colours: a shield alone has no symbol to show.
        var bought = game.Find<UserGroupEmblemView>(within: purchase);
        Assert.Equal(crest, bought.emblemModel?.backgroundData?.id);
        Assert.True(bought.Node.Scale.Y > 0);
        game.Click(game.Button("Buy for 20", within: purchase));
        game.WaitUntil(() => Club.EmblemBackgroundId == crest);
        Assert.Contains(crest, Club.UnlockedBackgrounds);
        Assert.Equal(gems - 20, game.Save.Amount("gems"));
        // The shield picker knows the club has it now: no price on it.
        game.WaitUntil(() => game.ClubTab == GroupCategoryName.MY_GROUP);
        game.Click(game.Button("Edit", within: window));
        game.Click(game.Named("Background", within: window));
        crestItem = game.Find<EmblemBackgroundPartItem>(item => item.data?.id == crest, within: window);
        Assert.False(crestItem.costVisible);
        game.Click(game.Button("Back", within: window));

        // A friend ticked and invited: the server keeps the invitation, and the friend leaves the list.
        game.Click(game.Button("Invite friends", within: window));
        var invite = game.Window<InviteMemberWindow>();
        var greta = game.Find<GroupMemberInviteItem>(item => item.model?.name == "Greta", within: invite);
        game.Click(greta);
        game.Screenshot("groups/invite");
        game.Click(game.Button("Invite", within: invite));
        game.WaitUntil(() => Club.Invites.Count == 1);
        var invited = Club.Invites.Single().UserId;
        Assert.Equal("Greta", game.Server.ReadSave(invited).User.Name);
        game.WaitUntil(() => !game.Sees("Greta", within: invite));
        // The invitations closed the other windows; the hall opens the club's again.
        game.Back();
        game.Click(game.Entity(game.Placed("group_hall")));
        window = game.Window<UserGroupWindow>();

        // A member is visited from the row: the places to go to are offered, and one takes the player there.
        game.Click(game.Named("Visit", within: game.MemberRow("Bram")));
        game.Click(game.Find<LocationListItem>());
        game.WaitUntil(() => game.User.visitHandler is { isVisiting: true, isVisitLocationDrawing: false });
        game.WaitUntilLoaded();
        Assert.Equal("Bram", game.User.visitHandler.target?.user?.name);
        game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleHomeButtonClick);
        game.WaitUntil(() => !game.User.visitHandler.isVisiting && !game.User.locationHandler.isLocationLoading);
        game.Click(game.Entity(game.Placed("group_hall")));
        window = game.Window<UserGroupWindow>();

        // A rookie made an elder, then the lead handed over after the question; the leader leaves as a co-leader.
        game.Click(game.Named("Edit member", within: game.MemberRow("Clover")));
        game.Click(game.RoleButton(GroupMemberRole.ELDER));
        game.Click(game.Button("Save", within: game.Window<EditMemberWindow>()));
        game.WaitUntil(() => game.RoleOf("Clover") == GroupMemberRole.ELDER);
        game.Click(game.Named("Edit member", within: game.MemberRow("Hazel")));
        game.Click(game.RoleButton(GroupMemberRole.LEADER));
        game.Click(game.Button("Save", within: game.Window<EditMemberWindow>()));
        var question = game.Window<UserGroupConfirmWindow>();
        game.Screenshot("groups/hand-over-lead");
        game.Click(game.Button("Confirm", within: question));
        game.WaitUntil(() => game.GroupRole == GroupMemberRole.CO_LEADER);
        game.WaitUntil(() => game.RoleOf("Hazel") == GroupMemberRole.LEADER);

        game.Click(game.Button("Leave", within: window));
        game.Click(game.Button("Confirm", within: game.Window<UserGroupConfirmWindow>()));
        game.WaitUntil(() => game.GroupId == 0);
        game.WaitUntil(() => game.ClubTab == GroupCategoryName.SEARCH_GROUP);
        Assert.DoesNotContain(game.Save.Id, Club.MemberIds);
        game.WaitUntil(() => game.HallEmblem() == "0|");
        game.Screenshot("groups/left");
    }
}
