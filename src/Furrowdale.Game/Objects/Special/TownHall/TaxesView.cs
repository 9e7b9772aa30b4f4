/*
 * Shows a town hall in one of three states: full, stopped, or gathering the taxes of a cycle.
 * Build creates the view and its children, Init sets the fixed texts and the skip listener, and
 * DrawView picks the state. While a cycle is shown, Bind follows the hall's timer and OnTick
 * refreshes the time, the price and the skip button. A click on skip only goes out through
 * skipSignal, and Clear lets go of the timer and the hall.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The taxes of one cycle and the time to them, with a skip; or why none are coming.</summary>
public class TaxesView : UIComponent
{
    public readonly Signal skipSignal = new();

    SimpleTimerView timer = null!;
    ImageLoader resourceIcon = null!;
    TextBox taxesAmountLabel = null!;
    TextBox taxesLabel = null!;
    TextBox timerLabel = null!;
    TextBox description = null!;
    UiNode activeViewContainer = null!;
    PremiumButtonBig skipButton = null!;
    TownHallModel? townHall;
    /// <summary>
    /// The timer now followed, or null while a description is shown. It is changed only through
    /// Bind, which keeps the tick listener in step with it.
    /// </summary>
    BaseTimer? objectTimer;
    string fullDescriptionText = "";
    string stoppedDescriptionText = "";

    public static UiNode Build(out TaxesView view)
    {
        // The instance has to exist first, because the calls below write the children into its
        // fields.
        view = new();
        // The skip goes under the taxes, so that neither it nor the collect button beside them has to fold its text.
        return Kit.Column(
                12,
                Kit.Column(
                        12,
                        Kit.Row(
                            14,
                            Kit.Line(out view.taxesLabel, TextStyles.Body),
                            Kit.Picture(out view.resourceIcon, 44),
                            Kit.Line(out view.taxesAmountLabel, TextStyles.Number),
                            Kit.Line(out view.timerLabel, TextStyles.Body),
                            Kit.Timer(out view.timer)
                        ),
                        Kit.PriceButton(out view.skipButton)
                    )
                    .Aligned(Place.Left)
                    .Ref(out view.activeViewContainer),
                // Narrow enough to leave the collect button beside it its label on one line at full size, even when it is
                // full and the label is the German one.
                Kit.Text(out view.description, TextStyles.Body).Sized(420, 0)
            )
            .With(view);
    }

    public override void Init()
    {
        taxesLabel.text = Translator.Translate("ui_taxes");
        timerLabel.text = Translator.Translate("ui_timer_preposition");
        fullDescriptionText = Translator.Translate("ui_town_hall_full_description");
        stoppedDescriptionText = Translator.Translate("ui_town_hall_stopped_description");
        // Both parts stay hidden until DrawView chooses between them.
        description.visible = activeViewContainer.Active = false;
        timer.Init();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(skipButton.onClick, OnSkipClick);
    }

    public void DrawView(TownHallWindowModel windowModel)
    {
        townHall = windowModel.townHall;
        // Fullness is tested first and wins over the other states. A hall that is not full but
        // stopped still shows the timer while isProcessing is true; only when that is false too
        // does the stopped text appear.
        if (townHall.isFull)
            ShowDescription(fullDescriptionText);
        else if (!townHall.isStopped || townHall.isProcessing)
        {
            (activeViewContainer.Active, description.visible) = (true, false);
            Bind(townHall.timer);
            // The load is not awaited, so the old icon is removed first and cannot stand beside
            // the new amount in the meantime.
            resourceIcon.ClearImage();
            resourceIcon.LoadImage(townHall.resource?.iconUrl).Forget();
            taxesAmountLabel.text = $"{townHall.GetTotalTaxesAmountInCycleTime()}";
            // Fills in the time, price and button at once, without waiting for the timer's next
            // tick.
            OnTick();
        }
        else
            ShowDescription(stoppedDescriptionText);
    }

    public void Clear()
    {
        Bind(null);
        townHall = null;
    }

    void ShowDescription(string text)
    {
        // Lets go of the timer, so that ticks do not go on updating the hidden row.
        Bind(null);
        (activeViewContainer.Active, description.visible, description.text) = (false, true, text);
    }

    void Bind(BaseTimer? next) => ListenTo(ref objectTimer, next, shown => Listen(shown.tickSignal, OnTick));

    void OnTick()
    {
        // OnSkipClick also comes here after skipSignal, whose listeners may have cleared the view
        // or switched it to a description.
        if (townHall == null || objectTimer == null)
            return;
        // With 30 seconds left the button works unless the hall is processing; at 0 it is disabled
        // either way.
        skipButton.enable = objectTimer.secondsLeft > 0 && !townHall.isProcessing;
        timer.SetTimerText(objectTimer.GetTimeActiveFormat());
        skipButton.SetPrice(townHall.GetSkipPrice());
    }

    void OnSkipClick()
    {
        skipSignal.Invoke();
        // Refreshes at once, so that if a listener has set the hall processing, the button is
        // disabled before the next tick.
        OnTick();
    }
}
