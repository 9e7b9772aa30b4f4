/*
 * Holds the search for groups and the views that show one group with its members. In the search,
 * GroupList fetches and filters, GroupLoader draws the rows, and a row's wish to be opened travels
 * up through showGroupSignal. In GroupView, Init stores the handler, DrawGroup picks and fills an
 * info block, and DrawMembers fills the list from the same groupModel, so DrawGroup has to come
 * first. MyGroupView keeps this path but always takes the own group's block and adds chat and
 * invitation buttons.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The search: a field, a filter by the way in, and the groups found, each of which can be shown.</summary>
public class GroupList : UIComponent
{
    public static readonly List<string> filterTypes = ["all", GroupJoinType.OPEN, GroupJoinType.CLOSED];

    ActionButton searchGroupsButton = null!;
    GroupLoader list = null!;
    PreloaderSmall preloader = null!;
    TextBox emptyText = null!;
    TextSpinner groupTypeFilter = null!;
    SearchGroupField searchField = null!;
    GroupHandler groupHandler = null!;
    /// <summary>
    /// The groups whose removeSignal carries a listener of this component. It has to match the real
    /// listeners: a group in it is not subscribed again, and only groups in it are released.
    /// </summary>
    readonly HashSet<GroupModel> watched = [];

    public List<GroupModel>? searchData { get; private set; }
    public string? previousSearchText { get; private set; }

    public Signal<GroupModel> showGroupSignal => list.showGroupSignal;

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        list.Init(handler);
        groupTypeFilter.Init([
            .. filterTypes.Select(type => new TextSpinnerData(type, Translator.Translate("ui_group_type_" + type))),
        ]);
        groupTypeFilter.minCount = 0;
        groupTypeFilter.maxCount = filterTypes.Count - 1;
        groupTypeFilter.ChangeCount(0);
        searchField.Init();
        searchField.inputPlaceholder = Translator.Translate("ui_search_group");
        emptyText.text = Translator.Translate("ui_empty_list");
        emptyText.visible = false;
        preloader.show = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(searchGroupsButton.onClick, SearchGroupHandler);
        Listen(groupTypeFilter.changeCountSignal, OnGroupTypeFilterChange);
        // The same redraw also puts back the listeners on the shown groups, which were released
        // when the component left the stage.
        if (previousSearchText == null)
            SearchGroupHandler();
        else
            OnGroupTypeFilterChange(0);
    }

    protected override void AfterRemovedFromStage()
    {
        // Groups live on outside this component, so their signals must not keep calling it while
        // it is off the stage.
        foreach (var group in watched)
            group.removeSignal.Remove(OnGroupRemoved);
        watched.Clear();
        base.AfterRemovedFromStage();
    }

    public void Redraw() => OnGroupTypeFilterChange(0);

    public void SearchGroupHandler() => Search().Forget();

    async Task Search()
    {
        var text = searchField.text.Trim();
        if (text == previousSearchText)
            return;
        previousSearchText = text;
        emptyText.visible = false;
        preloader.show = true;
        // Until the answer comes, changing the filter gives an empty list without the "empty"
        // text, because null does not count as an empty result.
        searchData = null;
        var found = text == "" ? await groupHandler.GetSearchAllPromise() : await groupHandler.Search(text);
        if (IsDestroyed || previousSearchText != text)
            return;
        searchData = found;
        preloader.show = false;
        OnGroupTypeFilterChange(0);
    }

    void OnGroupTypeFilterChange(int _)
    {
        if (searchData is not { Count: > 0 } found)
        {
            list.data = [];
            emptyText.visible = searchData != null;
            return;
        }
        emptyText.visible = false;
        var type = groupTypeFilter.value;
        // Both branches make a new list, so taking a group out of searchData does not alter the
        // one that is shown.
        List<GroupModel> shown =
            type == filterTypes[0] || type == "" ? [.. found] : [.. found.Where(group => group.joinType == type)];
        // Each change of filter passes the same groups again; Add returns false for those already
        // watched, so none gets a second listener.
        foreach (var group in shown)
            if (watched.Add(group))
                group.removeSignal.AddOnce(OnGroupRemoved);
        list.data = shown;
    }

    void OnGroupRemoved(GroupModel group)
    {
        // AddOnce has used up its listener by now, so the group leaves the set too; otherwise it
        // would not be subscribed if it were shown again.
        watched.Remove(group);
        searchData?.Remove(group);
        var data = list.data.ToList();
        // The group may be in the results but filtered out of the list, in which case nothing on
        // the screen changes.
        if (!data.Remove(group))
            return;
        list.data = data;
        if (data.Count == 0)
            emptyText.visible = true;
    }

    [Template("Prefabs/Items/UserGroup/GroupList")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.Row(
                16,
                Kit.Input(out searchField, 560),
                Kit.Button(out searchGroupsButton, ButtonStyle.Blue, "ui_search_button", ButtonSize.Small),
                Kit.Spinner(out groupTypeFilter, 220)
            ),
            Ui.Box(
                    Kit.Cells(out list, GroupInfoListItem.WIDTH + 20, LIST_HEIGHT, gap: ROW_GAP),
                    Kit.Text(out emptyText, TextStyles.Body).Stretch(),
                    Kit.Busy(out preloader, 96)
                )
                .Sized(GroupInfoListItem.WIDTH + 20, LIST_HEIGHT)
        );

    const float ROW_GAP = 16;

    /// <summary>Three rows whole, rather than a last one cut across its buttons before the list scrolls.</summary>
    const float LIST_HEIGHT = 3 * GroupInfoListItem.HEIGHT + 2 * ROW_GAP + 2 * Kit.LIST_MARGIN;
}

/// <summary>The search field of the group list.</summary>
public class SearchGroupField : SearchCore<GroupModel>;

/// <summary>The rows of the groups found; a row that asks to show its group is passed on.</summary>
public class GroupLoader : RenderableScrollerDelegate<GroupModel>
{
    public readonly Signal<GroupModel> showGroupSignal = new();

    GroupHandler? groupHandler;

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        // Set before the base Init is called, so that the item type is in place when it runs.
        itemType = "default";
        Init();
    }

    protected override void DrawCellView(IDrawableCellView<GroupModel> cell, GroupModel model)
    {
        // The row gets its JoinBehavior before the base draws it; without one its join button
        // would be left as it was.
        if (cell is GroupInfoListItem row && groupHandler != null)
            row.Init(groupHandler);
        base.DrawCellView(cell, model);
    }

    protected override void AddListeners(ListCell cellView)
    {
        // The row's signal is tied straight to this list's, passing the group along.
        // RemoveListeners can undo it because both method groups name the same target and method,
        // and so make equal delegates.
        if (cellView is GroupInfoListItem row)
            row.showSignal.Add(showGroupSignal.Invoke);
    }

    protected override void RemoveListeners(ListCell cellView)
    {
        if (cellView is GroupInfoListItem row)
            row.showSignal.Remove(showGroupSignal.Invoke);
    }
}

/// <summary>One group shown whole: its info block and its members.</summary>
public class GroupView : UIComponent
{
    public const int OFFSET_X = 7;

    public readonly Signal editSignal = new();

    protected GroupMemberLoader groupMemberList = null!;
    protected UiNode infoContainer = null!;
    /// <summary>
    /// Both blocks are made on first need and then kept; groupInfoView below points to the one
    /// shown last.
    /// </summary>
    MyGroupInfoMediumItem? myGroupView;
    GroupInfoMediumItem? alienGroupView;
    BaseGroupInfoItem? groupInfoView;

    public GroupModel? groupModel { get; private set; }
    public GroupHandler? groupHandler { get; private set; }

    public virtual void Init(GroupHandler handler)
    {
        groupHandler = handler;
        groupMemberList.Init(handler);
        groupMemberList.isMyGroup = IsMyGroup();
    }

    /// <summary>
    /// Governs the member list only. The info block goes by the group's isMy, so an own group shown
    /// in this view gets its own block, but a member list not marked as the player's.
    /// </summary>
    public virtual bool IsMyGroup() => false;

    public virtual GroupInfoMediumItem GetGroupInfoMediumItem() =>
        groupModel?.isMy == true ? GetMyGroupItem() : GetAlienGroupItem();

    public MyGroupInfoMediumItem GetMyGroupItem()
    {
        if (myGroupView == null)
        {
            // Needs the handler from Init. The block starts hidden, as DrawGroup alone decides
            // which of the two is seen.
            myGroupView = Templates.Create<MyGroupInfoMediumItem>(infoContainer);
            myGroupView.Init(groupHandler!);
            myGroupView.visible = false;
        }
        // Removing before adding keeps one listener however often this is called, and puts it back
        // after AfterRemovedFromStage has taken it off.
        myGroupView.editSignal.Remove(editSignal.Invoke);
        myGroupView.editSignal.Add(editSignal.Invoke);
        return myGroupView;
    }

    GroupInfoMediumItem GetAlienGroupItem()
    {
        if (alienGroupView == null)
        {
            alienGroupView = Templates.Create<GroupInfoMediumItem>(infoContainer);
            alienGroupView.Init(groupHandler!);
            alienGroupView.visible = false;
        }
        return alienGroupView;
    }

    public void DrawGroup(GroupModel group)
    {
        groupModel = group;
        var block = GetGroupInfoMediumItem();
        // Both blocks share infoContainer, so the former one has to be hidden when the kind of
        // group changes.
        if (block != groupInfoView)
        {
            groupInfoView?.visible = false;
            groupInfoView = block;
        }
        block.visible = true;
        // Passing a group chooses the Init that moves the change listener; the Init with the
        // handler ran when the block was made.
        block.Init(group);
        block.DrawItem();
    }

    public void DrawMembers()
    {
        if (groupModel is not { } group || groupHandler is not { } handler)
            return;
        // Set before Show, so the rows are built with the right setting.
        groupMemberList.isMyGroup = IsMyGroup();
        // A group without a member list is shown as having none, which also removes the rows of
        // the group before it.
        groupMemberList.Show([
            .. (group.members ?? []).Select(user => new GroupMemberModel(user, handler, handler.userData)),
        ]);
    }

    public void Refresh()
    {
        if (groupModel == null)
            return;
        DrawGroup(groupModel);
        DrawMembers();
    }

    /// <summary>
    /// Empties what is shown but keeps groupModel, so Refresh can still bring the same group back.
    /// </summary>
    public void Clear()
    {
        myGroupView?.Clear();
        alienGroupView?.Clear();
        groupMemberList.Show([]);
    }

    protected override void AfterRemovedFromStage()
    {
        // Taken off here and put back by GetMyGroupItem, so the edit button works again once the
        // group is drawn after a return to the stage.
        myGroupView?.editSignal.Remove(editSignal.Invoke);
        base.AfterRemovedFromStage();
    }

    protected UiNode Members() => Kit.List(out groupMemberList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, 560);

    [Template("Prefabs/Items/UserGroup/GroupView")]
    Node Build() => Kit.Row(24, Ui.Box().Ref(out infoContainer).Sized(GroupInfoMediumItem.WIDTH, 560), Members());
}

/// <summary>The player's own group: its block, its members with their buttons, the chat and the invitations.</summary>
public class MyGroupView : GroupView
{
    UseButton showChatButton = null!;
    ActionButton inviteMembersButton = null!;

    public override void Init(GroupHandler handler)
    {
        base.Init(handler);
        showChatButton.SetLabel(Translator.Translate("ui_btn_group_chat"));
        inviteMembersButton.SetLabel(Translator.Translate("ui_invite_friends_button"));
        // Hidden until DrawAdditionalButtons has asked for the right to invite, so that call has
        // to follow once the player's rights are known.
        inviteMembersButton.visible = false;
    }

    public override bool IsMyGroup() => true;

    /// <summary>
    /// The member list shows whole rows, four of them, over its buttons; the block beside it runs as tall, so the tab
    /// fills the window.
    /// </summary>
    const float MEMBERS_HEIGHT = 4 * UserListItem.HEIGHT + 3 * 16 + 2 * Kit.LIST_MARGIN;

    public override GroupInfoMediumItem GetGroupInfoMediumItem()
    {
        // Takes the own block without looking at isMy. Block builds it 560 high, so it is sized
        // here to this view's taller content.
        var block = GetMyGroupItem();
        ((UiNode)block.Node).Sized(GroupInfoMediumItem.WIDTH, UserGroupWindow.CONTENT_HEIGHT);
        return block;
    }

    /// <summary>
    /// Without a handler the comparison with true fails and the button stays hidden.
    /// </summary>
    public void DrawAdditionalButtons() =>
        inviteMembersButton.visible = groupHandler?.GetPermission(GroupActions.INVITE_MEMBER) == true;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(showChatButton.onClick, OnChatClick);
        Listen(inviteMembersButton.onClick, OnInviteClick);
    }

    void OnChatClick() => groupHandler?.ShowChatWindow("chat", false);

    void OnInviteClick() => groupHandler?.ShowInviteWindow();

    /// <summary>
    /// Replaces the template of GroupView, so it has to assign infoContainer and groupMemberList
    /// itself; the inherited methods use both.
    /// </summary>
    [Template("Prefabs/Items/UserGroup/MyGroupView")]
    Node Build() =>
        Kit.Row(
            24,
            Ui.Box().Ref(out infoContainer).Sized(GroupInfoMediumItem.WIDTH, UserGroupWindow.CONTENT_HEIGHT),
            Kit.Column(
                12,
                Kit.List(out groupMemberList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, MEMBERS_HEIGHT),
                Kit.Row(
                    20,
                    Kit.Button(out showChatButton, ButtonStyle.Blue, size: ButtonSize.Small),
                    Kit.Button(out inviteMembersButton, ButtonStyle.Green, size: ButtonSize.Small)
                )
            )
        );
}
