/*
 * Runs the purchase of an appearance or a skin as a short exchange with the resources handler.
 * Execute marks the look as processing and passes the action itself on; ConfirmAction then sends
 * the unlock command, while CancelAction takes the mark off again. The two concrete actions supply
 * the model, its costs and the command, and the base class turns those costs into the premium
 * amount that the command carries.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>Buys a look of a character: marks it busy, asks about the premium part of the price, and sends the command.</summary>
public abstract class AbstractOutfitBuyAction(IUserData userData, int characterId) : IConfirmPurchase
{
    protected readonly IUserData userData = userData;
    protected readonly int characterId = characterId;

    /// <summary>Worked out again while it is 0, and kept once it is not.</summary>
    public int confirmAmount
    {
        // A first result of 30 stays 30 even if the player's resources change later, so the
        // command carries the amount worked out first. A result of 0 is not kept, and the next
        // read calls GetPremiumCostAmount again.
        get => field != 0 ? field : field = GetPremiumCostAmount();
        private set;
    }

    public bool confirmationRequired => false;
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public abstract List<string?> iconUrls { get; }
    public abstract string? descriptionText { get; }

    public void Execute()
    {
        // The mark must come first: a cancel made during the call below would otherwise be
        // overwritten, and the look would stay busy.
        BeforeExecute();
        userData.resourcesHandler.ConfirmSpendPremiumResource(this);
    }

    public abstract void ConfirmAction();

    public abstract void CancelAction();

    public virtual int GetPremiumCostAmount() => userData.resourcesHandler.GetPremiumAmountFromCosts(GetModelCosts());

    protected abstract void BeforeExecute();

    protected abstract List<CostModel> GetModelCosts();

    protected static string Describe(string name) => $"{Translator.Translate("ui_window_confirm_buy_outfit")} {name}";
}

public class AppearanceBuyAction(IUserData userData, int characterId, AppearanceModel model)
    : AbstractOutfitBuyAction(userData, characterId)
{
    public override List<string?> iconUrls => [model.iconUrl];
    public override string? descriptionText => Describe(model.GetName());

    public override void ConfirmAction() =>
        userData.SendCommand(new AppearanceUnlockCommand(characterId, model, confirmAmount));

    public override void CancelAction() => model.isProcessing = false;

    protected override void BeforeExecute() => model.isProcessing = true;

    protected override List<CostModel> GetModelCosts() => model.costs;
}

public class SkinBuyAction(IUserData userData, int characterId, SkinModel skin)
    : AbstractOutfitBuyAction(userData, characterId)
{
    /// <summary>The resource that unlocks the skin instead of its price, if the player held some when asked.</summary>
    readonly int unlockerResourceId = skin.requiredResource is { amount: > 0 } held ? held.instanceId : 0;

    public override List<string?> iconUrls => [skin.iconUrl];
    public override string? descriptionText => Describe(skin.GetName());

    public override void ConfirmAction() =>
        userData.SendCommand(new OutfitUnlockCommand(characterId, skin, confirmAmount, unlockerResourceId));

    public override void CancelAction() => skin.isProcessing = false;

    /// <summary>
    /// The unlocking resource is settled when the action is built, and an id of 0 means none. With
    /// one held, the command carries its id and a premium amount of 0; without one, the costs
    /// decide.
    /// </summary>
    public override int GetPremiumCostAmount() => unlockerResourceId != 0 ? 0 : base.GetPremiumCostAmount();

    protected override void BeforeExecute() => skin.isProcessing = true;

    protected override List<CostModel> GetModelCosts() => skin.costs;
}
