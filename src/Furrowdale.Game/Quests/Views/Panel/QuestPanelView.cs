/*
 * Mirrors the model's signals in the icon column and the daily task button. Init must come first,
 * since it stores the model that the handlers read. The list works on a copy of the quests, which
 * Reload replaces, so icons can animate out after the model has dropped their quest.
 */
namespace Furrowdale.Quests;

/// <summary>The strip of quest icons on the left of the HUD.</summary>
public class QuestPanelView : BasePanel
{
    QuestPanelLoader _questLoader = null!;
    DailyTaskButton dailyTaskButton = null!;
    UiNode dailyTaskContainer = null!;
    QuestPanelModel? _model;

    /// <summary>The column of icons, which the HUD's drifting texts keep clear of.</summary>
    public UiNode strip => _questLoader.UiNode;

    public void Init(QuestPanelModel model)
    {
        _model = model;
        Explained("Unable to init.", () => _questLoader.Init("quest-panel-item"));
        // Followed while the panel is hidden too, as it is while a window is open.
        ListenForLife(model.initQuestsSignal, InitQuests);
        ListenForLife(model.addQuestSignal, AddQuest);
        ListenForLife(model.deleteQuestSignal, DeleteQuest);
        ListenForLife(model.showDailyTaskSignal, ShowDailyTask);
        dailyTaskButton.InitButton();
        // The task may have arrived before the listener was added; its signal would then be
        // missed.
        if (model.dailyTask != null)
            ShowDailyTask();
    }

    void ShowDailyTask()
    {
        if (_model?.dailyTask is not { } task)
            return;
        dailyTaskButton.SetModel(task);
        dailyTaskContainer.Active = true;
        dailyTaskButton.DrawButton();
    }

    /// <summary>
    /// Rethrows with the failed step named in the message, keeping the first exception as the inner
    /// one.
    /// </summary>
    static void Explained(string failure, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"[QuestPanelView] {failure}{e.Message}", e);
        }
    }

    void InitQuests() => Explained("Can't draw quests. ", () =>
        {
            Reload();
            Show(instant: true);
        });

    void Reload() => _questLoader.data = [.. _model!.quests];

    /// <summary>
    /// The reload comes first, so that the index counts in the new list. CellAt gives null without
    /// an active cell there, and nothing animates.
    /// </summary>
    void AddQuest(QuestModel quest, int index)
    {
        Reload();
        _questLoader.CellAt(index)?.AnimateShow();
    }

    /// <summary>
    /// The index is the quest's place before removal. With five quests and index 2, the loader
    /// still holds five, so cell 2 is the one leaving; reloading at once would cut its animation
    /// short.
    /// </summary>
    void DeleteQuest(int index)
    {
        _questLoader.CellAt(index)?.AnimateHide();
        Tween.After(QuestPanelItem.HIDE_TIME, Reload).WithTarget(this);
    }

    [Template("Prefabs/Panels/QuestPanelView")]
    Node Build() =>
        Sliding(
            Place.Left,
            220,
            Ui.Box(
                    "Quests",
                    QuestPanelLoader.Build(out _questLoader).Dock(Place.Left, 150, new(10, 244, 0, 244)),
                    DailyTaskButton
                        .Build(out dailyTaskButton)
                        .Ref(out dailyTaskContainer)
                        .Pin(Place.BottomLeft, 24, 110)
                        .Hidden()
                )
                .Dock(Place.Left, 220, new(0, 0, 0, 0))
        );
}
