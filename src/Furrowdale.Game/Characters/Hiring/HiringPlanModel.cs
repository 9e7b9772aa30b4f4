/*
 * Joins a plan's static data with the player's resources and worker limit. Cards and the recruit
 * window ask it about price and room, Hire starts the paid action, and the hire command reports
 * back through LogHire and onHireComplete. The other two signals let the plan refresh or close its
 * card without knowing it.
 */
namespace Furrowdale.Characters;

/// <summary>An offer to hire a recruit for a time, priced in the player's resources.</summary>
public class HiringPlanModel(HireCharacterPlanData staticModel, IUserData userData) : IRenderableItem, IPurchaseResource
{
    public Signal changeButtonStateSignal { get; } = new();
    public Signal closeSignal { get; } = new();
    public Signal<List<CharacterModel>> onHireComplete { get; } = new();

    public IUserData userData { get; } = userData;
    public RecruitData character => staticModel.character;
    public int characterId => character.id;
    public int characterLocationId => character.locationId;
    public int time => staticModel.time;
    public string? iconUrl => character.GetPreviewUrl();
    public string? characterPreviewUrl => iconUrl;
    /// <summary>
    /// A plan counts as profitable just by having a title background image; no price is compared.
    /// </summary>
    public bool isProfitable => !string.IsNullOrEmpty(titleBgrImageUrl);
    public string titleTextColor => staticModel.titleTextColor;
    public string? titleBgrImageUrl => staticModel.titleBgrImageUrl;
    public int premiumAmount => GetPremiumCostAmount();
    /// <summary>
    /// Built on first use and then kept, so the cards, the checks and the purchase window share one
    /// list.
    /// </summary>
    public List<CostModel> costs => field ??= resources.CreateCostModels(staticModel.costs, "hire_plan");
    public string purchaseDescription => Translator.Translate("ui_buy_resource_hiring");
    public string purchaseButtonText => Translator.Translate("ui_button_buy");
    public int spinnerMaxCount => 1;
    ResourcesHandler resources => userData.resourcesHandler;
    WorkersController workers => userData.locationHandler.workerController;

    public List<CostModel> GetCosts() => costs;

    public bool IsCostsEnough() => resources.CheckCostModels(costs);

    public int GetPremiumCostAmount() => resources.GetPremiumAmountFromCosts(costs);

    /// <summary>
    /// The silent check, for drawing the button; the one below also notifies, and is meant for a
    /// press.
    /// </summary>
    public bool IsEnableToHire() => workers.CheckTemporaryWorkerLimit();

    public bool CheckTemporaryWorkerLimitAndNotify() => workers.CheckTemporaryWorkerLimitAndNotify();

    public void ShowBuyResourceWindow() => resources.OpenPurchaseWindow(this);

    public void Hire(Point? startPoint) => new CharacterHireAction(this, startPoint).Execute();

    /// <summary>Reports a hire that was paid for in premium currency.</summary>
    public void LogHire(string target)
    {
        // A hire whose costs come to no premium amount is not reported.
        if (premiumAmount > 0)
            userData.fbLogger.HireCharacter(characterId, premiumAmount, time, target);
    }

    /// <summary>
    /// Buying the missing resources does not hire: it only refreshes the card, and the player has
    /// to press again.
    /// </summary>
    public void OnPurchaseComplete() => changeButtonStateSignal.Invoke();
}
