using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Resources;

// Prices: whether the player can pay them, and what is asked or offered first.
public partial class ResourcesHandler
{
    List<CostModel>? resettleCosts;

    /// <summary>A window that offers what the avatar lacks is open, so that further jobs are refused silently.</summary>
    public bool isAlreadyWindowShowing { get; private set; }

    public CostModel CreateCostModel(CostData? cost, string? costTarget = null)
    {
        if (cost is null)
            throw new InvalidOperationException("[resources] Create cost model error. Cost data must be not null");

        var resource = GetResource(cost.resourceId)
            ?? throw new InvalidOperationException(
                $"[resources] Set user resource to cost error. User resource {cost.resourceId} not found"
            );
        return new(resource, cost) { costTarget = costTarget };
    }

    [return: NotNullIfNotNull(nameof(costs))]
    public List<CostModel>? CreateCostModels(IEnumerable<CostData>? costs, string? costTarget = null)
    {
        if (costs is null)
            Logger.LogWarn("[resources] create cost models error. Empty costs data");
        return costs?.Select(cost => CreateCostModel(cost, costTarget)).ToList();
    }

    [return: NotNullIfNotNull(nameof(costs))]
    public List<RandomCostModel>? CreateRandomCostModels(IEnumerable<RandomCostData>? costs)
    {
        if (costs is null)
            Logger.LogWarn("[resources] create random cost models error. Empty random costs data");
        return costs?.Select(cost => cost.CreateModel(ui)).ToList();
    }

    /// <summary>The rewards among the lines, one model for each resource; null when there are no lines.</summary>
    public List<CostModel>? CreateMergedCostModel(IReadOnlyCollection<Cost>? data) =>
        data is { Count: > 0 } ? CreateCostModels(CostData.CreateRewards(MergeCostsForLoot(data))) : null;

    /// <summary>Whether every cost can be paid now. A resource that awaits an answer cannot be spent.</summary>
    public bool CheckCostModels(IEnumerable<CostModel?>? costs)
    {
        foreach (var cost in costs ?? [])
        {
            if (cost is null)
                Logger.LogWarn("[resources] Check cost error. Cost is not CostModel");
            if (cost is not { isEnough: true, isProcessing: false })
                return false;
        }

        return true;
    }

    /// <summary>Like <see cref="CheckCostModels"/>, but tells the player what is missing.</summary>
    public bool CheckCostsAndNotify(IEnumerable<CostData>? costs)
    {
        var models = CreateCostModels(costs ?? []);
        if (CheckCostModels(models))
            return true;

        ShowNotEnough(GetNotificationTextOfNotEnoughCosts(models));
        return false;
    }

    /// <summary>
    /// The uses of a friend's things sent and not answered yet: the server has spent their energy already, and the
    /// answer brings it to the client.
    /// </summary>
    public int socialUsesAwaited { get; private set; }

    public void OnSocialUseSent() => socialUsesAwaited++;

    public void OnSocialUseAnswered() => socialUsesAwaited = Math.Max(0, socialUsesAwaited - 1);

    void OnVisitOver() => socialUsesAwaited = 0;

    /// <summary>
    /// A deed for a neighbour needs social energy, and some of this visit's allowance as well, beyond what the uses
    /// still awaiting their answers spend.
    /// </summary>
    public bool CheckSocialUseCosts()
    {
        var cost = mainResources.GetSocialObjectUseCost();
        if (
            cost.isEnough
            && socialEnergyResource.IsEnoughForCost(cost)
            && visitSocialEnergy.amount > socialUsesAwaited
            && socialEnergyResource.amount > socialUsesAwaited
        )
            return true;

        ShowNotEnough(cost.GetNotEnoughText());
        return false;
    }

    public List<CostModel> GetResettleCosts() =>
        resettleCosts ??= [CreateCostModel(Library.Instance.GetResettleCost(), CostTarget.RESETTLE)];

    public string GetNotificationTextOfNotEnoughCosts(IEnumerable<CostModel> costs) =>
        string.Concat(costs.Where(cost => !cost.isEnough).Select(cost => cost.GetNotEnoughText() + " "));

