/*
 * Shows the countdown of a set's rest beside a button that pays to skip it. DrawView stores the
 * set, binds its timer and fills in the texts; from then on the timer's signals refresh the time,
 * the price and the button. A click calls Skip on the model.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The rest before the next generation, which premium currency ends at once.</summary>
public class PhaseQuestSetCooldownView : PhaseQuestSetStateView
{
    ConstructionTimerView timerView = null!;
    PremiumButtonBig skipButton = null!;
    BaseTimer? timer;

    public override void Init()
    {
        base.Init();
        skipButton.Init(Translator.Translate("ui_button_skip"));
    }

    public override void DrawView(PhaseQuestSetObjectModel set)
    {
        base.DrawView(set);
        ListenTo(ref timer, set.GetTimer(), ListenToTimer);
        timerView.SetDescriptionText(set.GetLayout().cooldownDescription);
        // Fills in the time and price at once instead of leaving them stale until the first tick.
        OnTimerTick();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(skipButton.onClick, OnSkipClick);
    }

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, OnTimerTick);
        // The trigger runs the same refresh, so canSkip is read again at that moment too.
        Listen(shown.triggerSignal, OnTimerTick);
    }

    void OnTimerTick()
    {
        if (timer == null || model == null)
            return;
        timerView.SetTimerText(timer.GetTimeActiveFormat());
        // The button needs both a timer that allows skipping and a set that is not already
        // processing.
        skipButton.enable = timer.canSkip && !model.isProcessing;
        skipButton.SetPrice(model.skipAmount);
    }

    void OnSkipClick() => model?.Skip();

    public static UiNode Build(out PhaseQuestSetCooldownView view)
    {
        view = new();
        return Kit.Column(
                28,
                ConstructionTimerView.Build(out view.timerView),
                Kit.Button(out view.skipButton, ButtonStyle.Blue).Sized(440, 96).Named("Skip")
            )
            .With(view);
    }
}
