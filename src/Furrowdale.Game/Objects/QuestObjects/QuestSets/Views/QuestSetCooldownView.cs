/*
 * Shows the rest of a quest set with a countdown and a paid skip. The owner builds it, calls Init
 * with the set, and then feeds it time and price through UpdateTimer, as the view runs no clock of
 * its own. A press only raises skipSignal, and the owner decides what to do with it.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest set resting after its bonus: the time until it can start again, and the price to end it now.</summary>
public class QuestSetCooldownView : UIComponent
{
    PremiumButtonBig skipButton = null!;
    ConstructionTimerView timeLeftView = null!;
    DecorationOrnamentView decorImage = null!;
    /// <summary>
    /// Null until Init. The isProcessing patterns below then fail, which leaves the button alone in
    /// UpdateTimer and turns it off after a click.
    /// </summary>
    BaseQuestSetObjectModel? baseQuestSetObjectModel;

    public Signal skipSignal { get; } = new();

    public bool decorationVisible
    {
        set => decorImage.visible = value;
    }

    public void Init(BaseQuestSetObjectModel model)
    {
        baseQuestSetObjectModel = model;
        timeLeftView.SetDescriptionText(Translator.Translate("ui_quets_set_time_left"));
        skipButton.Init(Translator.Translate("ui_button_skip"));
    }

    /// <summary>While a command of the set is out, the button keeps its state.</summary>
    public void UpdateTimer(BaseTimer timer, int skipPrice)
    {
        if (baseQuestSetObjectModel is { isProcessing: false })
            skipButton.enable = timer.canSkip;
        timeLeftView.SetTimerText(timer.GetTimeActiveFormat());
        skipButton.SetPrice(skipPrice);
    }

    public void SetSkipButtonEnabled(bool on) => skipButton.enable = on;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(skipButton.onClick, OnSkipClick);
    }

    void OnSkipClick()
    {
        skipSignal.Invoke();
        // Read after the signal, so that a command begun by a listener is already seen here and
        // keeps the button off.
        skipButton.enable = baseQuestSetObjectModel is { isProcessing: false };
    }

    public static UiNode Build(out QuestSetCooldownView view)
    {
        view = new();
        return Kit.Column(
                28,
                ConstructionTimerView.Build(out view.timeLeftView),
                Kit.Button(out view.skipButton, ButtonStyle.Blue).Sized(440, 96).Named("Skip"),
                Kit.Ornament(out view.decorImage, 420)
            )
            .With(view);
    }
}
