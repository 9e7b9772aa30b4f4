/*
 * Shows a running cycle as a quest list above a strip that holds a timer, an ornament or the
 * finish button. The owning window assigns the model and then calls DrawView, which binds the
 * set's timer and chooses what the strip shows. Between draws, timer ticks rewrite only the time
 * text. A click on the finish button goes straight to the model.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quests of a running cycle, with its time, an ornament when it has none, or the finish button.</summary>
public class PhaseQuestSetActiveView : QuestSetActiveView
{
    ObjectTimerView timerView = null!;
    UiNode buttonContainer = null!;
    YellowActionButton finishButton = null!;
    DecorationOrnamentView decor = null!;
    BaseTimer? timer;

    /// <summary>
    /// Matches the key PhaseQuestSetItem is registered under, so the list builds that item for the
    /// quests.
    /// </summary>
    protected override string itemType => "phase-quest-set-item";

    public override void Init()
    {
        base.Init();
        timerView.rubber = false;
        finishButton.SetLabel(Translator.Translate("ui_btn_quest_set_finish"));
    }

    public override void DrawView()
    {
        base.DrawView();
        if (model is not PhaseQuestSetObjectModel set)
            return;
        // Bound before DrawTimer runs, because that method reads the timer field to choose between
        // running and expired text.
        ListenTo(ref timer, set.GetTimer(), shown => Listen(shown.tickSignal, OnTimerTick));
        if (set.canFinish)
        {
            // The three parts are pinned to the same centre, so the other two must be hidden when
            // the button shows.
            timerView.visible = decor.visible = false;
            buttonContainer.Active = true;
            // While the set is processing, the button stays in view but cannot be pressed.
            finishButton.enable = !set.isProcessing;
        }
        else
        {
            buttonContainer.Active = false;
            DrawTimer(set);
        }
    }

    protected override void AfterDrawList() => loader.ScrollToActiveQuest();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(finishButton.onClick, OnFinishClick);
    }

    void DrawTimer(PhaseQuestSetObjectModel set)
    {
        // A cycle without a time limit has nothing to count down, so the ornament fills the strip.
        if (set.isActiveStateUnlimited)
        {
            timerView.visible = false;
            decor.visible = true;
            return;
        }
        decor.visible = false;
        timerView.visible = true;
        // A missing timer counts as a stopped one here: both give the expired text.
        if (timer is { running: true })
            timerView.DrawView(set.GetLayout().activeTimerDescription, timer.GetTimeUSFormat(), true);
        else
            timerView.DrawExpiredTimerView(set.GetLayout().expiredTimerDescription);
    }

    void OnTimerTick()
    {
        if (timer is { running: true })
            timerView.UpdateTime(timer.GetTimeUSFormat());
    }

    void OnFinishClick() => (model as PhaseQuestSetObjectModel)?.Finish();

    public static UiNode Build(out PhaseQuestSetActiveView view)
    {
        view = new();
        return Kit.Column(
                12,
                Kit.List(out view.loader, QuestSetItem.WIDTH + 20, 470),
                Ui.Box(
                        Kit.TimerRow(out view.timerView).Pin(Place.Center),
                        Kit.Ornament(out view.decor, 420).Pin(Place.Center),
                        Kit.Button(out view.finishButton, ButtonStyle.Yellow)
                            .Sized(320, 88)
                            .Named("Finish")
                            .Ref(out view.buttonContainer)
                            .Pin(Place.Center)
                    )
                    .Sized(QuestSetItem.WIDTH, 96)
            )
            .With(view);
    }
}
