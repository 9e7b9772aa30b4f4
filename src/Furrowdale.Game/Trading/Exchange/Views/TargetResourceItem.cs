/*
 * Shows one exchange target and starts or skips its exchange through the model. Init sets the fee
 * and the listeners, and DrawItem picks the one button that suits the target's state: make, skip
 * or none. Showing that button is left to DrawActiveView and DrawInactiveView, which the
 * carousel's movement decides. Starting needs more than a visible button: Settle must have set
 * _isActive, and SetInactive takes it away again. While an exchange runs, timer ticks refresh the
 * countdown, the skip price and whether a skip is allowed.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A target in the carousel: its picture, amount and name; in the middle, the make button with the fee, or the
/// running exchange's countdown and skip. A target above the player's level shows the level it opens at.
/// </summary>
[ItemView<TargetResourceModel>(TargetResourceItemLoader.ITEM_TYPE)]
public class TargetResourceItem : BaseRenderableItem<TargetResourceModel>
{
    const float WIDTH = 280;
    const float HEIGHT = 300;

    ActionButtonWithIcon makeButton = null!;
    PremiumButtonBig skipButton = null!;
    SimpleTimerView timerView = null!;
    UiNode buttonContainer = null!;
    UiNode temporaryView = null!;
    /// <summary>
    /// The button for the present state, or null for a target locked by level. DrawItem sets it;
    /// the active and inactive views only show or hide it.
    /// </summary>
    BaseButton? actionButton;
    BaseTimer? timer;
    /// <summary>
    /// True only from Settle until the inactive view is drawn. DrawActiveView leaves it alone, so a
    /// button that already shows cannot start an exchange before the carousel rests.
    /// </summary>
    bool _isActive;

    public TargetResourceModel targetResourceModel => model;

    protected override void OnCreated()
    {
        base.OnCreated();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(makeButton.onClick, OnMakeClick);
        ListenForLife(skipButton.onClick, OnSkipClick);
        ListenForLife(onClick, OnItemClick);
    }

    public override void Init(TargetResourceModel target)
    {
        base.Init(target);
        timer = target.GetTimer();
        (makeButton.visible, skipButton.visible) = (false, false);
        // A free exchange and a target without a start cost look the same: the label 0 and no
        // icon.
        if (target.isFreeExchange || target.startCost is not { } fee)
        {
            makeButton.SetLabel("0");
            makeButton.iconVisible = false;
        }
        else
        {
            // The fee is held as a change in the player's stock, so its absolute amount is shown:
            // -50 reads 50.
            makeButton.SetLabel($"{fee.GetAbsoluteDelta()}");
            makeButton.SetIconUrl(fee.iconURL);
        }
        Listen(target.changeTotalValueSignal, DrawMakeButton);
        // Ticks are heard only if the target is active when Init runs; an idle target shows its
        // fixed cycle time instead.
        if (target.IsActive())
            Listen(timer.tickSignal, OnTimerTick);
    }

    public override void DrawItem()
    {
        SetIconUrl(model.resource.iconUrl);
        title?.text = $"{model.amount} {model.resource.name}";
        if (!model.isEnabledForLevel)
        {
            timerView.UiNode.Active = false;
            (makeButton.visible, skipButton.visible) = (false, false);
            // With no action button, DrawActiveView keeps the button container closed and
            // DrawMakeButton returns at once.
            actionButton = null;
            description?.SetIfChanged($"{Translator.Translate("ui_level")} {model.level}");
            return;
        }
        description?.SetIfChanged("");
        if (model.IsActive())
        {
            actionButton = skipButton;
            makeButton.visible = false;
            // Called directly so that the countdown and the skip price stand there before the
            // first tick.
            OnTimerTick();
        }
        else
        {
            actionButton = makeButton;
            skipButton.visible = false;
            timerView.UiNode.Active = true;
            // An idle target shows how long a whole exchange takes, not a time left.
            timerView.SetTimerText(model.GetStringCycleTime());
            DrawMakeButton();
        }
        Redraw();
    }

    /// <summary>The carousel has come to rest on this item.</summary>
    public void Settle()
    {
        _isActive = true;
        DrawActiveView();
        // Runs after _isActive is set, because the make button's enabled state depends on it.
        DrawMakeButton();
    }

    public void SetInactive() => DrawInactiveView();

    /// <summary>The middle of the carousel: the action shows, and the controller takes this target.</summary>
    protected override void DrawActiveView()
    {
        if (actionButton is not null)
            actionButton.visible = true;
        buttonContainer.Active = actionButton is not null;
        temporaryView.Active = false;
        // Tells the model on each call, so Settle reports the target again even if this view was
        // already drawn.
        model?.HandleChangeTarget();
    }

    protected override void DrawInactiveView()
    {
        if (actionButton is not null)
            actionButton.visible = false;
        buttonContainer.Active = false;
        temporaryView.Active = true;
        _isActive = false;
    }

    void DrawMakeButton()
    {
        // A running target has the skip button and a locked one has none; in both cases the make
        // button is left as it is.
        if (model is null || actionButton != makeButton)
            return;
        makeButton.enable = _isActive && model.CanStart();
    }

    void OnTimerTick()
    {
        if (timer is null || model is null)
            return;
        timerView.UiNode.Active = true;
        timerView.SetTimerText(timer.GetTimeUSFormat());
        // Both the permission and the price are read again at each tick, as they may change with
        // the time left.
        skipButton.enable = timer.canSkip;
        skipButton.SetPrice($"{model.GetSkipPrice()}");
    }

    /// <summary>A tap on the card is its click: a neighbour comes to the middle, the middle one starts.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        // OnItemClick listens to this same signal, so one tap reaches both the item's own handler
        // and any outside listener.
        onClick.Invoke(this);
    }

    void OnItemClick(BaseRenderableItem _)
    {
        // A tap on the card does not pass through the button, so the button's state is checked
        // here. On a running or locked target the make button is hidden and the tap starts
        // nothing.
        if (makeButton.visible && _isActive && makeButton.interactable)
            model.HandleStart();
    }

    void OnMakeClick()
    {
        if (makeButton.visible && _isActive)
            model.HandleStart();
    }

    void OnSkipClick()
    {
        // Checked again at the click, since the button's state dates from the last tick; a missing
        // timer fails the test too.
        if (timer is { canSkip: true })
            model.HandleSkip();
    }

    /// <summary>
    /// The container and temporaryView share one box and are switched in opposite ways, except for
    /// a locked target in the middle, where both are off.
    /// </summary>
    [Template("Prefabs/Items/ArtifactExchange/TargetResourceItem")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.CardName(TextStyles.Small)).Sized(WIDTH - 36, 50),
                Kit.Disc(72, Kit.Picture(out imageLoader, 56).Pin(Place.Center)),
                Ui.Box(
                        Kit.Timer(out timerView, 40).Pin(Place.Center),
                        Kit.Line(out description, TextStyles.Caption).Pin(Place.Center)
                    )
                    .Sized(WIDTH - 36, 40),
                Ui.Box(
                        Ui.Box().Stretch().Ref(out temporaryView),
                        Kit.Row(
                                8,
                                Kit.Button(out makeButton, ButtonStyle.Green, size: ButtonSize.Small).Hidden(),
                                // Snug, so that a longer label, as German ones are, stays on the card.
                                Kit.PriceButton(out skipButton, ButtonSize.Small).Snug().Hidden()
                            )
                            .Pin(Place.Center)
                            .Ref(out buttonContainer)
                    )
                    .Sized(WIDTH - 36, 68)
            )
            .Sized(WIDTH, HEIGHT);
}
