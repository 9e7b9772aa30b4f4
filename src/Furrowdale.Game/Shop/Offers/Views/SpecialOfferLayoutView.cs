/*
 * Frames an offer's goods with a countdown, a buy button and a VIP reward, and signals when its
 * page should close. Init binds the model and has to come before the layout enters the stage,
 * where it starts to listen to the model and its timer. Subclasses place their goods through Offer
 * or OfferWithCountdown and fill them in DrawView. A purchase, a change that ends the sale and the
 * timer's trigger all lead to closeSignal, which the offer's page passes on.
 */
namespace Furrowdale.Shop;

/// <summary>An offer's countdown, buy button and VIP sticker, under the goods that a subclass draws.</summary>
public class SpecialOfferLayoutView : UIComponent
{
    protected const float MIN_WIDTH = 602;
    protected const float HEIGHT = 490;

    /// <summary>The offer has been bought, or can be no longer.</summary>
    public readonly Signal closeSignal = new();

    protected SpecialOfferModel model = null!;

    /// <summary>
    /// This and timerView are filled by Offer alone. They stay null in a layout that brings its own
    /// countdown, hence the null checks wherever they are used.
    /// </summary>
    TextBox? timerLabel;
    SimpleTimerView? timerView;
    ActionButtonBig actionButton = null!;
    VipResourceRewardWithBackground vipResourceItem = null!;

    public void Init(SpecialOfferModel model)
    {
        this.model = model;
        timerLabel?.text = timeLeftText;
        timerView?.SetBackgroundVisibility(false);
        actionButton.SetLabel(FormatPrice(model.price));
        actionButton.onClick.Add(OnBuy);
        vipResourceItem.Show(model.vipRewards.FirstOrDefault());
        DrawTime();
    }

    public virtual void DrawView() { }

    protected static string timeLeftText => Translator.Translate("ui_time_left") + ":";

    protected static string FormatPrice(float price) =>
        TextUtils.FormatPrice(price, Translator.Translate("ui_usd").ToUpperInvariant());

    protected override void AfterAddedToStage()
    {
        // Without Init there is no model, and so nothing to listen to.
        if (model is null)
            return;
        Listen(model.changeSignal, OnChange);
        Listen(model.GetTimer().tickSignal, DrawTime);
        Listen(model.GetTimer().triggerSignal, OnEnded);
        // Ticks between Init and this point were not heard, so the time is drawn now rather than
        // at the next tick.
        DrawTime();
    }

    /// <summary>For templates: the goods stand in a row 280 high, over the countdown.</summary>
    protected UiNode Offer(params ReadOnlySpan<Node?> goods)
    {
        var countdown = Kit.Row(10, Kit.Line(out timerLabel, TextStyles.Body), Kit.Timer(out SimpleTimerView timer));
        timerView = timer;
        return OfferWithCountdown(goods, countdown);
    }

    /// <summary>For templates: the goods over a countdown of the layout's own.</summary>
    protected UiNode OfferWithCountdown(ReadOnlySpan<Node?> goods, UiNode countdown) =>
        Kit.Column(
                8,
                Kit.Row(goods).Sized(0, 280),
                countdown,
                Kit.Button(out actionButton),
                VipResourceRewardWithBackground.Build(out vipResourceItem).OnCorner(Place.BottomRight, 84)
            )
            .Background(Shapes.Parchment)
            .Sized(MIN_WIDTH, HEIGHT);

    protected virtual void DrawTime() => timerView?.SetTimerText(model.GetTimer().GetTimeUSFormat());

    void OnBuy()
    {
        // The close is signalled before the purchase starts and does not wait for its outcome.
        closeSignal.Invoke();
        model.Buy();
    }

    void OnChange(SpecialOfferModel offer)
    {
        // A count that falls from 2 to 1 while the timer runs changes nothing here; at 0, or with
        // the timer stopped, the offer ends.
        if (!offer.isEnableToBuy)
            OnEnded();
    }

    void OnEnded()
    {
        actionButton.interactable = false;
        closeSignal.Invoke();
    }

    [Template("Prefabs/View/Shop/SpecialOfferLayoutView")]
    Node Build() => Offer();
}
