/*
 * Puts the daily and global task views in one column and drives them together. Init hands both the
 * same season, and DrawItem redraws both. Once on stage, the item forwards the reward signals of
 * either view and redraws when the season's modifiers change.
 */
namespace Furrowdale.Seasons;

/// <summary>The tasks tab: the daily tasks above the stages of global tasks.</summary>
public class SeasonTaskCategoryItem : SeasonCategoryBaseItem
{
    SeasonDailyTaskView dailyTaskView = null!;
    GlobalTaskView globalTaskView = null!;

    public override void Init(SeasonModel season)
    {
        base.Init(season);
        dailyTaskView.Init(season);
        globalTaskView.Init(season);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(dailyTaskView.animateRewardSignal, ForwardReward);
        Listen(globalTaskView.animateRewardSignal, ForwardReward);
        // A perk that starts or ends can change what both views show, so the whole tab is drawn
        // again.
        Listen(season.modifierChangeSignal, DrawItem);
    }

    public override void DrawItem()
    {
        dailyTaskView.DrawView();
        globalTaskView.DrawView();
    }

    [Template("Prefabs/Windows/Season/SeasonTaskCategoryItem")]
    Node Build() =>
        Kit.Column(8, Kit.Nested(out dailyTaskView), Kit.Nested(out globalTaskView))
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}
