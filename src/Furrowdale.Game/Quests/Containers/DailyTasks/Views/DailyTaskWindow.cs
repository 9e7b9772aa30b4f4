/*
 * Shows one daily task and redraws itself from the task model. DrawContent sets the day circles,
 * rewards, chest, quests and buttons anew, and runs again on each refresh signal, so what is shown
 * follows the model's flags and not earlier draws. Between refreshes the two timer signals update
 * the countdown alone. The chest has a path of its own: the model's signal starts AnimateChest,
 * which clears the page and grows the chest, and the tap then puts the chest back and is reported
 * to the model.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// The daily task: the five days, the day's quests, its reward and countdown, the buttons of its state, and the chest
/// of the extra reward, which on the last day grows until it is tapped.
/// </summary>
[Window("daily_task")]
public class DailyTaskWindow : BaseWindow<DailyTaskWindowModel>
{
    const float WIDTH = 1500;
    const float BOOK_HEIGHT = 560;

    DailyTaskInteractiveImage _chestView = null!;

    // Whether the chest has come forward and waits for its tap.
    bool chestWaits;
    DailyTaskWindowButtonContainer buttonsContainer = null!;
    DailyTaskDecorationView decorationView = null!;
    DailyTaskSegmentProgress progress = null!;
    DailyTaskRewardsView rewardsView = null!;
    UiNode topTitle = null!;
    ObjectTimerView timerView = null!;
    DailyTaskLoader list = null!;
    UiNode listBox = null!;
    /// <summary>
    /// The box round the list and the decoration. It stays active while they are switched off, so
    /// AnimateChest can aim the chest at its centre.
    /// </summary>
    UiNode inBookRect = null!;
    CommentatorViewController commentatorController = null!;
    DailyTaskConfig? dailyConfig;
    /// <summary>
    /// The caption before the time. DrawTaskState chooses it, and the timer ticks reuse it until
    /// the next draw, so it has to be set before the timer is drawn.
    /// </summary>
    string staticTimeDescription = "";

    DailyTaskModel taskModel => windowModel.model;

    public override void Init(WindowConfigData config)
    {
        // A config of another type leaves this null; the chest's image address and the
        // commentators are then passed on as null.
        dailyConfig = config as DailyTaskConfig;
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        rewardsView.Init();
        list.Init("daily-task-item");
        buttonsContainer.Init();
        ListenForLife(_chestView.onLoadComplete, () => _chestView.ShowShineEffect(true));
        _chestView.Init(Translator.Translate("ui_daily_task_chest_hint_desc"));
        decorationView.Init();
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(taskModel.refreshSignal, OnRefresh);
        // Both timers are listened to in every state. Each handler checks the state for itself, so
        // at most one of them draws the shared timer view.
        Listen(taskModel.GetTimer().tickSignal, UpdateTimer);
        Listen(taskModel.GetFailedTimer().tickSignal, UpdateFailedTimer);
        Listen(windowModel.messageSignal, commentatorController.ShowActionComment);
        Listen(taskModel.animateChestSignal, AnimateChest);
        buttonsContainer.taskModel = taskModel;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // With autoReward the reward is asked for as the window comes on stage, without waiting
        // for a tap.
        if (windowModel.autoReward)
            taskModel.SendGetRewardCommand();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // The commentators are drawn only now, when the window's animation is over, and cleared
        // when it leaves the stage.
        commentatorController.commentatorsData = dailyConfig?.commentators;
        commentatorController.DrawCommentators();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Without this a window shown again would take a tap on a chest that has not come forward.
        chestWaits = false;
        _chestView.StopAnimation();
        commentatorController.ClearCommentators();
    }

    protected override void DrawContent()
    {
        // The model counts days from one and the circles from zero: day 3 gives level 2, so two
        // circles are ticked and the third is lit, or ticked too if the task is completed.
        progress.Initialize(taskModel.day - 1, DailyTaskModel.DAY_COUNT, taskModel.isCompleted);
        DrawRewards();
        DrawChest();
        DrawTaskState();
        buttonsContainer.UpdateButtonsProcessingStatus();
    }

    void OnRefresh() => DrawContent();

    void DrawRewards()
    {
        rewardsView.visible = taskModel.hasRewards;
        // Rewards that are null are drawn as an empty list, so the view needs no null check.
        rewardsView.DrawRewards(taskModel.rewards ?? []);
    }

    void DrawChest()
    {
        _chestView.LoadImage(dailyConfig?.extraRewardWaitingImageFileUrl);
        // Ends a growth still running and puts the chest back in its place. Before the first
        // StoreOriginal there is nothing to put back, and the call does nothing.
        _chestView.RestoreOriginal();
        // Before the last day the chest shows with or without rewards; on the last day it shows
        // only if there are some.
        _chestView.visible = taskModel.hasRewards || !taskModel.isLastDay;
        _chestView.ShowShineEffect(true);
    }

    void DrawTaskState()
    {
        // The order of the tests matters when several flags are set: completed wins over ready,
        // and ready over failed, so a failed task that is ready offers the reward and not the
        // purchase.
        if (taskModel.isCompleted)
        {
            staticTimeDescription = Translator.Translate("ui_daily_task_timer_description") + ":";
            decorationView.visible = true;
            topTitle.Active = false;
            buttonsContainer.HideButtons();
            UpdateTimer();
            list.data = [];
            list.Clear();
            // With its ornament.
            listBox.Active = false;
            return;
        }
        decorationView.visible = false;
        listBox.Active = true;
        // The spread copies the quests into a collection of the list's own, apart from the
        // model's.
        list.data = [.. taskModel.quests];
        list.DrawLoader();
        if (taskModel.readyToReward)
        {
            topTitle.Active = false;
            buttonsContainer.ConfirmFailVisible(false);
            buttonsContainer.SkipDayButtonVisible(false);
            buttonsContainer.RewardButtonVisible(true);
            UpdateTimer();
        }
        else if (taskModel.failed)
        {
            staticTimeDescription = Translator.Translate("ui_daily_task_cycle_start_in") + ":";
            UpdateFailedTimer();
            topTitle.Active = false;
            // The price is asked for afresh on each draw of a failed day, before its button is
            // shown.
            buttonsContainer.SetSkipDayValue(taskModel.GetSkipDayPrice());
            buttonsContainer.ConfirmFailVisible(true);
            buttonsContainer.SkipDayButtonVisible(true);
            buttonsContainer.RewardButtonVisible(false);
        }
        else
        {
            staticTimeDescription = Translator.Translate("ui_daily_task_timer_description") + ":";
            topTitle.Active = true;
            buttonsContainer.HideButtons();
            UpdateTimer();
        }
    }

    /// <summary>
    /// Leaves the view alone on a failed day, whose countdown comes from the other timer.
    /// </summary>
    void UpdateTimer()
    {
        if (!taskModel.failed)
            timerView.DrawView(staticTimeDescription, taskModel.GetTimer().GetTimeUSFormat(), false);
    }

    void UpdateFailedTimer()
    {
        // A failed task that is ready for its reward is left out, to match DrawTaskState, where
        // ready comes first.
        if (taskModel.failed && !taskModel.readyToReward)
            timerView.DrawView(staticTimeDescription, taskModel.GetFailedTimer().GetTimeUSFormat(), false);
    }

    /// <summary>The chest comes forward, three times its size, and waits for a tap.</summary>
    void AnimateChest()
    {
        // Clears the page for the growing chest. Nothing here has to be undone by hand, since
        // DrawContent sets the visibility of all four again.
        _chestView.visible = true;
        rewardsView.visible = false;
        listBox.Active = false;
        decorationView.visible = false;
        chestWaits = true;
        Listen(_chestView.onClick, OnChestClick);
        // Must come before Grow, which moves the chest. Only the first call stores anything, so
        // the chest has to be in its resting place by then.
        _chestView.StoreOriginal();
        // To the middle of the page that the chores leave, three times its size.
        _chestView.Grow(inBookRect.WorldRect.Center, 3, 2);
    }

    void OnChestClick()
    {
        // A tap once the chest has come forward, and only one.
        if (!chestWaits)
            return;
        // Cleared before the model is told, so a second tap does nothing, and the chest is back in
        // place before the model's answer can redraw the window.
        chestWaits = false;
        _chestView.StopAnimation();
        _chestView.RestoreOriginal();
        taskModel.OnChestClick();
    }

    /// <summary>
    /// The list and the decoration share one box and take turns in it: the decoration starts hidden
    /// and shows once the task is completed, when the list is switched off. The rows are 140
    /// narrower than the window, 1360 of 1500.
    /// </summary>
    [Template("Prefabs/Windows/DailyTask/DailyTaskWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Column(
                16,
                Kit.Row(
                        24,
                        DailyTaskSegmentProgress.Build(out progress),
                        Ui.Spacer(),
                        Kit.TimerRow(out timerView),
                        DailyTaskInteractiveImage.Build(out _chestView, 150).Named("Chest")
                    )
                    .Sized(WIDTH - 140, 160),
                Kit.Text("ui_daily_task_top_description", TextStyles.Caption).Ref(out topTitle).Sized(WIDTH - 140, 40),
                Ui.Box(
                        DailyTaskLoader.Build(out list, WIDTH - 140, BOOK_HEIGHT - 20).Ref(out listBox).Pin(Place.Top),
                        DailyTaskDecorationView.Build(out decorationView, WIDTH - 500).Pin(Place.Center).Hidden()
                    )
                    .Ref(out inBookRect)
                    .Sized(WIDTH - 140, BOOK_HEIGHT),
                Kit.Row(
                        24,
                        DailyTaskRewardsView.Build(out rewardsView),
                        Ui.Spacer(),
                        DailyTaskWindowButtonContainer.Build(out buttonsContainer)
                    )
                    .Sized(WIDTH - 140, 130)
            ),
            Kit.Commentators(out commentatorController)
        );
}
