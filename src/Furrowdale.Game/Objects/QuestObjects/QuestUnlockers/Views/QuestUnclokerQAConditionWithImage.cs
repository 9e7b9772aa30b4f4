namespace Furrowdale.Objects.QuestObjects;

/// <summary>A wish or an upgrade in the quick access, with the sign its template shows.</summary>
[ItemView<ConditionCharacterWishCompleteModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
[ItemView<ConditionObjectHaveUpgradedModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnclokerQAConditionWithImage : QuestUnlockerQACondition
{
    public void Init(QuestConditionModel condition, string sprite)
    {
        Init(condition);
        conditionImage?.SetImage(UIAssets.GetFrame(sprite));
    }

    [Template(QA_FOLDER + nameof(QuestUnclokerQAConditionWithImage))]
    Node Build() => QACard(Kit.Picture(out conditionImage, 40));
}
