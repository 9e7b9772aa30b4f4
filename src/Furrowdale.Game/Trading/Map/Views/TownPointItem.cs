/*
 * Draws a town's detailed card in one of two states, chosen by orderModel: with an order it shows
 * the order view and a limit line, without one the cooldown text. DrawItem switches the whole
 * card, while the listeners set in ListenToPoint refresh just the action button or the limit line
 * in between. The limit line is a TownOrderTimerView that this class builds itself and switches
 * between a labelled value and a single text.
 */
namespace Furrowdale.Trading;

/// <summary>A town: its level, and its order with what it pays, or its rest until the next order.</summary>
[ItemView<TownPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class TownPointItem : TradingPointBaseItem
{
    TownPointProgressBar progress = null!;
    TownOrderDetailedView orderView = null!;
    TownCooldownView cooldownView = null!;
    /// <summary>
    /// Translated once in Init, because DrawOrderLimit runs on each tick.
    /// </summary>
    string expeditionLabel = "";
    string cooldownLabel = "";

    public TownPointModel town => (TownPointModel)model;
    public TownOrderDetailedView order => orderView;

    /// <summary>The limit line of a town, which can give way to a single text.</summary>
    TownOrderTimerView limitTownOrderTimerView => (TownOrderTimerView)limitView;
    public TownCooldownView cooldown => cooldownView;

    public override void Init(TradingMapPoint model)
    {
        base.Init(model);
        limitView.SetLabel(Translator.Translate("ui_town_order_timer_label"));
        expeditionLabel = Translator.Translate("ui_town_expedition_title");
        cooldownLabel = Translator.Translate("ui_trading_map_cooldown_label");
    }

    protected override void ListenToPoint()
    {
        base.ListenToPoint();
        Listen(town.orderChangeAmount, UpdateActionButtonState);
        // A tick rewrites the limit line alone, so the costs and rewards are not redrawn with it.
        Listen(town.timer.tickSignal, DrawOrderLimit);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (town.orderModel is not null)
        {
            cooldownView.visible = false;
            DrawOrderLimit();
            // Init stores the town that DrawView reads, so it goes first.
            orderView.Init(town);
            orderView.visible = true;
            orderView.DrawView();
        }
        else
        {
            // With no order there is nothing to send, so both buttons go.
            actionButton.visible = skipButton.visible = false;
            limitTownOrderTimerView.SetSingleLabel(cooldownLabel);
            orderView.visible = false;
            cooldownView.visible = true;
            cooldownView.text = Translator.Translate("ui_town_cooldown_alias");
        }
        progress.Init(town.level, town.levelPoints, town.getMinLevelPoints, town.getMaxLevelPoints, false);
        // Set after Init, so the bar's text is the bare points, such as 120.
        progress.ShowValue(town.levelPoints);
    }

    protected override string GetDescription() => Translator.Translate("ui_town_point_description");

    protected override UiNode BuildLimitView()
    {
        var node = TownOrderTimerView.Build(out var timer);
        // The limitView field must hold a TownOrderTimerView, since limitTownOrderTimerView casts
        // it without a check.
        limitView = timer;
        return node;
    }

    protected override void UpdateActionButtonState()
    {
        actionButton.SetLabel(Translator.Translate("ui_button_send"));
        actionButton.enable = town.canCompleteOrder;
    }

    protected override void OnActionButtonClick() => town.CompleteOrder();

    void DrawOrderLimit()
    {
        // A tick during the rest must not replace the cooldown label.
        if (town.orderModel is null)
            return;
        // Checked before isUnlimited, so the expedition text also stands in for an unlimited
        // order.
        if (isDestination)
        {
            limitTownOrderTimerView.SetSingleLabel(expeditionLabel);
            return;
        }
        // Brings back the value and its label, which an earlier single text may have hidden.
        limitTownOrderTimerView.ClearSingleLabel();
        if (town.isUnlimited)
            limitView.DrawUnlimitedState();
        else
            limitView.DrawLimitedState(StringUtils.TimeInActiveFormat(town.timer.secondsLeft));
    }

    [Template("Prefabs/Items/TradingMap/TownPointItem")]
    Node Build() =>
        Frame(
            Description(out description),
            TownPointProgressBar.Build(out progress, WIDTH - 80),
            TownOrderDetailedView.Build(out orderView),
            TownCooldownView.Build(out cooldownView).Hidden()
        );
}
