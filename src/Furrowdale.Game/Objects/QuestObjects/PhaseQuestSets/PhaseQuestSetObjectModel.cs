namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A phase quest set: cycles of quests whose rewards raise one resource along a row of milestones, each milestone's
/// rewards taken by the player once reached. A limited set is used up after its generations.
/// </summary>
public class PhaseQuestSetObjectModel : BaseQuestSetObjectModel
{
    PhaseQuestSetStartAction? startAction;
    PhaseQuestSetFinishAction? finishAction;
    ShowPhaseQuestSetWindowAction? windowAction;
    GameResource? targetResource;
    List<PhaseMilestone>? milestones;

    public PhaseQuestSetObjectModel(RawUserObjectData record, PhaseQuestSetObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData) { }

    public int generationsLeft { get; private set; }
    public List<int>? issuedRewards { get; private set; }
    public PhaseQuestSetAttributes phaseQuestSetAttributes => (PhaseQuestSetAttributes)objectAttributes;
    PhaseQuestSetLayoutConfig phaseLayout => (PhaseQuestSetLayoutConfig)layoutConfig;

    public override bool isOnCooldown => timerBehavior.running && status == QuestSetStatus.STATUS_FINISHED;
    public override bool canFinish => IsAllMilestoneRewardCollected() && base.canFinish;
    public override bool isActiveStateUnlimited => baseQuestSetAttributes.time == 0;

    public override bool isFinished =>
        !phaseQuestSetAttributes.isUnlimited
        && !timerBehavior.running
        && generationsLeft == 0
        && status == QuestSetStatus.STATUS_END_GENERATIONS;
    public override bool isFull => false;
    public override bool needRefreshOnLevelChange => false;

    /// <summary>The amount of the last milestone. A set without milestones has none.</summary>
    public int maxMilestoneAmount =>
        GetMilestones() is [.., var last]
            ? last.amount
            : throw new InvalidOperationException("PhaseQuestSetObjectModel. The set has no milestones");
    public string milestonesHintAlias => phaseLayout.milestonesHintAlias;

    public override void Start()
    {
        if (!isProcessing)
            (startAction ??= new(this, userData)).Execute();
    }

    public override void Finish()
    {
        if (!isProcessing)
            (finishAction ??= new(this, userData)).Execute();
    }

    protected override QuestSetSkipAction CreateSkipAction() => new PhaseQuestSetSkipAction(this, userData);

    public void GetReward(int index)
    {
        if (isProcessing)
            return;
        new PhaseQuestSetGetRewardAction(this, userData, index).Execute();
        messageSignal.Invoke(QuestSetAction.ACTION_MILESTONE_GET_REWARD);
    }

    public override IEntityAction GetShowWindowAction() => windowAction ??= new(this, userData);

    public GameResource? GetTargetResource() =>
        targetResource ??= resourcesHandler.GetResource(phaseQuestSetAttributes.milestoneResourceId);

    public List<PhaseMilestone> GetMilestones() =>
        milestones ??= [
            .. phaseQuestSetAttributes.milestones.Select(data => new PhaseMilestone(data, resourcesHandler)),
        ];

    public bool IsMilestoneRewarded(int index) => issuedRewards?.Contains(index) == true;

    /// <summary>
    /// True when every milestone that the resource has reached has paid out. The points still lying on the map as
    /// pickups count, as the server counts them: the last quest's tokens may reach a milestone before they are taken up.
    /// </summary>
    public bool IsAllMilestoneRewardCollected()
    {
        var points = GetTargetResource() is { } resource
            ? resource.amount + ResourcesHandler.GetUncollectedLoot(resource)
            : 0;
        var all = GetMilestones();
        for (var index = 0; index < all.Count; index++)
        {
            if (all[index].amount > points)
                return true;
            if (!IsMilestoneRewarded(index))
                return false;
        }
        return true;
    }

    public string? GetDefaultMilestoneBoxUrl() => phaseLayout.defaultMilestoneBoxUrl;

    public PhaseQuestSetLayoutConfig GetLayout() => phaseLayout;

    public override List<int> GetProductionResourceIds() => phaseQuestSetAttributes.rewardResourceIds;

    public override List<int> FilledWithResourceIds() => [];

    public override IAction? GetProductionAction(List<GameResource> resources) =>
        new ActionContainer(new CloseAllWindowAction(userData.uiModel), new ShowObjectOnMapAction(this));

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    /// <summary>Busy while it rests between cycles, idle otherwise.</summary>
    protected override GraphicStateData? GetConstructedState() =>
        isOnCooldown ? baseQuestSetAttributes.busyState : baseQuestSetAttributes.idleState;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        if (timerBehavior == null)
            return;
        if (((RawPhaseQuestSetUserObjectData)record).phase_quest_set is not { } data)
            return;
        UpdateCommonProperties(data);
        (generationsLeft, issuedRewards) = (data.generations_left, data.issued_rewards);
    }
}
