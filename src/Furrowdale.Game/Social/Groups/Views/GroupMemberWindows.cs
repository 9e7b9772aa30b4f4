/*
 * Runs three windows: one edits a member's role, one invites friends and one reports a group. Each
 * hands its main action to a model, which passes it to the group handler. Init prepares the
 * controls, which the template must have built by then, DrawContent sets them for the current
 * model, and AfterAddedToStage connects the buttons. The invite window has to wait for data: its
 * model makes wrappers for the friends, the list draws them and keeps the ticked users, and
 * counters let a late answer be dropped.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The window that changes a member's role or sends them away.</summary>
public class EditMemberWindowModel : WindowBaseModel
{
    public const string TYPE = "edit_member";

    public EditMemberWindowModel(GroupHandler groupHandler)
        : base(TYPE)
    {
        this.groupHandler = groupHandler;
        headerText = Translator.Translate("ui_edit_member_header");
    }

    public GroupHandler groupHandler { get; }
    public UserModel? targetUser { get; set; }

    public void SetMember(UserModel user) => targetUser = user;

    /// <summary>
    /// Asked anew at each read, so it follows a change of the target or of the permissions.
    /// </summary>
    public bool isMemberCanBeKicked => targetUser != null && groupHandler.GetPermissionKickMember(targetUser);

    public void TrySaveMemberRole(string pickedRole)
    {
        // CloseWindow goes along as a callback and is not called here, so the window stays open
        // until the handler runs it.
        if (targetUser != null)
            groupHandler.TrySaveMemberRole(targetUser, pickedRole, CloseWindow);
    }
}

/// <summary>
/// Registered under the same constant that the model passes to its base and the window names in its
/// attribute, which keeps the three in step.
/// </summary>
[LibraryType(EditMemberWindowModel.TYPE)]
public class EditMemberWindowConfig(RawWindowConfigData data) : WindowConfigData(data);

/// <summary>A member, the roles that the player may give, what the picked one means, and the save.</summary>
[Window(EditMemberWindowModel.TYPE)]
public class EditMemberWindow : BaseWindow<EditMemberWindowModel>
{
    GroupMemberShortItem memberItem = null!;
    GroupMemberRolePicker rolePicker = null!;
    TextBox roleDescription = null!;
    ActionButton saveButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // Gives the buttons their checkId, which Configure and Pick rely on later.
        rolePicker.Init();
        saveButton.SetLabel(Translator.Translate("ui_button_save_member"));
    }

    protected override void AfterModelSet()
    {
        // The row is filled from a bare user, which brings no handler; without this its cross
        // would do nothing.
        memberItem.SetGroupHandler(windowModel.groupHandler);
        rolePicker.Configure(windowModel.groupHandler);
    }

    protected override void DrawContent()
    {
        if (windowModel.targetUser is not { } user)
            return;
        memberItem.Init(user);
        memberItem.EnableRemoving(windowModel.isMemberCanBeKicked);
        memberItem.DrawItem();
        rolePicker.Pick(user.groupRole);
        // Called by hand so that the text and the save button fit the starting role without
        // relying on changeSignal.
        OnPickRole();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(memberItem.closeSignal, Close);
        Listen(rolePicker.changeSignal, OnPickRole);
        Listen(saveButton.onClick, OnClickSave);
    }

    void OnPickRole()
    {
        var picked = rolePicker.GetPickedRole();
        roleDescription.text = Translator.Translate("ui_description_role_" + picked);
        // Saving is open only for a change: a member who is an elder starts with elder picked and
        // the button off, and picking rookie turns it on. A member without a role starts as
        // rookie, which differs from null, so the button is on.
        saveButton.enable = picked != windowModel.targetUser?.groupRole;
    }

    void OnClickSave() => windowModel.TrySaveMemberRole(rolePicker.GetPickedRole());

    [Template("Prefabs/Windows/UserGroup/EditMemberWindow")]
    Node Build()
    {
        // The picker has to exist before the rows are built, as the checkboxes are written into
        // its fields through out.
        var picker = rolePicker = new GroupMemberRolePicker();
        return Kit.Window(
            900,
            0,
            Kit.Nested(out memberItem),
            Kit.Column(
                    12,
                    Kit.Row(30, Kit.Checkbox(out picker.leaderButton), Kit.Checkbox(out picker.coLeaderButton)),
                    Kit.Row(30, Kit.Checkbox(out picker.elderButton), Kit.Checkbox(out picker.rookieButton))
                )
                .With(picker),
            Kit.Text(out roleDescription, TextStyles.Body).Sized(700, 100),
            Kit.Button(out saveButton)
        );
    }
}

/// <summary>A friend who may be invited into the player's group, and whether their level lets them in.</summary>
public class InviteUserWrapper(UserModel user, GroupHandler groupHandler, bool isLevelReached) : IRenderableItem
{
    public const string ITEM = "group-member-invite-item";

    public UserModel? user { get; private set; } = user;
    public GroupHandler groupHandler { get; } = groupHandler;
    public BaseRenderableItem? item { get; set; }
    public bool isLevelReached { get; } = isLevelReached;
    public string name => user?.name ?? "";

    /// <summary>
    /// Rows may still hold the wrapper afterwards; its name is then empty, GetGroup gives null and
    /// a press is ignored.
    /// </summary>
    public void Clear() => (user, item) = (null, null);

    /// <summary>
    /// A groupId of 0 or less counts as no club and is answered at once with null, without asking
    /// the handler.
    /// </summary>
    public Task<GroupModel?> GetGroup() =>
        user is { groupId: > 0 } friend
            ? groupHandler.GetGroupModel(friend.groupId, forceServerRequest: false)
            : Task.FromResult<GroupModel?>(null);
}

/// <summary>The window that invites friends into the player's group.</summary>
public class InviteMemberWindowModel : WindowBaseModel
{
    public const string TYPE = "invite_member";

    readonly UserData userData;

    public InviteMemberWindowModel(UserData userData)
        : base(TYPE)
    {
        this.userData = userData;
        headerText = Translator.Translate("ui_invite_member_header");
    }

    public List<InviteUserWrapper> invitable { get; } = [];

    /// <summary>The friends neither in the player's group nor invited to it yet, each with whether their level is enough.</summary>
    public async Task<List<InviteUserWrapper>> GetInvitableFriends()
    {
        // The list is reused and handed out as it is, so whoever holds the last result sees it
        // emptied here.
        ClearData();
        var friends = userData.neighboursHandler.GetFriends();
        var groupId = userData.groupHandler.userGroupId;
        var group = await userData.groupHandler.GetUserGroup();
        foreach (var friend in friends)
        {
            if (friend.user is not UserModel user)
                continue;
            // A friend already in the group or already invited is left out altogether, while one
            // below the level stays in the list and is only marked.
            if (user.inviteGroupIds.Contains(groupId) || user.groupId == groupId)
                continue;
            // With a minimum of 10, level 9 gives false and level 10 gives true; when there is no
            // group to ask, the minimum is 1.
            invitable.Add(new(user, userData.groupHandler, user.level >= (group?.minMemberLevel ?? 1)));
        }
        return invitable;
    }

    public Task<RawApiResponseData<object>?> Invite(List<UserModel> users) => userData.groupHandler.Invite(users);

    public void ClearData()
    {
        // Each wrapper is cleared before the list forgets it, because rows that still point to it
        // must lose the user too.
        foreach (var wrapper in invitable)
            wrapper.Clear();
        invitable.Clear();
    }

    public override void OnWindowClose()
    {
        ClearData();
        base.OnWindowClose();
    }
}

/// <summary>A friend to tick for an invitation, with the emblem of their club; one too young cannot be ticked.</summary>
[ItemView<InviteUserWrapper>(InviteUserWrapper.ITEM)]
public class GroupMemberInviteItem : UserListItem, IItemView<InviteUserWrapper>
{
    public readonly Signal<UserModel, bool> trigger = new();

    Checkbox checkbox = null!;
    UserGroupEmblemView emblem = null!;
    int draws;

    public InviteUserWrapper? model { get; private set; }

    public void Init(InviteUserWrapper wrapper)
    {
        model = wrapper;
        wrapper.item = this;
        base.Init(wrapper.user!);
        title?.textField.RichText = false;
        Listen(button.onClick, OnClick);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
        // Each draw starts unticked; trigger is raised only by OnClick, so this reset is not
        // reported.
        checkbox.selected = false;
        var reached = model?.isLevelReached == true;
        checkbox.visible = reached;
        description?.visible = !reached;
        description?.text = reached ? "" : Translator.Translate("ui_need_higher_level");
        SetBackgroundAlpha(false);
        DrawEmblem().Forget();
    }

    protected override string? GetDescription() =>
        model?.isLevelReached == true ? "" : Translator.Translate("ui_need_higher_level");

    async Task DrawEmblem()
    {
        // Takes a number for this draw. Say a row is reused while the first request runs: draws
        // goes from 1 to 2, and the first answer, holding 1, is dropped instead of showing the
        // wrong club.
        var draw = ++draws;
        emblem.visible = false;
        GroupModel? group = null;
        try
        {
            if (model != null)
                group = await model.GetGroup();
        }
        catch (Exception e)
        {
            // A failed request costs only the emblem: group stays null and the row can still be
            // ticked.
            Logger.LogWarn($"[group] the friend's club could not be read. {e.Message}");
        }
        if (draw != draws || IsDestroyed || group == null)
            return;
        emblem.visible = true;
        emblem.SetEmblemModel(group.emblem);
    }

    /// <summary>The row's card is whole when ticked, faint when not.</summary>
    void SetBackgroundAlpha(bool selected) => Node.Get<UiShape>()?.Alpha = selected ? 1 : 0.4f;

    void OnClick()
    {
        // Checks the user too, since Clear may have emptied the wrapper under the row.
        if (model is not { isLevelReached: true, user: { } user })
            return;
        checkbox.selected = !checkbox.selected;
        SetBackgroundAlpha(checkbox.selected);
        trigger.Invoke(user, checkbox.selected);
    }

    [Template("Prefabs/Items/UserGroup/GroupMemberInviteItem")]
    Node Build() => Row(Kit.Nested(out emblem).Do(_ => emblem.Init(80)).Sized(80), Kit.Checkbox(out checkbox).NoHits());
}

/// <summary>The friends to pick, and those picked.</summary>
public class GroupMemberInviteList : ScrollableItemLoader<GroupMemberInviteItem, InviteUserWrapper>
{
    public readonly Signal changeSignal = new();
    readonly List<UserModel> _selectedUsers = [];

    public List<UserModel> selectedUsers => _selectedUsers;

    protected override void AddListeners(GroupMemberInviteItem item)
    {
        base.AddListeners(item);
        item.trigger.Add(OnItemTrigger);
    }

    protected override void RemoveListeners(GroupMemberInviteItem item)
    {
        item.trigger.Remove(OnItemTrigger);
        base.RemoveListeners(item);
    }

    void OnItemTrigger(UserModel user, bool selected)
    {
        // The check keeps a user from entering twice, as this list is what the invitation is made
        // from.
        if (selected && !_selectedUsers.Contains(user))
            _selectedUsers.Add(user);
        else if (!selected)
            _selectedUsers.Remove(user);
        changeSignal.Invoke();
    }

    public override void RemoveItems()
    {
        // Clears without changeSignal, so the window turns its button off itself in OnSearch.
        _selectedUsers.Clear();
        base.RemoveItems();
    }
}

/// <summary>Finds friends by a part of their name, in any case.</summary>
public class SearchInviteMemberField : SearchCore<InviteUserWrapper>
{
    /// <summary>
    /// Only the name is lowered here, so query must already be in lower case: "an" finds "Anna",
    /// "An" would not. An empty query fits every name.
    /// </summary>
    protected override bool IsContainSearchData(InviteUserWrapper item, string query) =>
        item.name.ToLowerInvariant().Contains(query, StringComparison.Ordinal);
}

/// <summary>The friends who may be invited, a search by name, and one invitation for all those ticked.</summary>
[Window(InviteMemberWindowModel.TYPE)]
public class InviteMemberWindow : BaseWindow<InviteMemberWindowModel>
{
    SearchInviteMemberField searchField = null!;
    GroupMemberInviteList friendList = null!;
    ActionButton inviteButton = null!;
    int loads;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        searchField.Init();
        searchField.inputPlaceholder = Translator.Translate("ui_search_friend");
        friendList.Init(InviteUserWrapper.ITEM);
        inviteButton.SetLabel(Translator.Translate("ui_invite_button"));
    }

    protected override void DrawContent()
    {
        inviteButton.enable = false;
        Load().Forget();
    }

    async Task Load()
    {
        // DrawContent can start a new load while an old one waits; only the newest may fill the
        // list, and none once the window is destroyed.
        var load = ++loads;
        var friends = await windowModel.GetInvitableFriends();
        if (load != loads || IsDestroyed)
            return;
        searchField.data = friends;
        OnSearch(friends);
    }

    void OnSearch(List<InviteUserWrapper> result)
    {
        // Removing the rows also drops the ticks, so a new search starts with nobody picked and
        // the button off.
        friendList.RemoveItems();
        friendList.Show(result);
        inviteButton.enable = false;
    }

    void OnSelectUser() => inviteButton.enable = friendList.selectedUsers.Count > 0;

    async void OnInviteClick()
    {
        inviteButton.enable = false;
        // Sends a copy, since a search during the wait clears the list that selectedUsers exposes.
        await windowModel.Invite([.. friendList.selectedUsers]);
        // The window may have been closed meanwhile; if not, the friends are read anew and the
        // ticks are gone.
        if (!IsDestroyed)
            DrawContent();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(searchField.findSignal, OnSearch);
        Listen(friendList.changeSignal, OnSelectUser);
        Listen(inviteButton.onClick, OnInviteClick);
    }

    [Template("Prefabs/Windows/UserGroup/InviteMemberWindow")]
    Node Build() =>
        Kit.Window(
            UserListItem.WIDTH + 200,
            0,
            Kit.Input(out searchField, UserListItem.WIDTH),
            Kit.List(out friendList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, 480),
            Kit.Button(out inviteButton)
        );
}

/// <summary>The window that reports a group for a reason of the configuration.</summary>
public class ReportWindowModel : WindowBaseModel
{
    public const string TYPE = "report";

    public ReportWindowModel(GroupHandler groupHandler, GroupModel group)
        : base(TYPE)
    {
        (this.groupHandler, this.group) = (groupHandler, group);
        headerText = Translator.Translate("ui_report_window_header");
    }

    public GroupHandler groupHandler { get; }
    public GroupModel group { get; }

    public Task<RawApiResponseData<object>> SendReport(string reason, string message) =>
        groupHandler.SendReport(group.id, reason, message);
}

/// <summary>A reason from the list, the player's own words, and the send, which closes the window at once.</summary>
[Window(ReportWindowModel.TYPE)]
public class ReportWindow : BaseWindow<ReportWindowModel>
{
    DropDown reasonDropDown = null!;
    TextInput messageInput = null!;
    ActionButton buttonSend = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // Without a group configuration or its reasons the list is empty rather than null.
        reasonDropDown.SetData([
            .. (Library.Instance.config.groupConfig?.report_reason ?? []).Select(alias => new DropDownTFData(
                Translator.Translate(alias)
            )),
        ]);
        reasonDropDown.DrawList();
        messageInput.inputPlaceholder = Translator.Translate("ui_report_message_placeholder");
        buttonSend.SetLabel(Translator.Translate("ui_button_send"));
    }

    protected override void DrawContent()
    {
        // Each drawing starts afresh, with the first reason and no message left from before.
        reasonDropDown.SelectFirstItem();
        messageInput.text = "";
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(buttonSend.onClick, Send);
    }

    void Send()
    {
        // The texts are read before the window closes, and the answer is not waited for.
        windowModel.SendReport(reasonDropDown.headFieldText, messageInput.text).Forget();
        Close();
    }

    [Template("Prefabs/Windows/UserGroup/ReportWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Text("ui_report_window_description", TextStyles.Body),
            Kit.Row(20, Kit.Text("ui_report_reason_label", TextStyles.Body), Kit.DropDown(out reasonDropDown, 520)),
            Kit.Text("ui_report_description_label", TextStyles.Body),
            Kit.Input(out messageInput, 800, 160),
            Kit.Button(out buttonSend)
        );
}
