using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

// What a journey of groups reads of either game, and does in it, through the group handler as the group windows do.
public static class GroupSteps
{
    extension(GameDriver game)
    {
        GroupHandler Groups => game.User.groupHandler;

        /// <summary>The player's group, 0 without one.</summary>
        public int GroupId => game.User.player.groupId;

        public string GroupRole => game.User.player.groupRole ?? "";

        /// <summary>The group of that name, as the search finds it.</summary>
        public GroupModel FindGroup(string name)
        {
            List<GroupModel>? found = null;
            game.Do(() => game.Groups.Search(name).ContinueWith(task => found = task.Result));
            game.WaitUntil(() => found != null);
            return found!.Single(group => group.name == name);
        }

        /// <summary>Presses the join button of the group found by that name, and tells what came of it.</summary>
        public string PressJoin(string name)
        {
            var group = game.FindGroup(name);
            var behavior = new JoinBehavior(game.Groups);
            string? outcome = null;
            game.Do(() =>
            {
                behavior.SetGroup(group);
                behavior.Execute(() => outcome = "done", reason => outcome = reason);
            });
            game.WaitUntil(() => outcome != null);
            game.Do(() => behavior.SetGroup(group));
            return $"{outcome}|{behavior.buttonLabel}";
        }

        /// <summary>The members of the player's group by id and role, as the client has them.</summary>
        public Dictionary<string, string> Members()
        {
            GroupModel? group = null;
            game.Do(() => game.Groups.GetUserGroup().ContinueWith(task => group = task.Result));
            game.WaitUntil(() => group?.members != null || game.GroupId == 0);
            return group?.members?.ToDictionary(user => $"{user.id}", user => user.groupRole ?? "") ?? [];
        }

        public void AcceptRequest(string userId) =>
            game.Do(() => game.Groups.AcceptRequest(int.Parse(userId)).Forget());

        public void SetRole(string userId, string role) =>
            game.Do(() => game.Groups.SaveMemberRole(game.Groups.userData.userCache.GetUser(int.Parse(userId))!, role));

        /// <summary>Leaves the group, and waits until the server has said so.</summary>
        public bool LeaveAndWait()
        {
            game.Do(() => game.Groups.LeaveFromGroup().Forget());
            game.WaitUntil(() => game.GroupId == 0);
            return true;
        }

        /// <summary>Founds a group with the paid sun on a round background, and waits until the hall shows it.</summary>
        public bool FoundAndWait(string name)
        {
            game.FoundGroup(name);
            game.WaitUntil(() => game.GroupId != 0 && game.HallEmblem() == "2|emblem_sun");
            return true;
        }

        /// <summary>Founds a group of that name, open unless the join type says "closed".</summary>
        public void FoundGroup(string name, string joinType = "open") =>
            game.Do(() =>
                game
                    .Groups.CreateUserGroup(
                        new()
                        {
                            name = name,
                            description = "Fresh from the fields.",
                            join_type = joinType,
                            min_level = 1,
                            emblem_id = game.Id("group_emblems", "emblem_sun"),
                            emblem_color_id = game.Id("group_emblem_colors", "harvest"),
                            emblem_background_id = game.Id("group_emblem_backgrounds", "emblem_back_round"),
                        }
                    )
                    .Forget()
            );

        /// <summary>How many emblem layers the group hall shows, and whether they show the player's group.</summary>
        public string HallEmblem()
        {
            var hall = game
                .User.locationHandler.GetObjectsByType(FindGroupHallAction.GROUP_HALL, isConstructed: true)
                .Single();
            var renderer = (UserGroupDecorationStateRenderer)hall.GetRenderer();
            var shown = renderer.emblemLayers.Count(layer => layer.symbolRenderer.Sprite != null);
            return $"{shown}|{renderer.emblem?.symbolData?.texture}";
        }
    }
}

// What the club windows show, for the journeys that press their buttons.
public static class GroupWindowSteps
{
    extension(GameDriver game)
    {
        /// <summary>The row of the club of that name in the open club window's search.</summary>
        public GroupInfoListItem ClubRow(string name) =>
            game.Find<GroupInfoListItem>(row => row.group?.name == name, within: game.Window<UserGroupWindow>());

        /// <summary>The row of the member of that name in the open club window.</summary>
        public GroupMemberItem MemberRow(string name) =>
            game.Find<GroupMemberItem>(row => row.member?.name == name, within: game.Window<UserGroupWindow>());

