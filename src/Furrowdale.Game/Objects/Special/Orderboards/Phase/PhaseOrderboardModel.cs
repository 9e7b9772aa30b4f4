namespace Furrowdale.Objects.Special;

/// <summary>An orderboard whose orders also add up a resource; each milestone of that sum pays a bonus and changes the board.</summary>
public class PhaseOrderboardModel : BaseOrderboardModel
{
    public PhaseOrderboardModel(RawUserObjectData data, PhaseOrderboardObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        var milestones = attributes.milestones.ConvertAll(milestone => new PhaseMilestone(milestone, resourcesHandler));
        progressController = new(milestones, resourcesHandler.GetResource(attributes.milestoneResourceId));
        UpdateDomainProperties(data);
    }

    /// <summary>Null while the base constructors run.</summary>
    public PhaseOrderboardProgressController progressController { get; }
    public PhaseOrderboardAttributes attributes => (PhaseOrderboardAttributes)objectAttributes;
    public PhaseOrderboardLayout layout => attributes.phaseLayout;
    public override string headerText => Translator.Translate("ui_share_header_phase_orderboard_bonus");

    public string progressTitleAlias => layout.progressTitleAlias;
    public string milestonesHintAlias => layout.milestonesHintAlias;
    public string textBoardTitleAlias => layout.textBoardTitleAlias;
    public string textBoardTitleCompleteStateAlias => layout.textBoardTitleCompleteStateAlias;
    public string textBoardDescriptionAlias => layout.textBoardDescriptionAlias;
    public string textBoardDescriptionCompleteStateAlias => layout.textBoardDescriptionCompleteStateAlias;

    public string? GetProgressBarUrl() => layout.progressBarUrl;

    public string? GetBackgroundUrl() => layout.backgroundUrl;

    public string? GetDefaultMilestoneBoxUrl() => layout.defaultMilestoneBoxUrl;

    public string GetAmountBgColor() => layout.amountBgColor;

    public override ShowWindowAction GetShowWindowAction() => new PhaseOrderboardShowWindowAction(this, userData);

    public override List<int> GetProductionResourceIds()
    {
        List<int> ids = [baseRewardResourceId, attributes.milestoneResourceId];
        if (progressController != null)
            ids.AddRange(
                progressController
                    .milestones.Skip(progressController.achievedMilestoneIndex)
                    .SelectMany(milestone => milestone.milestoneData.rewards)
                    .Select(reward => reward.resourceId)
            );
        return [.. ids.Distinct()];
    }

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.SharePhaseOrderboardMilestoneReward(
            attributes.sharingImageUrl,
            staticModel.name,
            rewards
        );

    public override void BonusProcess(UntoldReward bonus)
    {
        base.BonusProcess(bonus);
        ShowPrize().Forget();
    }

    // The prize's window covers the board: it waits, as an order's rare rewards do, until the order's pay has been
    // told on its card, rather than have the rest of the pay told across the prize.
    async Task ShowPrize()
    {
        await resourcesHandler.orderPayTold;
        UpdateBonus();
    }

    protected override IShareModel GetBonusSharingModel() => new PhaseOrderboardBonusShareModel(this);

    protected override GraphicStateData GetConstructedState() =>
        progressController?.GetCurrentMilestone()?.milestoneData.graphicState
        ?? ((PhaseOrderboardObjectData)staticModel).GetDefaultConstructedState();

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        // The object core applies records before this model has its controller. The board's layers follow the
        // record as on a plain board.
        if (progressController != null)
            base.UpdateDomainProperties(data);
    }

    protected override void UpdateOrderboardProperties(RawOrderboardLocationData data)
    {
        base.UpdateOrderboardProperties(data);
        progressController.SetProgress(data.milestone_resource_amount ?? 0);
        if (data.milestone_index == progressController.achievedMilestoneIndex)
            return;
        progressController.achievedMilestoneIndex = data.milestone_index;
        if (isActive)
            userData.resourceHelper.AddProduction(this);
    }

    protected override void SendComplete(OrderModel order, Point? position)
    {
        base.SendComplete(order, position);
        new PhaseOrderCompleteAction(this, userData, order, position).Execute();
        SendWalkers(attributes.fakeGoalsConfig);
    }

    protected override void SendSkip(OrderModel order, int price)
    {
        skipAmount = price;
        new PhaseOrderSkipAction(this, userData, order).Execute();
    }
}

/// <summary>Delivers an order of a phase board; milestone rewards that come with the answer are its bonus.</summary>
public class PhaseOrderCompleteAction(
    PhaseOrderboardModel board,
    IUserData userData,
    OrderModel orderModel,
    Point? notificationPosition
) : OrderCompleteAction(board, userData, orderModel, notificationPosition)
{
    protected override OrderCompleteCommand CreateCommand(
        BaseOrderboardModel board,
        OrderModel order,
        Point? position
    ) => new PhaseOrderCompleteCommand(board, order, position);
}

public class PhaseOrderCompleteCommand(BaseOrderboardModel target, OrderModel orderModel, Point? notificationPosition)
    : OrderCompleteCommand(target, orderModel, notificationPosition)
{
    protected override string GetOrderboardBonusName() => "orderboard_milestone_rewards";
}

/// <summary>Ends a slot's cooldown on a phase board, without the board's remark.</summary>
public class PhaseOrderSkipAction(PhaseOrderboardModel board, IUserData userData, OrderModel orderModel)
    : OrderSkipAction(board, userData, orderModel)
{
    protected override Signal? skipCompleteSignal => null;
}

/// <summary>The window in which a milestone's rewards are collected.</summary>
public class PhaseOrderboardBonusShareModel(PhaseOrderboardModel board) : IShareModel
{
    public string shareMessage => "";
    public string? backgroundImageUrl => board.backgroundImageUrl;
    public string headerText => Translator.Translate("ui_share_header_phase_orderboard_bonus");
    public string? iconUrl =>
        board.progressController.GetCurrentMilestone()?.boxFileUrl ?? board.GetDefaultMilestoneBoxUrl();

    public void ShareAction(List<LootModel>? rewards) { }
}
