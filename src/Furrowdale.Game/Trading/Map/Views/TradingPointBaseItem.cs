namespace Furrowdale.Trading;

/// <summary>
/// The detail of a point beside the map: its name and picture, its travel time on the action button, or, for the
/// trip's destination, the skip button with the time left and its price.
/// </summary>
public abstract class TradingPointBaseItem : BaseRenderableItem<TradingMapPoint>
{
    public const float WIDTH = 470;
    public const float HEIGHT = 830;

    protected ActionButtonGreenWide actionButton = null!;
    protected PremiumButtonLong skipButton = null!;
    protected TradingPointLimitView limitView = null!;
    protected UiNode body = null!;

    public ActionButtonGreenWide action => actionButton;
    public PremiumButtonLong skip => skipButton;
    public TradingPointLimitView limit => limitView;

    protected bool isDestination => model == model.controller.destinationPoint;

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        useButtonCursor = false;
        limitView.Init();
        actionButton.SetLabel(Translator.Translate("ui_explore"));
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenToPoint();
    }

    /// <summary>
    /// The buttons and the point's signals. A detail drawn as its window opens may leave the stage and enter it again
    /// before it is seen, which lets go of its listeners: it takes them up again each time it enters.
    /// </summary>
    protected virtual void ListenToPoint()
    {
        Listen(model.changeSignal, DrawItem);
        Listen(skipButton.onClick, SkipExpedition);
        Listen(actionButton.onClick, OnActionButtonClick);
        Listen(model.objectTimer.tickSignal, UpdateTime);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (baseModel is not null)
            ListenToPoint();
    }

    void SkipExpedition() => model.SkipExpedition();

    public override void DrawItem()
    {
        base.DrawItem();
        DrawTimer();
        DrawLimitView();
        var destination = isDestination;
        actionButton.visible = !destination;
        skipButton.visible = destination;
        if (destination)
            skipButton.SetPrice(model.GetSkipPrice());
        else
            UpdateActionButtonState();
    }

    protected virtual void DrawLimitView() { }

    protected virtual void UpdateActionButtonState() { }

    protected virtual void OnActionButtonClick() { }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.itemIconUrl;

    void DrawTimer()
    {
        if (isDestination)
            skipButton.UpdateTime(StringUtils.TimeInUSFormat(model.objectTimer.secondsLeft, 2, " "));
        else
            actionButton.SetTime(model.GetDistanceTimeInUSFormat());
    }

    void UpdateTime()
    {
        if (!isDestination)
            return;
        skipButton.SetPrice(model.GetSkipPrice());
        DrawTimer();
        AlignUIElements();
    }

    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Kit.Panel(
                Kit.Column(
                    6,
                    Kit.Row(
                        14,
                        Kit.Picture(out imageLoader, 72),
                        Kit.Column(4, Kit.Heading(out title).Sized(340, 46), BuildLimitView())
                    ),
                    Ui.Column(6, parts).Ref(out body),
                    // The trip's time stands on the button's top edge, clear of the finds above it.
                    Ui.Box("TimeRoom").Sized(0, 6),
                    Kit.Button(out actionButton, size: ButtonSize.Medium),
                    Kit.PriceButton(out skipButton, ButtonSize.Medium).Hidden()
                )
            )
            .Sized(WIDTH, HEIGHT);

    /// <summary>The line under the title: trips left, or for a town its order's time.</summary>
    protected virtual UiNode BuildLimitView() => TradingPointLimitView.Build(out limitView);

    protected static UiNode Description(out TextBox box) =>
        Kit.Text(out box, TextStyles.Caption).Sized(WIDTH - 40, 100);
}
