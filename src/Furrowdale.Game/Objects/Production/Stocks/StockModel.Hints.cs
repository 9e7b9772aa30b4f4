namespace Furrowdale.Objects.Production;

// The stock's hint, and the bubble that says that all of it is spoken for.
public partial class StockModel
{
    const int HINT_RISE_PER_CELL = 16;

    /// <summary>A villager who works the stock stands beside it about this high, and the hint stays above them.</summary>
    const int WORKER_HEIGHT = 88;

    ObjectBubbleWithLoadableIcon? bubbleWithIcon;

    /// <summary>Set while the hint being made is the one that offers the stock to this site.</summary>
    ExtractionModel? choosingSite;

    public Signal onHintLongPressSignal { get; } = new();
    public Signal rollUpRandomsSignal { get; } = new();
    public UIComponent? arrowTarget => (hint as StockHint)?.arrowTarget;

    /// <summary>
    /// Never over the picture, which takes the next tap, nor, once someone is sent to work it, over their head while
    /// the hint stays open. Until then it hangs just over the stock, however small.
    /// </summary>
    public override float hintPositionY => isInUseQueue ? Math.Max(lowHintPositionY, WORKER_HEIGHT) : lowHintPositionY;

    float lowHintPositionY => Math.Max(isoHeight * HINT_RISE_PER_CELL, base.hintPositionY);
    public override float bubblePositionY => base.hintPositionY;
    public override bool haveBubble => true;

    ObjectBubbleWithLoadableIcon? bubble => bubbleWithIcon is { IsDestroyed: false } ? bubbleWithIcon : null;

    /// <summary>The open hint rises over the head of the one who has just been sent to work the stock.</summary>
    void LiftHint()
    {
        if (hint is not { } shown || hintPositionY == lowHintPositionY)
            return;
        shown.position +=
            GetWorldToScreenPoint(hintPositionX, hintPositionY)
            - GetWorldToScreenPoint(hintPositionX, lowHintPositionY);
        // Shown again where it now stands, it is kept whole on the screen and below the HUD's bars as before.
        userData.uiModel.hintService.ShowHintView(shown);
    }

    public void ShowStockHint() => new ShowHintStockAction(this, userData, hasArrowPointer: false).Execute();

    public void ShowExtractionHint(ExtractionModel site)
    {
        choosingSite = site;
        GetHint();
        choosingSite = null;
    }

    /// <summary>There are hundreds of stocks, so one has no bubble until it first needs it.</summary>
    public override ObjectBubbleView? GetBubbleView()
    {
        UpdateBubbleView();
        return bubble;
    }

    public override void UpdateBubbleView()
    {
        if (isReadyToUseBubble && isUseQueueFull)
            ShowBubble();
        else
            HideBubble();
    }

    public override void ShowBubble()
    {
        if (bubble == null && _renderer.target is { IsDestroyed: false } view)
        {
            bubbleWithIcon = Templates.Create<ObjectBubbleWithLoadableIcon>(view.Node);
            bubbleWithIcon.Init(_renderer);
            bubbleWithIcon.Node.Position = new(bubblePositionX, bubblePositionY);
            if (flipped)
                bubbleWithIcon.FlipHorizontal();
        }
        bubble?.Show();
    }

    public override void HideBubble() => bubble?.Hide();

    protected override ObjectHintBase CreateHint()
    {
        if (choosingSite != null)
        {
            var offer = Templates.Create<ExtractionHint>();
            offer.Init(this, userData, choosingSite);
            offer.SetGuaranteedResource(stockResource?.iconUrl);
            offer.SetResourceAmount(amount);
            return offer;
        }
        var made = Templates.Create<StockHint>();
        made.Init(this);
        return made;
    }

    protected override void InitHintFields()
    {
        if (hint is not StockHint shown)
            return;
        shown.SetCosts(extractStockCostsModels);
        shown.SetResultVisibility(true);
        shown.SetGuaranteedResource(stockResource);
        InitHintRandoms(shown);
        // The event's finds are offered while it runs: a start or an end while the hint is open draws them again.
        if (userData.eventsHandler.activeEvent is { } running)
        {
            void Redraw() => InitHintRandoms(shown);
            running.stateChangeSignal.Add(Redraw);
            shown.hideSignal.AddOnce(() => running.stateChangeSignal.Remove(Redraw));
        }
    }

    protected override void UpdateHint()
    {
        if (hint is not CostHint shown || stockResource == null)
            return;
        // Units that uses on their way will take are no longer offered.
        shown.SetProgressWithLabel(_useQueueCount, _useLimit, "", stockResource.name, stockResource.iconUrl);
        if (extractStockCostsModels is [var cost, ..] && Math.Abs(cost.delta) is var price)
            (shown as StockHint)?.UpdateExtractButtons(price, price * (_useLimit - _useQueueCount));
        else
            (shown as StockHint)?.UpdateSingleExtractButton();
    }

    void InitHintRandoms(StockHint shown)
    {
        var activeEventId = userData.eventsHandler.activeEventId;
        var choices =
            from choice in staticModel.useRandomChoices
            let resource = resourcesHandler.GetResource(choice.resourceId)
            where
                resource is { eventId: 0 } || resource is { isEnableByEvent: true } && resource.eventId == activeEventId
            orderby resource.eventId != 0
            select choice;
        shown.SetUseRandoms([.. choices], rollUpRandoms: true);
    }
}
