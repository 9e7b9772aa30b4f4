/*
 * Offers two radio buttons whose checkIds are the join types themselves, so the active button's id
 * is the picked value. Init must run before Pick or GetPickedType, since it assigns the ids and
 * registers both buttons.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The two ways in: open, or closed and by request.</summary>
public class GroupTypePicker : RadioButtonGroup
{
    public RadioButton radioButtonOpen = null!;
    public RadioButton radioButtonClosed = null!;

    public override void Init()
    {
        base.Init();
        radioButtonOpen.SetLabel(Translator.Translate("ui_group_type_open"));
        radioButtonClosed.SetLabel(Translator.Translate("ui_group_type_closed"));
        (radioButtonOpen.selected, radioButtonClosed.selected) = (false, false);
        (radioButtonOpen.checkId, radioButtonClosed.checkId) = (GroupJoinType.OPEN, GroupJoinType.CLOSED);
        AddRadioButton(radioButtonOpen);
        AddRadioButton(radioButtonClosed);
        SetActiveButton(GroupJoinType.OPEN);
    }

    /// <summary>
    /// With no active button the answer is still a valid type, open, rather than null.
    /// </summary>
    public string GetPickedType() => GetActiveButtonId() ?? GroupJoinType.OPEN;

    public void Pick(string joinType) => SetActiveButton(joinType);

    public void SetHintController(object? _) { }
}
