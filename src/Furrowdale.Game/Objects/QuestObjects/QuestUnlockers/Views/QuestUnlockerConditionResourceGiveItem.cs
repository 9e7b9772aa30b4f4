namespace Furrowdale.Objects.QuestObjects;

/// <summary>Resources to hand over: the resource stands on the card, the button shows the amount.</summary>
[ItemView<ConditionResourceGiveModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionResourceGiveItem : QuestUnlockerConditionItemBase
{
    ImageLoader resourceIcon = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        resourceIcon.ShowGivenResource(condition);
    }

    protected override string GetTitle() => "";

    [Template(UNLOCKER_FOLDER + nameof(QuestUnlockerConditionResourceGiveItem))]
    Node Build() => Card(new QuestUnlockerResourceGiveButtonContainer(), Kit.Picture(out resourceIcon, 56));
}
