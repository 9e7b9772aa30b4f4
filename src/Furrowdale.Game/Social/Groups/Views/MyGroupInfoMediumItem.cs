/*
 * Keeps the edit and leave buttons of the player's own group in step with the player's rights.
 * Drawing the item and, while it is on stage, each signalled role change lead to
 * UpdateButtonsEnabling, which shows or hides the edit button and colours the leave button. A
 * click on edit is only passed on through editSignal, while a click on leave is handled here
 * through the group handler.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The player's own group in full: the edit button for those who may, and the leave button.</summary>
public class MyGroupInfoMediumItem : GroupInfoMediumItem
{
    public readonly Signal editSignal = new();

    ActionButtonExtraSmall editButton = null!;
    ActionButtonExtraSmall leaveButton = null!;

    protected override void InitJoinBehavior() { }

    public override void UpdateJoinBehavior() { }

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateButtonsEnabling().Forget();
    }

    public async Task UpdateButtonsEnabling()
    {
        if (groupHandler is not { } handler)
            return;
        // With neither a role nor a group there is nothing to update. The listener is dropped too,
        // so role changes reach this item again only after it is next added to the stage.
        if (handler.player.groupRole == null && handler.userGroupId == 0)
        {
            handler.player.changeRoleSignal.Remove(OnChangeRole);
            return;
        }
        editButton.visible = handler.GetPermission(GroupActions.EDIT_GROUP);
        var mustHandOver = await handler.NeedDelegateLeaderBeforeLeave();
        // The item may have been destroyed during the wait, and its buttons must not be touched
        // then.
        if (IsDestroyed)
            return;
        // Grey is only a colour here: the button still takes clicks, and OnClickLeave then
        // explains why the player cannot leave.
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
        // Asked again at the click, because the colour shows the answer of the last update and the
        // leadership may have changed since.
        if (await handler.NeedDelegateLeaderBeforeLeave())
        {
            handler.userData.uiModel.ShowErrorNotification(
                Translator.Translate("ui_require_delegate_leader_description")
            );
            return;
        }
        handler.TryToLeave().Forget();
    }

    protected override void AddSpecialListeners()
    {
        editButton.onClick.Add(OnClickEdit);
        leaveButton.onClick.Add(OnClickLeave);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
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
