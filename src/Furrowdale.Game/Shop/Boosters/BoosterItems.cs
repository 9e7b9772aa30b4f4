/*
 * Implements the booster cards: a base with use and buy buttons, and a subclass for each of three
 * resource classes. Build supplies the controls, DrawItem fills them, Subscribe ties the signals
 * to handlers, and UpdateButtons recomputes which buttons respond. The subclasses differ mainly in
 * UseBooster: the energetic card acts on its resource, the fertilizer card raises the list's
 * shared signal, and the stock destroyer card acts or asks for another location.
 */
namespace Furrowdale.Shop;

/// <summary>The card of a booster, with a button to use one and a button to buy one.</summary>
public abstract class BoosterItem : ResourceItem
{
    public const string ITEM_TYPE = "booster-window-item";

    protected ActionButtonSmall useButton = null!;

    PremiumButtonSmall buyButton = null!;

    /// <summary>The list's signal, which all its cards share.</summary>
    public Signal<BoosterItem>? onUseBoosterSignal { get; set; }

    /// <summary>
    /// Subclasses override these two to change the button's caption and the target that Buy passes
    /// along with the purchase.
    /// </summary>
    protected virtual string useButtonAlias => "ui_use";
    protected virtual string costTarget => "booster";

    public override void DrawItem()
    {
        base.DrawItem();
        useButton.SetLabel(Translator.Translate(useButtonAlias));
        buyButton.Init("");
        buyButton.SetPrice(resourceModel.GetPurchasePrice(1));
        buyButton.visible = resourceModel.canBePurchased;
        UpdateButtons();
    }

    protected virtual void UseBooster()
    {
        // The energetic and fertilizer overrides do their work first and call this last, so the
        // buttons reflect the amount and processing state which that work leaves.
        hint?.DispatchCloseSignal(removeTarget: true);
        UpdateButtons();
    }

    protected override string GetDescription() => $"x{resourceModel.amount}";

    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(resourceModel.changeProcessingSignal, UpdateButtons);
        Listen(useButton.onClick, UseBooster);
        Listen(buyButton.onClick, Buy);
        Listen(button.onClick, ShowHint);
    }

    protected override void OnChangeAmount(int delta)
    {
        // Going from 3 to 2 only redraws the count and buttons. Going from 1 to 0 also asks the
        // list for a refresh, but only when the animation completes, so that the refresh does not
        // cut it short.
        var animation = AnimateChangeAmount(delta);
        RefreshAmount();
        UpdateButtons();
        if (resourceModel.amount == 0)
            animation?.OnComplete(DispatchNeedRefreshSignal);
    }

    protected UiNode BoosterCard(Node? effect = null) =>
        Kit.Card(
                Kit.Line(out title, TextStyles.Heading with { textSize = 28 }).Sized(214, 36),
                // The count in ink, as the card's other figures: white letters in a dark rim, so small, thicken into
                // a blob where the window is scaled down.
                Kit.Disc(160, ShadowedIcon(136))
                    .Holding(
                        Kit.Line(out description, TextStyles.Number with { textSize = 28 })
                            .Pin(Place.BottomRight, 16, 0)
                    )
                    .Hittable()
                    .With(out button),
                Kit.Row(effect).Sized(0, 48),
                Kit.Button(out useButton).Sized(200, 68),
                Kit.PriceButton(out buyButton).Sized(200, 68)
            )
            .Sized(250, 460);

    void Buy() => resourceModel.PurchaseResource(1, costTarget);

    void UpdateButtons()
    {
        // With an amount of 0 the card can still buy but not use; while the resource is
        // processing, both buttons are off.
        useButton.interactable = resourceModel is { amount: >= 1, isProcessing: false };
        buyButton.interactable = !resourceModel.isProcessing;
    }
}

[ItemView<EnergeticResource>(ITEM_TYPE)]
public class EnergeticBoosterItem : BoosterItem
{
    SimpleItemLoader rewardItem = null!;

    EnergeticResource energetic => (EnergeticResource)resourceModel;

    public override void DrawItem()
    {
        base.DrawItem();
        rewardItem.Show([energetic.GetEnergyRewardCostModel()]);
    }

    protected override void UseBooster()
    {
        // The amount is tested here as well as in UpdateButtons, so a call with none left skips
        // the effect but still closes the hint.
        if (energetic.amount >= 1)
            energetic.HandleEnergize(1);
        base.UseBooster();
    }

    [Template("Prefabs/Items/Booster/EnergeticBoosterItem")]
    Node Build() => BoosterCard(Kit.Rewards(out rewardItem, "collection-reward-item"));
}

[ItemView<FertilizerResource>(ITEM_TYPE)]
public class FertilizerBoosterItem : BoosterItem
{
    protected override void UseBooster()
    {
        // The card applies nothing itself: the window forwards the signal to its model, which
        // knows the target and decides whether it accepts this fertilizer.
        if (resourceModel.amount >= 1)
            onUseBoosterSignal?.Invoke(this);
        base.UseBooster();
    }

    [Template("Prefabs/Items/Booster/FertilizerBoosterItem")]
    Node Build() => BoosterCard();
}

[ItemView<StockDestroyerResource>(ITEM_TYPE)]
public class StockDestroyerBoosterItem : BoosterItem, ICanDispatchChangeLocation
{
    /// <summary>The booster can be placed only on these locations.</summary>
    public Signal<List<int>, IRenderableItem> changeLocationSignal { get; } = new();

    protected override string useButtonAlias => "ui_place";
    protected override string costTarget => "stock_destroyer";

    protected override void UseBooster()
    {
        var charge = (StockDestroyerResource)resourceModel;
        // Elsewhere than on a suitable location, listeners get a list with the single location id
        // of the booster's object, and the booster itself.
        if (charge.IsAvailableOnLocation(notify: false))
            charge.HandleResourceRestore();
        else
            changeLocationSignal.Invoke([charge.GetObjectLocationId()], charge);
        // The base method is not called here. The button goes off whatever the amount, and stays
        // so until UpdateButtons next runs, for example on a processing or amount change.
        useButton.interactable = false;
    }

    [Template("Prefabs/Items/Booster/StockDestroyerBoosterItem")]
    Node Build() => BoosterCard();
}
