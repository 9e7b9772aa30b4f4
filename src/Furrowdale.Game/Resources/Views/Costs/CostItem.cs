namespace Furrowdale.Resources;

/// <summary>The card of a required resource. While some is missing, it offers to buy that and to show where it is made.</summary>
[ItemView<CostModel>("cost-item", CARD)]
[ItemView<CostModel>("purchase-cost-item", PURCHASE_CARD)]
public class CostItem : CostItemBase
{
    const string CARD = "Prefabs/Items/Resource/Cost/CostItem";
    const string PURCHASE_CARD = "Prefabs/Items/Resource/Cost/PurchaseCostItem";

    /// <summary>How far the help button stands over a card's top edge.</summary>
    public const float HELP_ABOVE = 48 / 2 - 6;

    /// <summary>How far the buy button hangs under a card's bottom edge.</summary>
    public const float BUY_BELOW = (float)ButtonSize.Tiny / 2 + 10;

    public readonly Signal buyResourceSignal = new();
    public readonly Signal<CostItem> onItemClickSignal = new();

    protected PremiumButtonSmall? buyButton;
    protected BaseButton helpButton = null!;
    protected UiNode? lockedBackground;
    protected UiNode? eventStroke;

    public ButtonExt itemButton => button;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, iconSize);
        eventStroke?.Active = cost.resource.isTimeLimited;
        buyButton?.Init("");
        buyButton?.visible = false;
        SetLocked(false);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (cost.isEnough)
            DisableHelp();
        else
            EnableHelp();
        UpdateBuyButtonState();
    }

    public override void EnableHelp() => helpButton.visible = isHelpEnabled = isHelpEnabled || HasProducer();

    public override void DisableHelp() => helpButton.visible = isHelpEnabled = false;

    public void DrawLockedView()
    {
        SetLocked(true);
        DisableHelp();
        DrawInactiveView();
        SetTitleText("");
    }

    public override void Clear()
    {
        base.Clear();
        DisableHelp();
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(cost.multiplierChangeSignal, OnChangeAmount);
        Listen(resourceModel.buyResourceCompleteSignal, OnPurchased);
        Listen(button.onClick, OnItemClick);
        Listen(helpButton.onClick, OnClickHelp);
        Listen(buyButton?.onClick, OnBuyButtonClick);
    }

    protected virtual void OnItemClick()
    {
        // A list that listens leads the player on by itself; helping here as well would do it twice.
        if (onItemClickSignal.hasListeners)
        {
            NoteWayBack();
            onItemClickSignal.Invoke(this);
            return;
        }
        if (isHelpEnabled)
            OnClickHelp();
        else
            ShowHint();
    }

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    protected override void NoteWayBack() => resourceModel.NoteFetchFor(cost);

    protected override void OnChangeAmount(int delta)
    {
        AnimateChangeAmount(delta);
        base.OnChangeAmount(delta);
    }

    protected override void DrawInactiveView()
    {
        SetDescriptionText("");
        buyButton?.visible = false;
    }

    /// <summary>
    /// For templates: a card of 170 by 200 (or as tall as <paramref name="height"/>, with its picture
    /// <paramref name="iconSize"/> wide). The buy button hangs <see cref="BUY_BELOW"/> below it, and the help button
    /// stands <see cref="HELP_ABOVE"/> over its top corner.
    /// </summary>
    protected UiNode CostCard(bool canBuy, float height = 200, float iconSize = 84) =>
        Kit.Card(
                Kit.Backdrop(Shapes.LockedCard)
                    .Holding(Kit.Icon("ui_icon_lock", 72).Faded(0.7f))
                    .Hidden()
                    .Ref(out lockedBackground),
                Kit.Backdrop(new(Color.Clear, 24) { Stroke = Palette.Purple, StrokeWidth = 6 }).Ref(out eventStroke),
                Kit.Line(out title, TextStyles.Small with { textSize = 24 }).Sized(146, 30),
                ShadowedIcon(iconSize),
                Kit.Line(out description, TextStyles.Number with { textSize = 30 }).Sized(146, 36),
                Kit.RoundButton<BaseButton>(out helpButton, Glyphs.QUESTION, ButtonStyle.Orange, 48)
                    .Named("Help")
                    .OnCorner(Place.TopRight, 6)
                    .Hidden(),
                canBuy
                    ? Kit.PriceButton<PremiumButtonSmall>(out buyButton, ButtonSize.Tiny).OnCorner(Place.Bottom, -10)
                    : null
            )
            .Padded(new(12, 10, 12, 20))
            .Sized(170, height)
            .With(out button);

    bool HasProducer() => resourceModel.GetProductionAction() != null;

    void SetLocked(bool locked)
    {
        lockedBackground?.Active = locked;
        icon!.Node.Parent!.Active = button.Interactable = !locked;
    }

    void UpdateBuyButtonState()
    {
        if (buyButton == null)
            return;
        buyButton.visible = !cost.isEnough && cost.canBePurchased;
        buyButton.enable = !cost.isProcessing;
        buyButton.SetPrice(cost.GetPurchasePrice());
    }

    void OnBuyButtonClick()
    {
        cost.Purchase();
        UpdateBuyButtonState();
    }

    void OnPurchased()
    {
        UpdateBuyButtonState();
        buyResourceSignal.Invoke();
    }

    [Template(CARD)]
    Node Build() => CostCard(canBuy: true);

    [Template(PURCHASE_CARD)]
    Node BuildForPurchase() => CostCard(canBuy: false);
}

/// <summary>The card of an animal's feed, which explains itself on every click.</summary>
[ItemView<CostModel>("feed-cost-item")]
public class FeedCostItem : CostItem
{
    protected override void OnItemClick()
    {
        if (isHelpEnabled)
            ShowHint();
        base.OnItemClick();
    }

    protected override void InitHint() => hintBase?.Init(resourceModel.name, resourceModel.GetDescription());

    [Template("Prefabs/Items/Resource/Cost/FeedCostItem")]
    Node Build() => CostCard(canBuy: true);
}
