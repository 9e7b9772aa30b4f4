namespace Furrowdale.Shop;

/// <summary>Buys what is missing of several resources, one after the other, and credits all of it at the end.</summary>
public class BuyAllResourcesAction(List<CostModel> costModels) : SpendPremiumAction(CalcSkip(costModels))
{
    /// <summary>Raised when the resources' busy marks are set or cleared.</summary>
    public readonly Signal processingSignal = new();

    readonly List<CostModel> costs = FilterCostModels(costModels);

    public override List<string?> iconUrls => costs.ConvertAll(cost => cost.iconURL);

    public override string descriptionText =>
        BuyResourceAction.GetQuestion(
            costs.Select(cost => cost.resource.GetName()).ToArray() is var names && names is [_, .., var last]
                ? $"{string.Join(", ", names[..^1])} {Translator.Translate("ui_and")} {last}"
                : string.Concat(names)
        );

    public static int CalcSkip(List<CostModel> costModels) => CostModel.GetSummaryPrice(FilterCostModels(costModels));

    public static List<CostModel> FilterCostModels(List<CostModel> costModels) =>
        costModels.FindAll(cost => !cost.isEnough && cost.canBePurchased);

    protected override void IsProcessing(bool value)
    {
        costs.ForEach(cost => cost.isProcessing = value);
        processingSignal.Invoke();
    }

    protected override void LogFbEvent() =>
        costs.ForEach(cost => userData.fbLogger.BuyResource(cost.resourceId, cost.GetPurchasePrice(), cost.costTarget));

    protected override async void SendCommand()
    {
        var bought = new AppliedCostData();
        // What is required is read now: the window resets its multipliers when it closes.
        foreach (var (resource, required) in costs.ConvertAll(cost => (cost.resource, cost.GetAbsoluteDelta())))
        {
            // What is missing of what can still be spent, as the cost's own buy measures it.
            if (required - resource.fakeAmount is not (> 0 and var amount))
                continue;
            if (await Buy(resource, amount) is not { } result)
            {
                Logger.LogWarn($"Resource {resource.name} was not purchased.");
                Logger.LogError($"Failed to purchase {resource.name}");
                break;
            }
            bought.Add(result);
        }

        // What was paid for before a failure is the player's all the same.
        var handler = userData.resourcesHandler;
        handler.UpdateResourceArray(bought.commonParams);
        handler.UpdateResourceCosts(bought.negativeCosts);
        handler.UpdateResourceCosts(bought.positiveCosts);
        IsProcessing(false);
    }

    Task<AppliedCostData?> Buy(GameResource resource, int amount)
    {
        var answer = new TaskCompletionSource<AppliedCostData?>();
        userData.SendCommand(
            new ResourceBuyLazyUpdateCommand(
                resource,
                amount,
                result => answer.TrySetResult(result),
                () => answer.TrySetResult(null)
            )
        );
        return answer.Task;
    }
}
