namespace Furrowdale.Seasons;

/// <summary>
/// The global tasks: each open stage with its tasks, and the next stage counting down with a look at its tasks. A
/// button opens the window of the tasks done.
/// </summary>
public class GlobalTaskView : SeasonTaskPanelView
{
    /// <summary>Room for a stage of one row of tasks.</summary>
    public const float LIST_HEIGHT = 240;

    SeasonGlobalTaskStageLoader loader = null!;
    ActionButtonSmall completedTaskButton = null!;
    DecorationOrnamentView decor = null!;

    public void Init(SeasonModel season)
    {
        Init(season, "ui_season_global_task_item");
        loader.Init();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(completedTaskButton.onClick, ShowCompletedTasks);
        Listen(loader.animateRewardSignal, animateRewardSignal.Invoke);
    }

    public void DrawView()
    {
        loader.SetStages(season.GetStageModels());
        var all = season.GetAllGlobalTasks();
        var done = all.Count(quest => quest.isArchived || quest.isCompleted);
        completedTaskButton.SetLabel(
            $"{Translator.Translate("ui_season_completed_task_btn_label")} {done}/{all.Count}"
        );
        completedTaskButton.visible = done > 0;
        decor.visible = !completedTaskButton.visible;
        DrawModifierIcon(season.globalTaskPointModifier != null);
    }

    public void ShowCompletedTasks() => season.ShowCompletedTasks();

    [Template("Prefabs/Windows/Season/GlobalTaskView")]
    Node Build() =>
        PanelFace(
            LIST_HEIGHT,
            SeasonGlobalTaskStageLoader.Build(out loader, INNER_WIDTH, LIST_HEIGHT),
            Kit.Ornament(out decor, 240),
            Kit.Button(out completedTaskButton, ButtonStyle.Yellow)
        );
}
