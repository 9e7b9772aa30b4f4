namespace Furrowdale.Seasons;

/// <summary>The conditions of the qualification step under way, with empty rows below them.</summary>
public class LocalRatingQualificationQuestConditionLoader : QuestConditionLoader
{
    protected override int minItemCount => 2;

    protected override BaseRenderableItem GetEmptyRenderableItem() =>
        Templates.Create<EmptyLocalRatingQualificationQuestConditionItem>();
}
