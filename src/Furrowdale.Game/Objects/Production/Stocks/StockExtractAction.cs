namespace Furrowdale.Objects.Production;

/// <summary>One stroke of the avatar at a stock. It sends as many of the queued uses as are allowed and can be paid.</summary>
public class StockExtractAction : AbstractObjectAction
{
    readonly StockModel stock;
    int useCount = 1;

    public StockExtractAction(StockModel target, IUserData userData)
        : base(target, userData)
    {
        stock = target;
        var costs = userData.resourcesHandler.CreateCostModels(stock.extractStockCosts, CostTarget.STOCK_USE);
        workerGoal = new StockExtractGoal(this, stock.animationStateAlias, costs ?? []);
    }

    public override int count => useCount;
    public override string cursorIconTextureName => stock.cursorIconTextureName;
    public override bool mouseHoldEnabled => true;

    /// <summary>A goal that is dropped before its stroke gives up just its own use.</summary>
    public void ResetCount() => useCount = 1;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        var uses = Math.Min(stock.GetQueueCount(), Library.Instance.config.objectUseCount);
        foreach (var cost in stock.extractStockCostsModels)
            uses = Math.Min(uses, cost.delta == 0 ? 0 : cost.resource.fakeAmount / -cost.delta);
        useCount = Math.Max(0, uses);
        if (useCount <= 0)
            return;
        stock.UsesSent(useCount);
        userData.SendCommand(new StockUseCommand(stock, useCount));
    }
}

/// <summary>The uses of one stroke, which the stock keeps out of its queue until they are answered.</summary>
public class StockUseCommand(StockModel stock, int useCount) : ObjectUseCommand(stock, useCount)
{
    readonly int uses = useCount;

    public override void HandleResponse(SocketCommandResponse response)
    {
        stock.UsesAnswered(uses);
        base.HandleResponse(response);
    }

    public override void HandleError(SocketCommandError error)
    {
        stock.UsesAnswered(uses);
        base.HandleError(error);
    }
}

/// <summary>The avatar's walk to a stock. It is passed over when an earlier stroke has taken its use along.</summary>
public class StockExtractGoal(
    StockExtractAction extract,
    string? animationStateAlias,
    List<CostModel> extractStockCosts
) : AvatarGoalBase(extract)
{
    public override List<CostModel> costs => extractStockCosts;
    public override bool canBeProcessed => target.isInUseQueue;

    public override void DequeueTarget()
    {
        base.DequeueTarget();
        extract.ResetCount();
    }

    public override void OnTargetReached() => ((StockModel)target).StockExtractGoalReached();

    protected override string? GetObjectAnimationStateAlias() => animationStateAlias;
}
