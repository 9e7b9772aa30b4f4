using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Resources;

// TODO(resources): the confirmation windows.
public partial class ResourcesHandler
{
    List<CostModel>? resettleCosts;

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

    /// <summary>A deed for a neighbour needs social energy, and some of this visit's allowance as well.</summary>
    public bool CheckSocialUseCosts()
    {
        var cost = mainResources.GetSocialObjectUseCost();
        if (cost.isEnough && socialEnergyResource.IsEnoughForCost(cost))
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

    public void ConfirmSpendPremiumResource(IConfirmPurchase target)
    {
        // TODO(resources): open the shop when premium is lacking, and ask first when the amount is above the limit.
        if (premiumResource.fakeAmount < target.confirmAmount)
            target.CancelAction();
        else
            target.ConfirmAction();
    }

    // TODO(shop): show the confirmation window. Until then nothing that needs it is sold.
    public void ConfirmSell(IConfirmPurchase target, List<CostModel>? sellCosts) => target.CancelAction();

    /// <summary>Whether the avatar can pay for a job; if not, the player is told and offered what is missing.</summary>
    public bool CheckAvatarUseCosts(IPurchaseResource model)
    {
        if (model.costs.Find(cost => cost.isProcessing || !cost.isEnough) is not { } lacking)
            return true;
        if (lacking.isProcessing)
            return false;
        ShowNotEnough(GetNotificationTextOfNotEnoughCosts(model.costs));
        // TODO(resources): the booster window for energy and fertilizers instead, and only one such window at a time.
        OpenPurchaseWindow(model);
        return false;
    }

    public void OpenPurchaseWindow(IPurchaseResource model)
    {
        // TODO(shop): show the purchase window, or the shop when premium currency is lacking.
    }

    void ShowNotEnough(string names) =>
        ui.ShowErrorNotification($"{Translator.Translate("ui_notification_not_enough_resources")} {names}");
}
