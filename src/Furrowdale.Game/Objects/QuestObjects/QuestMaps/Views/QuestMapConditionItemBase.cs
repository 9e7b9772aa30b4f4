/*
 * Builds a condition row in the window's own size and text style. Its constants hide the inherited
 * WIDTH and HEIGHT, so a subclass that names them plainly gets 660 by 100.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A condition row of a map's quest in its window.</summary>
[ItemView<QuestConditionModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionItemBase : QuestConditionItemBase
{
    public new const float WIDTH = 660;
    public new const float HEIGHT = 100;

    public static readonly TextFormat DESCRIPTION = TextStyles.Small with { textSize = 23 };

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionItemBase")]
    Node Build() => Frame(new QuestButtonContainer(), width: WIDTH, height: HEIGHT, descriptionStyle: DESCRIPTION);
}