        /// <summary>The row of the member of that account in the open club window.</summary>
        public GroupMemberItem MemberRowOf(string account) =>
            game.Find<GroupMemberItem>(row => $"{row.member?.id}" == account, within: game.Window<UserGroupWindow>());

        /// <summary>The editor's field for the name ("name") or the description ("description").</summary>
        public UserGroupEditInput ClubField(string which) =>
            game.All<UserGroupEditInput>(game.Window<UserGroupWindow>())[which == "name" ? 0 : 1];

        /// <summary>The symbol of that texture in the editor's symbol picker.</summary>
        public EmblemPartItem SymbolItem(string texture) =>
            game.Find<EmblemPartItem>(item => item.data?.texture == texture, within: game.Window<UserGroupWindow>());

        /// <summary>The radio button of a role in the member window.</summary>
        public RadioButton RoleButton(string role) =>
            game.Find<RadioButton>(button => button.checkId == role, within: game.Window<EditMemberWindow>());

        /// <summary>The role of the player's club's member of that name, as the client has it.</summary>
        public string RoleOf(string name) => game.Members(name).GetValueOrDefault(name) ?? "";

        public Dictionary<string, string> Members(string _) =>
            game.User.userCache is var cache && game.Members() is var members
                ? members.ToDictionary(
                    entry => cache.GetUser(int.Parse(entry.Key))?.name ?? entry.Key,
                    entry => entry.Value
                )
                : [];

        /// <summary>Whether the editor's save can be pressed.</summary>
        public bool CanSave => game.Find<EditUserGroupCategoryItem>(within: game.Window<UserGroupWindow>()).canSave;

        /// <summary>Presses "Accept" on the news tab's request of the player of that name, once the re-poll brings it.</summary>
        public void AcceptFromNews(string name)
        {
            var chat = game.Find<ChatView>();
            var row = game.Await($"the request of {name}", () =>
                game.All<RequestMessageItem>(chat).FirstOrDefault(item => game.Texts(item).Contains(name))
            );
            game.Click(game.Named("Accept", within: row));
        }

        /// <summary>Opens the club window as the hall opens it, for a player who has no hall to tap.</summary>
        public bool OpenClubWindow()
        {
            game.Do(() => game.User.groupHandler.ShowGroupWindow(null));
            game.Window<UserGroupWindow>();
            return true;
        }

        /// <summary>The name of the club window's shown tab.</summary>
        public string ClubTab => game.Find<UserGroupWindow>().activeCategory?.name ?? "";
    }
}

// The hall taken from the shop and set down, for a player who has none.
public static class GroupHallSteps
{
    extension(GameDriver game)
    {
        /// <summary>Taps the hall's site, gives its step a villager and starts it.</summary>
        public bool BuildHallStep()
        {
            game.Click(game.Object("group_hall"));
            var window = game.Window<BuildWindow>();
            game.ChooseWorkers(1);
            game.Click(game.Button("Build", within: window));
            game.Gone<BuildWindow>();
            return true;
        }

        /// <summary>Taps the club hall for the club window, and turns it to the club's own page if it was left on another.</summary>
        public UserGroupWindow TapTheHall()
        {
            game.Click(game.Object("group_hall"));
            var clubs = game.Window<UserGroupWindow>();
            if (game.ClubTab != GroupCategoryName.MY_GROUP)
                game.Click(game.Button("My club", within: clubs));
            game.Find<GroupMemberItem>(within: clubs);
            return clubs;
        }

        /// <summary>Whether a club hall stands built.</summary>
        public bool HallBuilt =>
            game.User.locationHandler.GetObjectsByType(FindGroupHallAction.GROUP_HALL, isConstructed: true).Count == 1;

        /// <summary>Drags the club hall out of the shop's buildings onto the cell, and confirms the place.</summary>
        public bool PlaceHall(string x, string y)
        {
            var (cellX, cellY) = (int.Parse(x), int.Parse(y));
            game.OpenWares("buildings");
            game.DragWareOut(
                "group_hall",
                Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(cellX, cellY))
            );
            game.Carry(cellX, cellY);
            game.ClickMode("Apply");
            game.WaitUntil(() => game.User.locationHandler.GetObjectsByType(FindGroupHallAction.GROUP_HALL).Count == 1);
            return true;
        }
    }
}
