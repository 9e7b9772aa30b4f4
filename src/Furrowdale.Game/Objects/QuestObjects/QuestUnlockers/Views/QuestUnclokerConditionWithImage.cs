/*
 * Gives wish and upgrade conditions the usual card with a small sign at the corner of its picture,
 * chosen from the type of the condition.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A wish or an upgrade: the card bears the condition's sign.</summary>
[ItemView<ConditionCharacterWishCompleteModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
[ItemView<ConditionObjectHaveUpgradedModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnclokerConditionWithImage : QuestUnlockerConditionItemBase
{
    ImageLoader sign = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // Only these two models are registered for this card, so whatever is not a wish is an
        // upgrade.
        var sprite = condition is ConditionCharacterWishCompleteModel ? "ui_icon_exclamation" : "ui_btn_upgrade";
        sign.UiNode.SizeDelta = new(50, 50);
        sign.SetImage(UIAssets.GetFrame(sprite));
    }

    [Template(UNLOCKER_FOLDER + nameof(QuestUnclokerConditionWithImage))]
    Node Build() => Card(new QuestUnlockerButtonContainer(), Kit.Picture(out sign, 50));
}
