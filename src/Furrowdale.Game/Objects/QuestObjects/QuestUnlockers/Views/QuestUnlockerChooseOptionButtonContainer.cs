namespace Furrowdale.Objects.QuestObjects;

/// <summary>A choice to make: one button that opens the condition's dialog, and no skip, help or share.</summary>
public class QuestUnlockerChooseOptionButtonContainer : QuestUnlockerButtonContainer
{
    LabelButton chooseButton = null!;
    ConditionQuestChooseOptionModel? condition;

    public override void Init(QuestConditionModel model)
    {
        condition = model as ConditionQuestChooseOptionModel;
        base.Init(model);
        chooseButton.SetLabel(Translator.Translate("ui_btn_choose_option"));
        if (condition != null)
            Offer(chooseButton, condition.ShowDialog);
    }

    public override void UpdateButtons() { }

    protected override void InitButtons() { }

    protected override UiNode? BuildOwnPart() => Kit.Row(14, base.BuildOwnPart(), Kit.Button(out chooseButton));

    protected override void RemoveButtons() => Withdraw(chooseButton);
}
