/*
 * Builds the rows of a group's member list and the controls that go with them. The rows form a
 * chain: GroupMemberTinyItem draws user and role, GroupMemberShortItem adds the cross,
 * GroupMemberItem the buttons, and GroupMemberPlayerItem puts help in their place. Each has its
 * own template, which fills the fields that the drawing code then uses. GroupMemberLoader tells
 * its rows whether they belong to the player's group and redraws them, as that flag decides the
 * buttons. GroupMemberRolePicker turns a role into a choice of four buttons and back, and
 * HintButton shows the help text.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A member as a small row: the picture, the name as typed, the level, the role, and a crown for the leader.</summary>
[ItemView<UserModel>(GroupHandler.MEMBER_TINY_ITEM)]
public class GroupMemberTinyItem : UserListItem, IItemView<UserModel>
{
    protected TextBox roleTB = null!;
    protected UiNode leaderIcon = null!;
    protected GroupHandler? groupHandler;

    /// <summary>
    /// Null for a user that is not a UserModel; such a row draws with no role text and no crown,
    /// and its cross does nothing.
    /// </summary>
    public UserModel? member => user as UserModel;

    /// <summary>
    /// The cast picks the IUser overload; without it this method would call itself without end.
    /// </summary>
    public void Init(UserModel model) => Init((IUser)model);

    public override void Init(IUser user)
    {
        base.Init(user);
        // Names are typed by users, so markup in them is shown as plain characters.
        title?.textField.RichText = false;
    }

    public void SetGroupHandler(GroupHandler handler) => groupHandler = handler;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
        var role = member?.groupRole;
        // A role x is looked up as ui_group_role_x; with no role the text is emptied, so that a
        // reused row does not keep the last one.
        roleTB.text = string.IsNullOrEmpty(role) ? "" : Translator.Translate(RoleAlias(role));
        leaderIcon.Active = role == GroupMemberRole.LEADER;
    }

    public static string RoleAlias(string role) => "ui_group_role_" + role;

    protected override string? GetDescription() => "";

    /// <summary>For templates: the role over a crown, before the row's buttons.</summary>
    protected UiNode RoleColumn() =>
        Kit.Column(
                2,
                Kit.Icon("ui_icon_crown", 44).Ref(out leaderIcon),
                Kit.Line(out roleTB, TextStyles.Caption).Sized(150, 34)
            )
            .Sized(150, 0);

    [Template("Prefabs/Items/UserGroup/GroupMemberTinyItem")]
    Node Build() => Row(RoleColumn());
}

/// <summary>A member's row in the member window, with a cross that sends the member away.</summary>
public class GroupMemberShortItem : GroupMemberTinyItem
{
    protected BaseButton? removeButton;

    public void EnableRemoving(bool value)
    {
        // Only a template with a cross sets removeButton; in a row built without one, such as
        // GroupMemberItem's, the call does nothing.
        if (removeButton == null)
            return;
        removeButton.visible = value;
        // The press is tied to the cross only while it may be used, and taken off again with the
        // same method.
        if (value)
            Listen(removeButton.onClick, OnRemoveClick);
        else
            removeButton.onClick.Remove(OnRemoveClick);
    }

    /// <summary>Asks first; once confirmed, the window that shows this row closes.</summary>
    protected void OnRemoveClick()
    {
        // The closing is handed over as a callback, so it is the handler that decides when
        // closeSignal is raised.
        if (member != null)
            groupHandler?.TryRemoveMember(member, closeSignal.Invoke);
    }

    [Template("Prefabs/Items/UserGroup/GroupMemberShortItem")]
    Node Build() =>
        Row(
            RoleColumn(),
            Kit.RoundButton(out BaseButton remove, Glyphs.CROSS, ButtonStyle.Red, 64)
                .Named("Send away")
                .Do(_ => removeButton = remove)
        );
}

/// <summary>
/// A member in the group's list: a friend's picture in its frame, and in the player's own group the buttons to visit,
/// to befriend and to change the role.
/// </summary>
public class GroupMemberItem : GroupMemberShortItem, IItemView<GroupMemberModel>
{
    public const string TYPE = "group-member-item";

    protected VisitButton visitButton = null!;
    protected BaseButton editButton = null!;
    protected BaseButton addFriendButton = null!;
    protected UiNode friendFrame = null!;

    public bool isMyGroupMember { get; set; }
    public bool isBlocked { get; private set; }
    public GroupMemberModel? memberModel { get; private set; }

    public virtual void Init(GroupMemberModel model)
    {
        // The old model must be let go before memberModel is overwritten, or its signal would go
        // on redrawing a row that now shows someone else.
        memberModel?.userModel.changeNeighborStateSignal.Remove(OnChangeNeighborState);
        memberModel = model;
        model.userModel.changeNeighborStateSignal.Add(OnChangeNeighborState);
        Init((IUser)model.userModel);
        groupHandler = model.groupHandler;
    }

    public override void DrawItem()
    {
        // Without a model nothing at all is drawn, not even the base row.
        if (memberModel == null)
            return;
        base.DrawItem();
        friendFrame.Active = memberModel.isFriend;
        DrawButtons();
    }

    protected virtual void DrawButtons()
    {
        // The flag starts false, so the buttons stay hidden until GroupMemberLoader sets it and
        // draws again.
        if (!isMyGroupMember || memberModel is not { } model)
        {
            visitButton.visible = addFriendButton.visible = editButton.visible = false;
            return;
        }
        // Kept for readers of the property; the click handlers ask the model again, since the
        // state may have changed after the draw.
        isBlocked = model.isBlocked;
        visitButton.visible = true;
        addFriendButton.visible = !model.isFriend;
        if (addFriendButton.visible)
        {
            if (isBlocked || model.isFollowing)
                addFriendButton.SetGreyColorState();
            else
                addFriendButton.SetNormalColorState();
        }
        editButton.visible = model.canBeEdited;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(visitButton.onClick, OnVisitClick);
        Listen(addFriendButton.onClick, OnAddFriendClick);
        Listen(editButton.onClick, OnEditClick);
    }

    protected override void AfterRemovedFromStage()
    {
        // The user model can outlive the row, and its signal would keep calling and holding a row
        // that is off the stage.
        memberModel?.userModel.changeNeighborStateSignal.Remove(OnChangeNeighborState);
        base.AfterRemovedFromStage();
    }

    void OnChangeNeighborState()
    {
        // Reset before the redraw, as DrawButtons takes the friend, follow and block state from
        // the model.
        memberModel?.ResetNeighbor();
        if (memberModel != null)
            DrawButtons();
    }

    void OnVisitClick()
    {
        if (memberModel is not { } model)
            return;
        if (model.isBlocked)
        {
            model.groupHandler.userData.neighboursHandler.ShowBlockedNeighborNotificationText();
            return;
        }
        model.groupHandler.userData.uiModel.ShowLocationsPopup(model.GetUnlockedLocations(), null, false);
    }

    void OnAddFriendClick()
    {
        if (memberModel is not { } model)
            return;
        if (model.isBlocked)
        {
            model.groupHandler.userData.neighboursHandler.ShowBlockedNeighborNotificationText();
            return;
        }
        model.TryFollow();
    }

    void OnEditClick()
    {
        if (memberModel != null)
            memberModel.groupHandler.ShowEditMemberWindow(memberModel.userModel);
    }

    /// <summary>For templates: the gold ring of a friend, over the picture.</summary>
    protected UiNode FriendFrame() =>
        Ui.Shape(new ShapeStyle(Color.Clear, ShapeStyle.Round) { Stroke = Palette.Gold, StrokeWidth = 6 })
            .Ref(out friendFrame)
            .Sized(104)
            .IgnoreLayout()
            .Pin(Place.Left, 12)
            .NoHits();

    protected UiNode Buttons() =>
        Kit.Row(
            10,
            Kit.IconButton(out visitButton, "ui_icon_resettle", ButtonStyle.Green, 64).Named("Visit"),
            Kit.IconButton(out addFriendButton, "ui_ico_add_neighbour", ButtonStyle.Blue, 64).Named("Add friend"),
            Kit.IconButton(out editButton, "ui_icon_edit", ButtonStyle.Wood, 64).Named("Edit member")
        );

    [Template("Prefabs/Items/UserGroup/GroupMemberItem")]
    Node Build() => Row(RoleColumn(), Buttons()).Holding(FriendFrame());
}

/// <summary>The player's own row: "You", with a help button in place of the visit and edit buttons.</summary>
public class GroupMemberPlayerItem : GroupMemberItem
{
    HintButton helpButton = null!;

    protected override string? GetDescription() => Translator.Translate("ui_you_are");

    protected override void DrawButtons()
    {
        base.DrawButtons();
        // Comes after the base call, which turns visitButton on in the player's own group.
        visitButton.visible = editButton.visible = addFriendButton.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(helpButton.onClick, ShowHelp);
    }

    /// <summary>What the player's role means, in a hint at the help button.</summary>
    void ShowHelp()
    {
        // Set before ShowHint, since InitHint hands text to the hint view.
        helpButton.text = Translator.Translate(
            member?.groupRole == GroupMemberRole.LEADER
                ? "ui_group_member_leader_player_hint"
                : "ui_group_member_player_hint"
        );
        helpButton.ShowHint();
    }

    /// <summary>
    /// The three hidden buttons are still built because the inherited DrawButtons and
    /// AfterAddedToStage use them; without them both would meet null.
    /// </summary>
    [Template("Prefabs/Items/UserGroup/GroupMemberPlayerItem")]
    Node Build() =>
        Row(
                RoleColumn(),
                Kit.RoundButton(out helpButton, Glyphs.INFO, ButtonStyle.Blue, 64).Named("Help"),
                Kit.Row(
                        10,
                        Kit.IconButton(out visitButton, "ui_icon_resettle", ButtonStyle.Green, 64),
                        Kit.IconButton(out addFriendButton, "ui_ico_add_neighbour", ButtonStyle.Blue, 64),
                        Kit.IconButton(out editButton, "ui_icon_edit", ButtonStyle.Wood, 64)
                    )
                    .Hidden()
            )
            .Holding(FriendFrame());
}

/// <summary>A scrolling list of the rows of a group's window.</summary>
public class BaseGroupLoader<TItem, TData> : ScrollableItemLoader<TItem, TData>
    where TItem : BaseRenderableItem
    where TData : class, IRenderableItem;

/// <summary>The members of a group, highest role first; in the player's own group their rows carry buttons.</summary>
public class GroupMemberLoader : BaseGroupLoader<GroupMemberItem, GroupMemberModel>
{
    /// <summary>
    /// Must be set before rows are added; a later change does not reach rows that already have
    /// their listeners.
    /// </summary>
    public bool isMyGroup { get; set; }
    public GroupHandler? groupHandler { get; private set; }

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        Init(GroupMemberItem.TYPE);
    }

    protected override void AddListeners(GroupMemberItem item)
    {
        base.AddListeners(item);
        // By now the row may have been drawn without the flag, so it is drawn again to bring the
        // buttons in line.
        item.isMyGroupMember = isMyGroup;
        item.DrawItem();
    }
}

/// <summary>The four roles as radio buttons; only those that the player may give are enabled.</summary>
public class GroupMemberRolePicker : RadioButtonGroup
{
    public RadioButton leaderButton = null!;
    public RadioButton coLeaderButton = null!;
    public RadioButton elderButton = null!;
    public RadioButton rookieButton = null!;

    /// <summary>
    /// The order is the contract: Init pairs it by position with GroupMemberRole.ALL_ROLES, so the
    /// two must list the roles alike.
    /// </summary>
    IEnumerable<RadioButton> all => [leaderButton, coLeaderButton, elderButton, rookieButton];

    public override void Init()
    {
        base.Init();
        // Zip stops at the shorter side, so a button without a role would be left without a
        // checkId and outside the group.
        foreach (var (button, role) in all.Zip(GroupMemberRole.ALL_ROLES))
        {
            button.checkId = role;
            button.SetLabel(Translator.Translate(GroupMemberTinyItem.RoleAlias(role)));
            button.selected = false;
            AddRadioButton(button);
        }
        SetActiveButton(GroupMemberRole.LEADER);
    }

    /// <summary>
    /// Needs Init first, as it asks by checkId. The player's own role stays open even where the
    /// permission for it is refused.
    /// </summary>
    public void Configure(GroupHandler handler)
    {
        foreach (var button in all)
            button.interactable =
                handler.GetPermissionEditMember(button.checkId) || button.checkId == handler.player.groupRole;
    }

    public void Pick(string? role) => SetActiveButton(role ?? GroupMemberRole.ROOKIE);

    /// <summary>
    /// Never null: with nothing picked it reports the rookie role, the same fallback as in Pick.
    /// </summary>
    public string GetPickedRole() => GetActiveButtonId() ?? GroupMemberRole.ROOKIE;
}

/// <summary>A button that shows a text in a hint at itself.</summary>
public class HintButton : BaseButton
{
    public string text { get; set; } = "";

    protected override IHintView? CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, text);
}
