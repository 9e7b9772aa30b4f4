/*
 * Offers a group's roles as four radio buttons: Init gives each button its role as checkId,
 * Configure then enables those the player may use, and Pick and GetPickedRole translate between a
 * role and the active button.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The four roles as radio buttons; only those that the player may give are enabled.</summary>
public class GroupMemberRolePicker : RadioButtonGroup
{
    public RadioButton leaderButton = null!;
    public RadioButton coLeaderButton = null!;
    public RadioButton elderButton = null!;
    public RadioButton rookieButton = null!;

    IEnumerable<RadioButton> all => [leaderButton, coLeaderButton, elderButton, rookieButton];

    public override void Init()
    {
        base.Init();
        // Paired by position, so all and ALL_ROLES must keep the same order.
        foreach (var (button, role) in all.Zip(GroupMemberRole.ALL_ROLES))
        {
            button.checkId = role;
            button.SetLabel(Translator.Translate(GroupMemberTinyItem.RoleAlias(role)));
            button.selected = false;
            AddRadioButton(button);
        }
        SetActiveButton(GroupMemberRole.LEADER);
    }

    public void Configure(GroupHandler handler)
    {
        foreach (var button in all)
            button.interactable =
                handler.GetPermissionEditMember(button.checkId) || button.checkId == handler.player.groupRole;
    }

    /// <summary>
    /// No role counts as rookie, here and in GetPickedRole.
    /// </summary>
    public void Pick(string? role) => SetActiveButton(role ?? GroupMemberRole.ROOKIE);

    public string GetPickedRole() => GetActiveButtonId() ?? GroupMemberRole.ROOKIE;
}
