namespace Furrowdale.Objects.Production;

/// <summary>The plan list of a queue, whose middle plan a tap on a free slot starts.</summary>
public class QueueFactoryPlanLoader : PlanLoader
{
    public Signal<QueueFactoryPlanRewardItem> animationSignal =>
        ((QueueFactoryPlanRewardLoader)rewardLoader).animationSignal;

    public void StartActivePlan()
    {
        if (rewardLoader.activeItem is QueueFactoryPlanRewardItem { isActive: true } card)
            card.StartPlan();
    }

    protected override UiNode BuildCarousel() => Carousel<QueueFactoryPlanRewardLoader>(new QueueFactoryPagination());
}

/// <summary>The carousel of a queue's plans.</summary>
public class QueueFactoryPlanRewardLoader : PlanRewardLoader
{
    /// <summary>The plan of that card has been put into a slot.</summary>
    public readonly Signal<QueueFactoryPlanRewardItem> animationSignal = new();

    public override string planItemType => "queue-factory-plan-reward-item";

    protected override void AddSpecialSignals(BaseRenderableItem item)
    {
        base.AddSpecialSignals(item);
        ((QueueFactoryPlanRewardItem)item).animationSignal.Add(animationSignal.Invoke);
    }

    protected override void RemoveSpecialSignals(BaseRenderableItem item)
    {
        base.RemoveSpecialSignals(item);
        ((QueueFactoryPlanRewardItem)item).animationSignal.Remove(animationSignal.Invoke);
    }
}

/// <summary>The card of a plan that can be queued.</summary>
[ItemView<PlanModelBase>("queue-factory-plan-reward-item")]
public class QueueFactoryPlanRewardItem : PlanRewardItem
{
    public readonly Signal<QueueFactoryPlanRewardItem> animationSignal = new();

    QueueFactoryPlanModel? queuePlan => plan as QueueFactoryPlanModel;

    public void StartPlan() => queuePlan?.StartPlanWithPurchase();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(queuePlan?.changeState, UpdateMakeButtonStatus);
        Listen(queuePlan?.queuedSignal, StartAnimation);
    }

    void StartAnimation() => animationSignal.Invoke(this);

    [Template("Prefabs/Items/QueueFactory/QueueFactoryPlanRewardItem")]
    Node Build() => Card();
}

/// <summary>One numbered dot for each of a queue's plans.</summary>
public class QueueFactoryPagination : RoundPagination
{
    public override string type => Pagination.QUEUE_FACTORY_TYPE;

    protected override PageBtn GetNewPageBtn(int pageIndex) => NewPageBtn(QueueFactoryPageButton.TEMPLATE, pageIndex);
}

public class QueueFactoryPageButton : RoundPageButton
{
    public new const string TEMPLATE = "Prefabs/Buttons/QueueFactoryPageButton";

    [Template(TEMPLATE)]
    Node Build() => Kit.PageFace(this, 36, ShapeStyle.Round, Kit.Line(out pageNumberTB, TextStyles.Small));
}