    public int GetPremiumAmountFromCosts(IEnumerable<CostModel>? costs) =>
        costs?.FirstOrDefault(cost => cost.isPremium)?.GetAbsoluteDelta() ?? 0;

    /// <summary>A premium price the way confirmations show it, with a positive delta.</summary>
    public List<CostModel> GetPremiumCostModels(int skipAmount) => [mainResources.GetPremiumCostModel(skipAmount)];

    public List<CostModel> GetSocialUseCosts() => mainResources.GetSocialObjectUseCosts();

    /// <summary>What one help at a friend's thing brings for certain: the first of the configuration's results.</summary>
    public CostModel? socialUseResultCost =>
        config.socialUsageCostsRaw is [var first, ..] && GetResource(first.resource_id) is { } resource
            ? CostModel.Create(resource, first.delta)
            : null;

    /// <summary>Every premium spend goes through here.</summary>
    public void ConfirmSpendPremiumResource(IConfirmPurchase target)
    {
        var amount = target.confirmAmount;
        var isLarge = amount > config.premiumSpendLimitAmount && userPreferences.confirmWindowRequired;
        if (premiumResource.amount < amount)
        {
            target.CancelAction();
            ShowShopWindow();
        }
        else if (amount != 0 && (target.confirmationRequired || isLarge))
            ShowConfirmWindow(target, GetPremiumCostModels(amount), ConfirmPurchaseType.SPEND_PREMIUM);
        else
            target.ConfirmAction();
    }

    public void ConfirmSpendResource(IConfirmPurchaseResource target, List<CostModel> costs)
    {
        if (target.confirmAmount == 0)
            target.ConfirmAction();
        else if (CheckCostModels(costs))
            ShowConfirmWindow(target, costs, ConfirmPurchaseType.SPEND);
        else
            OpenPurchaseWindow(target);
    }

    public void ConfirmSell(IConfirmPurchase target, List<CostModel>? sellCosts) =>
        ShowConfirmWindow(target, sellCosts ?? [], ConfirmPurchaseType.SELL);

    /// <summary>Whether the avatar can pay for a job; if not, the player is told and offered what is missing.</summary>
    public bool CheckAvatarUseCosts(IPurchaseResource model)
    {
        if (model.costs is not { Count: > 0 } costs)
            return true;
        if (isAlreadyWindowShowing)
            return false;
        if (costs.Find(cost => cost.isProcessing || !cost.isEnough) is not { } lacking)
            return true;
        if (lacking.isProcessing)
            return false;
        ShowNotEnough(GetNotificationTextOfNotEnoughCosts(costs));
        if (IsEnergy(lacking.resource))
            ShowBoosterWindow("energetic");
        else if (lacking.resource is FertilizerResource)
            ShowBoosterWindow("fertilizer");
        else
            OpenPurchaseWindow(model);
        return false;
    }

    public void AvatarGoalWindowShow(WindowBaseModel baseModel)
    {
        if (baseModel.isOpenWindow)
            ui.windowObjectService.CloseAllWindow(null);
        baseModel.closeSignal.AddOnce(() => isAlreadyWindowShowing = false);
        isAlreadyWindowShowing = true;
        ui.ShowWindow(baseModel, isModal: true);
    }

    public WindowBaseModel? OpenPurchaseWindow(IPurchaseResource model) =>
        ShowPurchaseWindow(model, model.iconUrl, null);

    public WindowBaseModel? OpenPurchaseWindowWithStaticIcon(IPurchaseTargetStaticIcon model) =>
        ShowPurchaseWindow(model, null, model.icon);

    /// <summary>Offers what is missing; or opens the shop, and gives null, when that is the premium currency itself.</summary>
    public WindowBaseModel? ShowPurchaseWindow(IPurchaseTarget model, string? iconUrl, UiElement? icon)
    {
        if (premiumResource.amount >= GetPremiumAmountFromCosts(model.costs))
            return OfferMissingResources(model, iconUrl, icon);
        ShowShopWindow();
        return null;
    }

    void ShowNotEnough(string names) =>
        ui.ShowErrorNotification($"{Translator.Translate("ui_notification_not_enough_resources")} {names}");
}
