/*
 * Shows the condition's resource twice, as a half transparent picture with a full one over it.
 * Both picture fields are assigned by Build, so the node has to be built before Init, which runs
 * the base set-up and then loads the same condition's resource into each.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>Its resource stands on the icon and behind it; the button shows the amount.</summary>
[ItemView<ConditionResourceGiveModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionResourceGiveItem : QuestMapConditionItemBase
{
    ImageLoader resourceIcon = null!;
    ImageLoader resourceIconBG = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        resourceIcon.ShowGivenResource(condition);
        resourceIconBG.ShowGivenResource(condition);
    }

    protected override string GetTitle() => "";

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionResourceGiveItem")]
    Node Build() =>
        Frame(
            new QuestGiveButtonContainer(),
            Ui.Box(
                Kit.Picture(out resourceIconBG, 40).Do(node => node.GetOrAdd<UiGroup>().Opacity = 0.5f),
                Kit.Picture(out resourceIcon, 40)
            ),
            width: WIDTH,
            height: HEIGHT,
            descriptionStyle: DESCRIPTION
        );
}
