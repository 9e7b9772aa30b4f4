/*
 * Shows a resource-give condition as a quick-access card without progress: Init hands the
 * condition to the base first, then to the picture that Build put on the card.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceGiveModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQAConditionResourceGiveItem : QuestUnlockerQAConditionWithoutProgress
{
    ImageLoader resourceIcon = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        resourceIcon.ShowGivenResource(condition);
    }

    [Template(QA_FOLDER + nameof(QuestUnlockerQAConditionResourceGiveItem))]
    Node Build() => QACard(Kit.Picture(out resourceIcon, 40));
}
