/*
 * Draws a group's facts in three forms: a row in the search list, a block for another player's
 * group, and a block for the player's own. A view is given a GroupHandler through one Init and a
 * GroupModel through the other; the model goes to SetGroup, which moves the change listener to it,
 * and DrawItem then fills the controls its template built. Later changes of the model come back
 * through OnGroupChange to DrawItem. The join button takes its look and action from a
 * JoinBehavior, which exists only after Init with the handler, so that call has to come before the
 * group is drawn.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// A group's info line: its name and emblem, its way in, its lowest level and its members out of the most. It follows
/// the group, and redraws once on the next frame however many changes came in this one.
/// </summary>
public class BaseGroupInfoItem : DrawableCellView<GroupModel>
{
    /// <summary>
    /// This view and the text boxes below are null until a template calls Emblem and Facts, whose
    /// out parameters fill them. DrawItem uses them without a check, so a template of a derived
    /// line has to call both.
    /// </summary>
    protected UserGroupEmblemView emblemView = null!;
    protected TextBox groupTypeTB = null!;
    protected TextBox minLevelTB = null!;
    protected TextBox memberCountTB = null!;
    protected UiNode minLevelView = null!;
    protected UiNode memberCountView = null!;
    /// <summary>
    /// Set only while a redraw waits for the next frame; null means that none is pending.
    /// </summary>
    Routine? nextUpdateAction;

    /// <summary>
    /// Changed only through SetGroup, so that the listener on changeSignal moves together with the
    /// group.
    /// </summary>
    public GroupModel? group { get; private set; }

    /// <summary>
    /// False while there is no group, since the pattern does not match null. Both parts are needed:
    /// an open group with isHidden set does not count as hidden.
    /// </summary>
    public bool isHiddenGroup => group is { joinType: GroupJoinType.CLOSED, isHidden: true };
    public bool isHiddenAlienGroup => isHiddenGroup && group?.isMy != true;

    public override void Init(GroupModel model)
    {
        base.Init(model);
        SetGroup(model);
    }

    /// <summary>
    /// Takes the listener off the old group before the field is overwritten, as the old group could
    /// not be reached afterwards and would go on redrawing this line. It refreshes the join button
    /// but draws nothing else, so the caller still has to call DrawItem.
    /// </summary>
    public void SetGroup(GroupModel model)
    {
        group?.changeSignal.Remove(OnGroupChange);
        group = model;
        CancelRedraw();
        model.changeSignal.Add(OnGroupChange);
        UpdateJoinBehavior();
    }

    /// <summary>
    /// Empty here because the plain line has no join button; SetGroup calls it on each change of
    /// group, so an override must cope with being called before its handler is set.
    /// </summary>
    public virtual void UpdateJoinBehavior() { }

    public override void DrawItem()
    {
        if (group is not { } shown)
            return;
        // Tags in a group's name are shown as typed instead of being read as formatting.
        title?.textField.RichText = false;
        title?.text = shown.name;
        // Closes one way into a hidden group of others: in the search row a click on the emblem
        // opens the group.
        emblemView.interactable = !isHiddenAlienGroup;
        emblemView.SetEmblemModel(shown.emblem);
        DrawGroupInfo();
    }

    public void DrawGroupInfo()
    {
        if (group is not { } shown)
            return;
        var type = shown.joinType;
        // Only the first letter is raised, so a type spelt "open" would give the key
        // "ui_group_type_Open". The invariant form keeps the key the same under cultures with
        // their own casing of "i", and the length check keeps an empty type from failing on
        // type[0].
        groupTypeTB.text = Translator.Translate(
            "ui_group_type_" + (type.Length > 0 ? char.ToUpperInvariant(type[0]) + type[1..] : type)
        );
        minLevelTB.text = $"{shown.minMemberLevel}";
        // Seven members out of thirty read "7/30"; without a group config the most is shown as 0,
        // giving "7/0".
        memberCountTB.text = $"{shown.userCount}/{Library.Instance.config.groupConfig?.max_users ?? 0}";
    }

    public void OnGroupChange()
    {
        // Stops the waiting redraw before asking for another, so three changes in one frame leave
        // a single routine, and the field points to that one.
        CancelRedraw();
        nextUpdateAction = Ticker.CallOnNextFrame(RunScheduledRedraw);
    }

    void RunScheduledRedraw()
    {
        // Cleared before drawing, so the field no longer names a routine that has already run, and
        // a change raised during DrawItem can schedule a new one.
        nextUpdateAction = null;
        // The line may have been destroyed or switched off since the change. An inactive line
        // skips this draw without trying again, so whoever shows it later has to draw it.
        if (!IsDestroyed && Node.IsActiveInScene)
            DrawItem();
    }

    /// <summary>
    /// Does nothing when no redraw waits. The field is emptied as well as the routine stopped, to
    /// keep null meaning "none pending".
    /// </summary>
    void CancelRedraw()
    {
        nextUpdateAction?.Stop();
        nextUpdateAction = null;
    }

    /// <summary>
    /// The reason goes to the log only; nothing is shown to the player from here.
    /// </summary>
    public void OnJoinReject(string reason) => Logger.LogWarn(reason);

    /// <summary>The colours that the join action asks for: grey where it refuses, yellow where it asks.</summary>
    protected static void PaintJoinButton(BaseButton joinButton, ColorBlock? colors)
    {
        // The colours serve only as a key: they are compared with the two known blocks to choose a
        // button state, and any others give the normal state.
        if (colors == ButtonColor.GetGreyColorBlock())
            joinButton.SetGreyColorState();
        else if (colors == ButtonColor.GetYellowColorBlock())
            joinButton.SetYellowColorState();
        else
            joinButton.SetNormalColorState();
    }

    /// <summary>
    /// Ends the link to the group but leaves the group field set. The line no longer follows
    /// changes until SetGroup is called again, which subscribes anew.
    /// </summary>
    public override void Clear()
    {
        CancelRedraw();
        group?.changeSignal.Remove(OnGroupChange);
        emblemView.Clear();
        base.Clear();
    }

    protected override void OnDestroyed()
    {
        // The group can outlive the line, so its signal must not keep a listener on a destroyed
        // view, nor a routine try to draw it.
        CancelRedraw();
        group?.changeSignal.Remove(OnGroupChange);
        base.OnDestroyed();
    }

    /// <summary>For templates: the way in, the lowest level and the count, each beside its icon.</summary>
    protected UiNode Facts() =>
        Kit.Row(
            16,
            // As wide as the longest way in of either language, "Offen für alle", at its size.
            Kit.Line(out groupTypeTB, TextStyles.Body, Place.Left).Sized(230, 40),
            Kit.Row(6, InfoIcon("ui_icon_xp"), Kit.Line(out minLevelTB, TextStyles.Number)).Ref(out minLevelView),
            Kit.Row(6, InfoIcon("ui_icon_friends"), Kit.Line(out memberCountTB, TextStyles.Number))
                .Ref(out memberCountView)
        );

    /// <summary>
    /// Picture and tint come from two virtual methods, so a derived line can change either without
    /// rebuilding Facts.
    /// </summary>
    UiNode InfoIcon(string textureName)
    {
        var icon = GetInfoIcon(textureName);
        ColorizeIcon(icon);
        return icon;
    }

    /// <summary>The interface picture of that name, beside a fact of the line.</summary>
    protected virtual UiNode GetInfoIcon(string textureName) => Kit.Icon(textureName, 40);

    /// <summary>A line that tints its icons does it here; the plain line keeps their colours.</summary>
    protected virtual void ColorizeIcon(UiNode icon) { }

    /// <summary>
    /// The emblem is initialised with the same size as its node, so the drawing and the space kept
    /// for it agree.
    /// </summary>
    protected UiNode Emblem(float size) =>
        Kit.Nested(out emblemView).Do(_ => emblemView.Init(size)).Sized(size).Named("Emblem");
}

/// <summary>A group in the search: its line, its join button, and the more button that shows it.</summary>
public class GroupInfoListItem : BaseGroupInfoItem
{
    /// <summary>
    /// GroupList builds its list from these two sizes, so a change here also changes the width and
    /// height of the search.
    /// </summary>
    public const float WIDTH = 1320;
    public const float HEIGHT = 132;

    public readonly Signal<GroupModel> showSignal = new();

    ActionButtonSmall joinButton = null!;
    UseButtonExtraSmall infoButton = null!;
    TextBox statusText = null!;
    /// <summary>
    /// Null until Init with the handler; UpdateJoinBehavior then returns early and a click on join
    /// does nothing.
    /// </summary>
    JoinBehavior? joinBehavior;

    public void Init(GroupHandler handler) => joinBehavior = new JoinBehavior(handler);

    public override void DrawItem()
    {
        base.DrawItem();
        // Comes after the base draw and reads the group afresh, since a change of the group may
        // also change what joining means.
        UpdateJoinBehavior();
        var hiddenAlien = isHiddenAlienGroup;
        // The two cases exclude each other, as isHiddenAlienGroup requires that the group is not
        // the player's. In all other cases the text is hidden and keeps its old words.
        statusText.visible = group?.isMy == true || hiddenAlien;
        if (group?.isMy == true)
        {
            statusText.maxWidth = 180;
            statusText.align = TextBox.TextBoxAlign.Center;
            statusText.text = Translator.Translate("ui_my_group");
        }
        else if (hiddenAlien)
        {
            statusText.maxWidth = 500;
            statusText.align = TextBox.TextBoxAlign.VerticalRight;
            statusText.text = Translator.Translate("ui_hidden_group_status");
        }
        // A hidden group of others keeps its name, emblem and way in, but not its level, its count
        // or the button that opens it.
        memberCountView.Active = minLevelView.Active = !hiddenAlien;
        infoButton.visible = !hiddenAlien;
    }

    public override void UpdateJoinBehavior()
    {
        if (joinBehavior == null || group == null)
            return;
        joinBehavior.SetGroup(group);
        // Tests isHiddenGroup and not isHiddenAlienGroup, so a hidden group offers no join button
        // even when it is the player's own.
        joinButton.visible = joinBehavior.buttonVisible && !isHiddenGroup;
        if (!joinButton.visible)
            return;
        PaintJoinButton(joinButton, joinBehavior.buttonBackgroundColorBlock);
        joinButton.SetLabel(joinBehavior.buttonLabel);
    }

    void OnJoinClick() => joinBehavior?.Execute(UpdateJoinBehavior, OnJoinReject);

    /// <summary>
    /// Reached from both the info button and the emblem, so the rule for hidden groups is checked
    /// here again, whatever state those controls are in.
    /// </summary>
    void ShowMore()
    {
        if (!isHiddenAlienGroup && group != null)
            showSignal.Invoke(group);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Added once when the row is created, not per group: the handlers read the current group
        // at the click, so a row given another group needs no new listeners.
        joinButton.onClick.Add(OnJoinClick);
        infoButton.onClick.Add(ShowMore);
        emblemView.onClick.Add(ShowMore);
    }

    [Template(GroupModel.LIST_ITEM_TEMPLATE)]
    Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Row(
                        20,
                        Emblem(104),
                        Kit.Column(
                                4,
                                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(0, 44).Flexible(),
                                Facts()
                            )
                            .Aligned(Place.Left)
                            .Flexible(1, 0),
                        Kit.Line(out statusText, TextStyles.Caption, Place.Right).Sized(0, 40),
                        Kit.Button(out infoButton, ButtonStyle.Wood, "ui_btn_group_info", ButtonSize.Small),
                        Kit.Button(out joinButton, ButtonStyle.Green, "ui_join_button", ButtonSize.Small)
                    )
                    .Padded(new(16, 12, 20, 12))
                    .Stretch()
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>
/// Another player's group in full: its line, its description as typed, a join button that picks its action, and the
/// report button.
/// </summary>
public class GroupInfoMediumItem : BaseGroupInfoItem
{
    /// <summary>
    /// The text widths in Block are taken from this: 520 - 40 = 480 for the title and 520 - 60 =
    /// 460 for the description.
    /// </summary>
    public const float WIDTH = 520;

    protected GroupHandler? groupHandler;
    protected JoinBehavior? joinBehavior;
    protected TinyYellowButton reportButton = null!;
    protected ActionButtonSmall joinButton = null!;
    protected TextBox descriptionTB = null!;
    protected UiNode alienButtons = null!;

    public bool isInitialized { get; private set; }

    public void Init(GroupHandler handler)
    {
        // Must be set before InitJoinBehavior, which reads it with no null check.
        groupHandler = handler;
        InitJoinBehavior();
        isInitialized = true;
    }

    protected virtual void InitJoinBehavior() => joinBehavior = new JoinBehavior(groupHandler!);

    public override void DrawItem()
    {
        base.DrawItem();
        // The description is typed text too, so tags in it stay visible as characters; a missing
        // one is drawn as an empty text.
        descriptionTB.textField.RichText = false;
        descriptionTB.text = group?.description ?? "";
        UpdateJoinBehavior();
    }

    public override void UpdateJoinBehavior()
    {
        if (joinBehavior == null || group == null)
            return;
        joinBehavior.SetGroup(group);
        joinButton.visible = joinBehavior.buttonVisible;
        if (!joinButton.visible)
            return;
        joinButton.SetLabel(joinBehavior.buttonLabel);
        PaintJoinButton(joinButton, joinBehavior.buttonBackgroundColorBlock);
    }

    /// <summary>
    /// Called from OnCreated and virtual, because a derived block with other buttons has to replace
    /// this list, not add to it.
    /// </summary>
    protected virtual void AddSpecialListeners()
    {
        joinButton.onClick.Add(OnJoinClick);
        reportButton.onClick.Add(OnReportClick);
    }

    protected virtual void RemoveSpecialListeners()
    {
        joinButton.onClick.Remove(OnJoinClick);
        reportButton.onClick.Remove(OnReportClick);
    }

    void OnJoinClick() => joinBehavior?.Execute(UpdateJoinBehavior, OnJoinReject);

    void OnReportClick()
    {
        if (group != null)
            groupHandler?.ShowReportWindow(group);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddSpecialListeners();
    }

    public override void Clear()
    {
        base.Clear();
    }

    /// <summary>
    /// The frame shared by both blocks, differing only in the buttons passed in. It also fills the
    /// title, the emblem, the facts and the description, which DrawItem relies on.
    /// </summary>
    protected UiNode Block(params ReadOnlySpan<Node?> buttons) =>
        Ui.Shape(
                Shapes.Card,
                Kit.Column(
                        14,
                        Emblem(170),
                        Kit.Line(out title, TextStyles.Heading).Sized(WIDTH - 40, 48),
                        Facts(),
                        Kit.Text(out descriptionTB, TextStyles.Body).Sized(WIDTH - 60, 150),
                        // A taller block keeps its buttons at its foot.
                        Ui.Spacer(),
                        Kit.Row(16, buttons)
                    )
                    .Padded(new(20, 20, 20, 20))
                    .Stretch()
            )
            .Sized(WIDTH, 560);

    [Template("Prefabs/Items/UserGroup/GroupInfoMediumItem")]
    Node Build() =>
        Block(
            Kit.Row(
                    16,
                    Kit.IconButton(out reportButton, "ui_icon_exclamation", ButtonStyle.Orange, 64).Named("Report"),
                    Kit.Button(out joinButton, ButtonStyle.Green, "ui_join_button", ButtonSize.Small)
                )
                .Ref(out alienButtons)
        );
}

/// <summary>The player's own group in full: the edit button for those who may, and the leave button.</summary>
public class MyGroupInfoMediumItem : GroupInfoMediumItem
{
    public readonly Signal editSignal = new();

    ActionButtonExtraSmall editButton = null!;
    ActionButtonExtraSmall leaveButton = null!;

    /// <summary>
    /// The own group cannot be joined, so joinBehavior stays null.
    /// </summary>
    protected override void InitJoinBehavior() { }

    /// <summary>
    /// This block's template builds no join button, so the inherited version must not run:
    /// joinButton is null here.
    /// </summary>
    public override void UpdateJoinBehavior() { }

    public override void DrawItem()
    {
        base.DrawItem();
        // Not awaited: the texts appear at once, and the colour of the leave button follows when
        // the handler has answered.
        UpdateButtonsEnabling().Forget();
    }

    public async Task UpdateButtonsEnabling()
    {
        if (groupHandler is not { } handler)
            return;
        // With neither a role nor a group id the player is in no group, so there are no rights to
        // show. Listening stops here, and begins again the next time the block is added to the
        // stage.
        if (handler.player.groupRole == null && handler.userGroupId == 0)
        {
            handler.player.changeRoleSignal.Remove(OnChangeRole);
            return;
        }
        editButton.visible = handler.GetPermission(GroupActions.EDIT_GROUP);
        var mustHandOver = await handler.NeedDelegateLeaderBeforeLeave();
        // The block may have been destroyed during the wait, and its buttons must not be touched
        // then.
        if (IsDestroyed)
            return;
        // Grey is only a look: the button still takes clicks, so that OnClickLeave can tell the
        // player why leaving is refused.
        if (mustHandOver)
            leaveButton.SetGreyColorState();
        else
            leaveButton.SetNormalColorState();
    }

    void OnChangeRole() => UpdateButtonsEnabling().Forget();

    void OnClickEdit() => editSignal.Invoke();

    async void OnClickLeave()
    {
        if (groupHandler is not { } handler)
            return;
        // Asked again at the click rather than read from the button's colour, since roles may have
        // changed since the last draw.
        if (await handler.NeedDelegateLeaderBeforeLeave())
        {
            handler.userData.uiModel.ShowErrorNotification(
                Translator.Translate("ui_require_delegate_leader_description")
            );
            return;
        }
        handler.TryToLeave().Forget();
    }

    /// <summary>
    /// Does not call the base, whose join and report buttons are absent from this template and
    /// would be null.
    /// </summary>
    protected override void AddSpecialListeners()
    {
        editButton.onClick.Add(OnClickEdit);
        leaveButton.onClick.Add(OnClickLeave);
    }

    protected override void RemoveSpecialListeners()
    {
        editButton.onClick.Remove(OnClickEdit);
        leaveButton.onClick.Remove(OnClickLeave);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Role changes are heard only while the block is on the stage; the method below undoes
        // this.
        groupHandler?.player.changeRoleSignal.Add(OnChangeRole);
    }

    protected override void AfterRemovedFromStage()
    {
        groupHandler?.player.changeRoleSignal.Remove(OnChangeRole);
        base.AfterRemovedFromStage();
    }

    [Template("Prefabs/Items/UserGroup/MyGroupInfoMediumItem")]
    Node Build() =>
        Block(
            Kit.Button(out editButton, ButtonStyle.Wood, "ui_edit_group_button", ButtonSize.Small),
            Kit.Button(out leaveButton, ButtonStyle.Red, "ui_leave_group_button", ButtonSize.Small)
        );
}
