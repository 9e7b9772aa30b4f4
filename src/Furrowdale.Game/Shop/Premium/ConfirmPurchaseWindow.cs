namespace Furrowdale.Shop;

/// <summary>A question about a price, or about the proceeds of a sale.</summary>
public class ConfirmPurchaseWindowBaseModel : ConfirmWindowBaseModel
{
    readonly IConfirmPurchase purchase;

    public ConfirmPurchaseWindowBaseModel(
        IConfirmPurchase model,
        List<CostModel>? confirmItems,
        ConfirmPurchaseType confirmPurchaseType,
        PlayerPreferences? userPreference
    )
        : base(model, "confirm_purchase")
    {
        (purchase, this.confirmItems) = (model, confirmItems ?? []);
        (this.confirmPurchaseType, this.userPreference) = (confirmPurchaseType, userPreference);
        canCloseByParent = false;
        askedUntil = model.skipTimer?.endsAt ?? 0;
    }

    /// <summary>
    /// The server tells the seconds left in whole seconds, and its answer takes a moment on the way: the same wait told
    /// again ends this close to where it did. The next wait begins only when this one is over, and ends its whole
    /// length later.
    /// </summary>
    const long SAME_WAIT_MILLISECONDS = 2000;

    // The end of the wait whose price the question shows.
    readonly long askedUntil;

    public List<CostModel> confirmItems { get; }
    public ConfirmPurchaseType confirmPurchaseType { get; }
    public PlayerPreferences? userPreference { get; }

    public List<string?>? iconUrls => purchase.iconUrls;
    public bool modelConfirmWindowRequired => purchase.confirmationRequired;
    public string itemType => isSale ? "resource-reward-big" : "cost-item";
    public string titleText => Translator.Translate(isSale ? "ui_window_you_will_receive" : "ui_window_required") + ":";

    public bool confirmWindowRequired
    {
        get => userPreference?.confirmWindowRequired ?? true;
        set => userPreference?.confirmWindowRequired = value;
    }

    bool isSale => confirmPurchaseType == ConfirmPurchaseType.SELL;

    /// <summary>
    /// A wait that has run out while the question stood open is over with nothing to pay: the answer sends nothing,
    /// and the object is left to show its finished state. So it is when the same countdown has begun the next wait
    /// meanwhile, whose price was never shown.
    /// </summary>
    public override void ConfirmAction()
    {
        if (!isWaitAskedOver)
            base.ConfirmAction();
    }

    /// <summary>
    /// Once the wait is over the object may be waiting for the server's word on its end, marked busy by its countdown:
    /// the question, which marked nothing, leaves that mark alone, or a second click would go through before the answer.
    /// </summary>
    public override void CancelAction()
    {
        if (!isWaitAskedOver)
            base.CancelAction();
    }

    bool isWaitAskedOver => purchase.skipTimer is { } timer && (!timer.canSkip || !IsTheWaitAsked(timer));

    bool IsTheWaitAsked(BaseTimer timer) => Math.Abs(timer.endsAt - askedUntil) <= SAME_WAIT_MILLISECONDS;
}

/// <summary>Shows what is paid for and its price, and lets the player turn off the questions about premium currency.</summary>
[Window("confirm_purchase")]
public class ConfirmPurchaseWindow : ConfirmWindow
{
    IconLoader iconLoader = null!;
    CostItemLoader confirmLoader = null!;
    Checkbox checkBox = null!;

    new ConfirmPurchaseWindowBaseModel baseModel => (ConfirmPurchaseWindowBaseModel)model;

    protected override void DrawContent()
    {
        base.DrawContent();
        iconLoader.data = [.. baseModel.iconUrls?.Select(url => new PictureOfThePurchase(url)) ?? []];
        iconLoader.DrawItems();
        iconLoader.visible = iconLoader.data.Count > 0;

        confirmLoader.itemTypeValue = baseModel.itemType;
        confirmLoader.SetTitleText(baseModel.titleText);
        confirmLoader.Show(baseModel.confirmItems);

        checkBox.visible =
            baseModel is { confirmPurchaseType: ConfirmPurchaseType.SPEND_PREMIUM, modelConfirmWindowRequired: false };
        checkBox.selected = !baseModel.confirmWindowRequired;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(checkBox.onValueChanged, OnTick);
    }

    void OnTick(bool ticked) => baseModel.confirmWindowRequired = !ticked;

    [Template("Prefabs/Windows/ConfirmWindow/ConfirmPurchaseWindow")]
    Node Build() =>
        Kit.Window(
            1100,
            0,
            Kit.Text(out description),
            Kit.Panel(Kit.Icons(out iconLoader, 3, 150), Kit.Costs(out confirmLoader)),
            Kit.Checkbox(out checkBox, "ui_window_confirm_required"),
            Kit.Button(out confirmButton)
        );

    sealed record PictureOfThePurchase(string? portraitIconUrl) : IRenderableIcon;
}
