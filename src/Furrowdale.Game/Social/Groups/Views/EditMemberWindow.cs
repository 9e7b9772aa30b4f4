/*
 * Lets the player change one member's role, with the window model holding the member and doing the
 * save. The handler is passed on when the model is set, DrawContent then fills in the member and
 * the current role, and the signals are connected once the window is on stage. Each pick goes
 * through OnPickRole, which keeps the description and the save button in step.
 */
namespace Furrowdale.Social.Groups;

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
        rolePicker.Init();
        saveButton.SetLabel(Translator.Translate("ui_button_save_member"));
    }

    protected override void AfterModelSet()
    {
        memberItem.SetGroupHandler(windowModel.groupHandler);
        rolePicker.Configure(windowModel.groupHandler);
    }

    protected override void DrawContent()
    {
        // Without a target member nothing is drawn.
        if (windowModel.targetUser is not { } user)
            return;
        memberItem.Init(user);
        memberItem.EnableRemoving(windowModel.isMemberCanBeKicked);
        memberItem.DrawItem();
        rolePicker.Pick(user.groupRole);
        // Called directly, so that the description and save button are right from the start,
        // whether or not Pick raises changeSignal.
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
        // Saving is possible only for a role that differs from the present one, so the button
        // starts disabled and is disabled again when the old role is picked back.
        saveButton.enable = picked != windowModel.targetUser?.groupRole;
    }

    void OnClickSave() => windowModel.TrySaveMemberRole(rolePicker.GetPickedRole());

    [Template("Prefabs/Windows/UserGroup/EditMemberWindow")]
    Node Build()
    {
        // Made before the layout because the checkboxes are written straight into its fields; it
        // is then attached to the column that holds them.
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
