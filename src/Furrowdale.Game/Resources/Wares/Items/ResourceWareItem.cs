/*
 * Draws the panel card of a resource pack, its price row and the hint that sells it. The card
 * creates the hint and listens to its buySignal, so a press on either buy button closes the hint
 * and calls the model's HandleBuild. When the number bought changes, the model's changeCountSignal
 * redraws the card, because the level limit, and with it the price, is looked up by that number.
 */
namespace Furrowdale.Resources;

/// <summary>The card of a pack of resources, which is bought from its hint.</summary>
[ItemView<ResourceWareModel>(ITEM_TYPE)]
public class ResourceWareItem : BaseWareItem
{
    TextBox amountTF = null!;
    ResourceWarePrice price = null!;
    ResourceWareHint packHint = null!;

    ResourceWareModel? resourceWareModel => wareModel as ResourceWareModel;

    /// <summary>A card that becomes usable again, after a purchase or a scroll, starts unselected.</summary>
    public override void Enable()
    {
        base.Enable();
        OnItemDeselect();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(resourceWareModel?.changeCountSignal, OnCountChange);
    }

    protected override IHintView CreateHint()
    {
        // InitHint uses packHint without a check, so this method has to run first. Each call makes
        // a new hint with its own subscription to buySignal.
        packHint = Templates.Create<ResourceWareHint>();
        packHint.buySignal.Add(OnPurchaseClickHandler);
        return packHint;
    }

    protected override void InitHint() => packHint.Init(resourceWareModel!, resourceWareModel!.GetLevelLimit());

    protected override void RefreshStatus()
    {
        // Blanks the price and the count, so neither lingers from an earlier drawing if DrawCosts
        // or DrawAdditionalInfo does not run afterwards.
        base.RefreshStatus();
        (price.visible, amountTF.text) = (false, "");
    }

    /// <summary>
    /// One number cannot describe a mixed pack, so its corner stays empty and the hint lists the
    /// contents. A pack of one resource shows its count, such as "x50".
    /// </summary>
    protected override void DrawAdditionalInfo() =>
        amountTF.text = resourceWareModel!.hasMultipleResources ? "" : resourceWareModel.GetResourceCountText();

    protected override void DrawCosts()
    {
        // The limit is read afresh at each drawing, since it changes with the player's level and
        // the number bought. A single premium cost goes to the price row, which can show a former
        // price, and other costs go to the base drawing.
        var levelLimit = resourceWareModel!.GetLevelLimit();
        price.visible = levelLimit.HasSinglePremiumCost();
        if (price.visible)
            price.DrawPrice(
                wareModel.resourcesHandler.premiumResource.iconUrl,
                levelLimit.GetPremiumCostDelta(),
                levelLimit.oldPrice
            );
        else
            base.DrawCosts();
    }

    void OnPurchaseClickHandler()
    {
        HintController.Instance.RemoveHint(removeTarget: true);
        // The pack's HandleBuild ignores these three arguments, as nothing is placed on the map.
        wareModel.HandleBuild(false, false, null);
    }

    void OnCountChange()
    {
        DrawItem();
        Enable();
    }

    [Template("Prefabs/Items/ResourceWareItem")]
    Node Build() =>
        Frame(
            // In ink, as a storage card's count.
            Kit.Line(out amountTF, TextStyles.Number with { textSize = 28 }).Pin(Place.BottomRight, -8, 0),
            ResourceWarePrice.Build(out price)
        );
}

/// <summary>A premium price, beside the former price struck through.</summary>
public class ResourceWarePrice : UIComponent
{
    ImageLoader icon = null!;
    TextBox priceText = null!;
    TextBox oldPriceText = null!;

    public static UiNode Build(out ResourceWarePrice view)
    {
        // The view has to exist before the row is composed, because the out arguments write
        // straight into its fields.
        view = new();
        return Kit.Row(
                10,
                Kit.Picture(out view.icon, 44),
                Kit.Line(out view.priceText, TextStyles.Number),
                Kit.Line(out view.oldPriceText, TextStyles.Caption)
                    .Holding(Ui.Shape(new(Palette.Alert, 2)).Sized(30, 3).Rotated(20))
            )
            .With(view);
    }

    public void DrawPrice(string? iconUrl, int price, int oldPrice)
    {
        // An old price of 0 or less hides the second text: 40 and 60 show both numbers, 40 and 0
        // only the 40.
        icon.LoadImage(iconUrl);
        (priceText.text, oldPriceText.text, oldPriceText.visible) = ($"{price}", $"{oldPrice}", oldPrice > 0);
    }
}

/// <summary>What a pack holds, and the button that buys it: a premium one, unless the price is in other things.</summary>
public class ResourceWareHint : HintBaseView
{
    public readonly Signal buySignal = new();

    PremiumButtonSmall premiumButton = null!;
    ActionButton buyButton = null!;

    public void Init(ResourceWareModel model, ResourceWareLevelLimit levelLimit)
    {
        Init(model.GetName(), model.GetResourcesDescriptionText());
        // A locked pack shows neither button, so its hint only describes it. An unlocked one shows
        // exactly one, chosen by the same test as the card's price.
        bool isOffered = model.lockState == WareLock.None;
        premiumButton.visible = isOffered && levelLimit.HasSinglePremiumCost();
        buyButton.visible = isOffered && !levelLimit.HasSinglePremiumCost();
        if (levelLimit.HasSinglePremiumCost())
            premiumButton.SetPrice(levelLimit.GetPremiumCostDelta());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        premiumButton.Init("");
        // Both buttons raise the same signal, so the card need not know which was pressed.
        // Subscribing here and not in Init keeps a repeated Init from adding handlers.
        ListenForLife(premiumButton.onClick, buySignal.Invoke);
        ListenForLife(buyButton.onClick, buySignal.Invoke);
    }

    [Template("Prefabs/Hints/ResourceWareHint")]
    Node Build() => Kit.Hint(this, Kit.PriceButton(out premiumButton), Kit.Button(out buyButton, alias: "ui_ware_buy"));
}
