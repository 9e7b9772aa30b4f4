namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest set: the player starts a cycle of quests, collects each quest's reward in its window and, once all are
/// collected, the bonus, which begins a cooldown. A cycle that runs out leaves its open quests expired until it is
/// finished.
/// </summary>
public class QuestSetObjectModel : BaseQuestSetObjectModel
{
    QuestSetStartAction? startAction;
    QuestSetFinishAction? finishAction;
    QuestSetGetBonusAction? getBonusAction;
    QuestSetShowWindowAction? windowAction;
    List<GameResource>? randoms;
    List<RandomSetChoice>? randomChoices;

    public QuestSetObjectModel(RawUserObjectData record, QuestSetObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData) => questInitializedSignal.Add(UpdateBubbleView);

    public bool isBonusApplied { get; private set; }
    public QuestSetAttributes questSetAttributes => (QuestSetAttributes)objectAttributes;
    public override bool isOnCooldown => timerBehavior.running && isBonusApplied;
    public bool canGetBonus => !isBonusApplied && isActiveState && questSetController.CanGetBonus();
    public bool canGetReward => isActiveState && questSetController.CanGetReward();
    public int completedQuestAmount => questSetController.GetCompletedQuestAmount();
    public int completedQuestsAmount => questSetController.GetCompletedQuestsAmount();
    public override bool haveBubble => true;

    public override List<RandomSetChoice> useRandom =>
        (randomChoices ??= [.. questSetAttributes.randomResourceIds.Select(id => new RandomSetChoice(id))]).FindAll(
            IsRandomChoiceEnabledByEvent
        );

    ObjectBubbleWithIcon? bubbleWithIcon
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>Waits while a command of the set is out, so that a second press sends nothing.</summary>
    public override void Start()
    {
        if (isProcessing)
            return;
        (startAction ??= new(this, userData)).Execute();
        messageSignal.Invoke(QuestSetAction.ACTION_QUEST_SET_START);
    }

    /// <inheritdoc cref="Start"/>
    public override void Finish()
    {
        if (!isProcessing)
            (finishAction ??= new(this, userData)).Execute();
    }

    protected override QuestSetSkipAction CreateSkipAction() => new(this, userData);

    /// <inheritdoc cref="Start"/>
    public void GetBonus()
    {
        if (isBonusApplied || isProcessing)
            return;
        (getBonusAction ??= new(this, userData)).Execute();
        messageSignal.Invoke(QuestSetAction.ACTION_QUEST_SET_GET_BONUS);
    }

    public override IEntityAction GetShowWindowAction() => windowAction ??= new(this, userData);

    public QuestSetWindowModel CreateWindowModel() =>
        ((QuestSetLayoutConfig)questSetAttributes.layout).CreateWindowModel(this);

    /// <summary>Those of the set's chances whose events are on; the resources are looked up once.</summary>
    public List<GameResource> GetRandomResources()
    {
        randoms ??=
        [
            .. questSetAttributes
                .randomResourceIds.Select(id =>
                {
                    var resource = resourcesHandler.GetResource(id);
                    if (resource == null)
                        Logger.LogError($"[quest set] Random resource not found. Id {id}");
                    return resource;
                })
                .OfType<GameResource>(),
        ];
        return randoms.FindAll(resource => resource.isEnableByEvent);
    }

    public override void OnChangeStateHandler() => UpdateBubbleView();

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubbleWithIcon is { } made)
            return made;
        made = bubbleWithIcon = CreateBubble(() => GetMainAction()?.Execute());
        UpdateBubbleView();
        return made;
    }

    /// <summary>An exclamation mark, or a tick while a quest's reward waits.</summary>
    public override void UpdateBubbleView()
    {
        if (bubbleWithIcon is not { } bubble)
            return;
        if (!isReadyToUseBubble)
        {
            HideBubble();
            return;
        }
        bubble.SetIcon(canGetReward ? AssetsBase.bubbleIcons.iconTick : AssetsBase.bubbleIcons.iconExclamation);
        ShowBubble();
    }

    public override void ShowBubble() => bubbleWithIcon?.Show();

    public override void HideBubble() => bubbleWithIcon?.Hide();

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        // The object core applies records before this model has its timer.
        if (timerBehavior == null)
            return;
        var data = (record as RawQuestSetUserObjectData)?.quest_set
            ?? throw new InvalidDataException("QuestSetObjectModel. Property quest_set must be not null");
        UpdateTimeLeftValue(data);
        questSetController.Update(data);
        if (
            data.status
            is QuestSetStatus.STATUS_ACTIVE
                or QuestSetStatus.STATUS_FINISHED
                or QuestSetStatus.STATUS_RECHARGED
        )
            status = data.status;
        isBonusApplied = data.bonus_applied == 1;
    }
}
