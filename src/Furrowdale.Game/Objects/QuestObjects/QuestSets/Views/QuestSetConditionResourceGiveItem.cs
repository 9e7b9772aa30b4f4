namespace Furrowdale.Objects.QuestObjects;

/// <summary>Its button shows the amount to give, so it needs no title.</summary>
[ItemView<ConditionResourceGiveModel>(QuestSetConditionItemBase.ITEM_TYPE)]
public class QuestSetConditionResourceGiveItem : QuestSetConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(QuestSetConditionResourceGiveItem))]
    Node Build() => Row(new QuestSetGiveButtonContainer());
}
