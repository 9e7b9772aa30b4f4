/*
 * Registers the condition row of a qualification step under ITEM_TYPE and builds it on the shared
 * frame with its own button container.
 */
namespace Furrowdale.Seasons;

/// <summary>A condition of a qualification step.</summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class LocalRatingQualificationQuestConditionItem : QuestConditionItemBase
{
    public const string ITEM_TYPE = "local-rating-quest-condition-item";
    /// <summary>
    /// Hides the base's constant, so code must name this class to get 1060; the empty row does, to
    /// match.
    /// </summary>
    public new const float WIDTH = 1060;

    [Template("Prefabs/Windows/Qualification/LocalRatingQualificationQuestConditionItem")]
    Node Build() => Frame(new QualificationQuestConditionButtonContainer(), width: WIDTH);
}
