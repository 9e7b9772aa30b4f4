/*
 * Draws a member of a group with buttons to visit, follow and edit, on top of what the short row
 * shows. Init stores the model and listens to its neighbour signal; DrawItem then sets the frame
 * and leaves the buttons to DrawButtons, which a subclass can override. The buttons show only
 * after the owner of the row has set isMyGroupMember and drawn it. Presses are passed on to the
 * model or to its group handler.
 */
namespace Furrowdale.Social.Groups;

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
    GroupMemberModel? shownMember;

    public GroupMemberModel? memberModel => shownMember;

    public virtual void Init(GroupMemberModel model)
    {
        // shownMember goes in by ref, as this is the only place in the class that gives it a
        // value; memberModel just reads it.
        ListenTo(ref shownMember, model, shown =>
            Listen(shown.userModel.changeNeighborStateSignal, OnChangeNeighborState)
        );
        Init((IUser)model.userModel);
        groupHandler = model.groupHandler;
    }

    public override void DrawItem()
    {
        if (memberModel == null)
            return;
        base.DrawItem();
        friendFrame.Active = memberModel.isFriend;
        DrawButtons();
    }

    protected virtual void DrawButtons()
    {
        // Outside the player's own group, or before a model is set, the three buttons are hidden
        // and isBlocked keeps its last value.
        if (!isMyGroupMember || memberModel is not { } model)
        {
            visitButton.visible = addFriendButton.visible = editButton.visible = false;
            return;
        }
        isBlocked = model.isBlocked;
        visitButton.visible = true;
        addFriendButton.visible = !model.isFriend;
        if (addFriendButton.visible)
        {
            // A blocked member's button stays in the row in grey; OnAddFriendClick has its own
            // answer for that case.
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

    void OnChangeNeighborState()
    {
        // The reset comes first, so the buttons are drawn from the member's state after it.
        memberModel?.ResetNeighbor();
        if (memberModel != null)
            DrawButtons();
    }

    void OnVisitClick()
    {
        if (memberModel is not { } model)
            return;
        // Read from the model at the press, since the isBlocked property is only as fresh as the
        // last DrawButtons.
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

    /// <summary>
    /// These calls fill the protected fields by out and Ref, so DrawItem and AfterAddedToStage need
    /// the template built first.
    /// </summary>
    [Template("Prefabs/Items/UserGroup/GroupMemberItem")]
    Node Build() => Row(RoleColumn(), Buttons()).Holding(FriendFrame());
}
