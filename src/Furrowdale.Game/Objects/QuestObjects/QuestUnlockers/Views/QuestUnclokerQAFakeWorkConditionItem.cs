namespace Furrowdale.Objects.QuestObjects;

/// <summary>Work at an object: a tap always opens the unlocker's window, where the work is started.</summary>
[ItemView<ConditionCharacterFakeWorkModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnclokerQAFakeWorkConditionItem : QuestUnlockerQACondition
{
    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        conditionImage?.SetImage(UIAssets.GetFrame("ui_icon_fake_work"));
    }

    protected override void OnPress() => showWindowSignal.Invoke();

    [Template(QA_FOLDER + nameof(QuestUnclokerQAFakeWorkConditionItem))]
    Node Build() => QACard(Kit.Picture(out conditionImage, 40));
}
