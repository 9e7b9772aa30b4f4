/*
 * Lists a guest trader's deals beside a countdown. The window casts its target, takes the timer
 * from it and listens: each tick rewrites the time left, and the timer's trigger closes the
 * window. The offer loader makes a card for each deal, and every card follows its own offer's
 * signal, so accepting a deal does not need the window to redraw.
 */
namespace Furrowdale.Trading;

/// <summary>A guest trader's deals, and how long he stays.</summary>
[Window("guest_trader")]
public class GuestTraderWindow : ObjectWindow
{
    SimpleTimerView timerView = null!;
    TextBox timerLabel = null!;
    SimpleItemLoader offerLoader = null!;
    TextBox description = null!;
    GuestTraderObjectModel? targetModel;
    BaseTimer? timer;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        description.text = Translator.Translate("ui_guest_trader_window_description");
        timerView.Init();
        offerLoader.Init(GuestTraderOfferModel.ITEM_TYPE);
    }

    /// <summary>
    /// A target of another type gives null, and InitParameters and DrawContent then both return
    /// without doing anything.
    /// </summary>
    protected override void AfterSetTarget() => targetModel = target as GuestTraderObjectModel;

    protected override void InitParameters()
    {
        if (targetModel is null)
            return;
        // The timer is kept in a field because OnTick reads it again at each tick and when the
        // content is first drawn.
        timer = targetModel.GetTimer();
        Listen(timer.tickSignal, OnTick);
        // When the trader's time runs out there is nothing left to offer, so the window closes
        // itself.
        Listen(timer.triggerSignal, Close);
        Listen(targetModel.messageSignal, ShowActionComment);
    }

    /// <summary>
    /// Lets go of the target and its timer together, so neither field outlives the other.
    /// </summary>
    protected override void RemoveTargetListeners() => (targetModel, timer) = (null, null);

    protected override void DrawContent()
    {
        if (targetModel is null)
            return;
        offerLoader.Show(targetModel.GetOffers());
        timerLabel.text = Translator.Translate("ui_time_left");
        // Draws the time at once; otherwise the label would wait for the timer's first tick.
        OnTick();
    }

    /// <summary>
    /// Without a timer the time is formatted from 0 seconds, so a call after the target is gone
    /// does no harm.
    /// </summary>
    void OnTick() => timerView.SetTimerText(StringUtils.TimeInActiveFormat(timer?.secondsLeft ?? 0));

    /// <summary>The window has no commentators.</summary>
    void ShowActionComment(string _) { }

    [Template("Prefabs/Windows/TradingMap/GuestTraderWindow")]
    Node Build() =>
        Kit.Window(
            1200,
            0,
            Kit.Text(out description),
            Kit.Row(12, Kit.Line(out timerLabel, TextStyles.Caption), Kit.Timer(out timerView)),
            Kit.ItemRow(out offerLoader, 20)
        );
}

/// <summary>One deal: what it gives, its price and its old price, or that its limit is reached.</summary>
[ItemView<GuestTraderOfferModel>(GuestTraderOfferModel.ITEM_TYPE)]
public class GuestTraderOfferItem : BaseRenderableItem<GuestTraderOfferModel>
{
    AcceptOfferButton acceptButton = null!;
    ResourceAmountView oldPriceView = null!;
    UiNode oldPrice = null!;
    SimpleItemLoader resources = null!;

    public AcceptOfferButton accept => acceptButton;
    public bool oldPriceShown => oldPrice.Active;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A card starts without button and old price, as neither can be decided before the model
        // is drawn.
        acceptButton.visible = false;
        oldPrice.Active = false;
    }

    /// <summary>
    /// Binds the card to its offer. The price on the button is written only here, while the
    /// contents, the limit text and the visibility of the button are left to DrawItem.
    /// </summary>
    public override void Init(GuestTraderOfferModel offer)
    {
        base.Init(offer);
        acceptButton.SetIconUrl(offer.costModel.iconURL);
        acceptButton.SetLabel($"{offer.costModel.GetAbsoluteDelta()}");
        resources.Init("resource-reward-small-with-x");
        Listen(acceptButton.onClick, offer.Accept);
        // Accepting does not touch the card directly: the offer reports its change, and DrawItem
        // reads the new count.
        Listen(offer.changeSignal, DrawItem);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        resources.Show(model.resourceModels);
        // Compares deals taken with the deals allowed. At 0 of 1 the button shows; at 1 of 1 the
        // else branch hides the button and old price and puts the limit text in the description.
        if (model.count < model.offer.count)
        {
            // Clears the limit text, which an earlier draw may have left behind.
            description!.text = "";
            acceptButton.visible = true;
            // Visibility is set on every draw, also to false, so an offer without an old price
            // shows no empty struck-out box.
            oldPrice.Active = model.oldCostModel is not null;
            if (model.oldCostModel is { } old)
                oldPriceView.DrawView($"{old.GetAbsoluteDelta()}", old.iconURL);
        }
        else
        {
            description!.text = Translator.Translate("ui_limit_reached");
            acceptButton.visible = false;
            oldPrice.Active = false;
        }
    }

    /// <summary>
    /// Puts the offer's progress after its name, so the title, too, follows each redraw.
    /// </summary>
    protected override string GetTitle() => $"{model.GetName()} {model.GetAcceptProgress()}";

    protected override string? GetIconUrl() => model.GetIconUrl();

    /// <summary>
    /// Lays the card out from title down to button. The thin rotated shape is pinned over the
    /// centre of the old amount as its strike-through, and both sit in the one box that oldPrice
    /// switches.
    /// </summary>
    [Template("Prefabs/Items/TradingMap/GuestTraderOfferItem")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.Heading with { textSize = 26 }).Sized(300, 72),
                Kit.Picture(out imageLoader, 130),
                Kit.ItemRow(out resources, 8),
                Kit.Text(out description),
                Ui.Box(
                        Kit.Amount(out oldPriceView, 40),
                        Ui.Shape(new(Palette.Alert, 4)).Sized(90, 4).Rotated(-12).Pin(Place.Center)
                    )
                    .Sized(140, 44)
                    .Ref(out oldPrice),
                Kit.Button(out acceptButton, size: ButtonSize.Medium)
            )
            .Sized(330, 480);
}

/// <summary>The button that takes a deal, with the price on it.</summary>
public class AcceptOfferButton : ActionButtonWithIcon;
