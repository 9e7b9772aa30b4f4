namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// What both kinds of quest set share: the cycle's countdown, its quests, its status and its look. The server moves the
/// set from status to status; the model only reads the records and sends what the player decides.
/// </summary>
public abstract class BaseQuestSetObjectModel : FakeWorkTargetModel, IShareModel, IQuestHost
{
    QuestSetSkipAction? skipAction;

    protected BaseQuestSetObjectModel(RawUserObjectData record, AbstractObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData)
    {
        timerBehavior = new(this, userData.timerController);
        questSetController = userData.CreateQuestSetController();
        questSetController.Init(this, userData.questsHandler, timerBehavior.timer);
        UpdateDomainProperties(record);
    }

    /// <summary>Names what has just happened, for the commentators of the window.</summary>
    public Signal<string> messageSignal { get; } = new();

    /// <summary>Null while the base constructors run.</summary>
    public ObjectTimerBehavior timerBehavior { get; }
    public IQuestSetController questSetController { get; }
    public string? status { get; protected set; }

    public BaseQuestSetAttributes baseQuestSetAttributes => (BaseQuestSetAttributes)objectAttributes;
    public int skipAmount => timerBehavior.GetSkipPrice();
    public bool isActiveState => status == QuestSetStatus.STATUS_ACTIVE;
    public bool canStart => !timerBehavior.running && status == QuestSetStatus.STATUS_RECHARGED && !isProcessing;

    public virtual bool canFinish =>
        !timerBehavior.running
        && questSetController.CanFinish()
        && status == QuestSetStatus.STATUS_FINISHED
        && !isProcessing;
    public bool isQuestsReady => questSetController.isQuestsReady && !isProcessing;
    public abstract bool isOnCooldown { get; }
    public virtual bool isActiveStateUnlimited => false;
    public virtual bool isFinished => false;
    public Signal questInitializedSignal => questSetController.questsInitializedSignal;
    public List<QuestSetModel>? quests => questSetController.quests;
    public int questsAmount => questSetController.questsAmount;
    public List<IRawCommentatorData>? commentatorsData => baseQuestSetAttributes.commentators;
    public BaseQuestSetLayoutConfig layoutConfig => baseQuestSetAttributes.layout;

    public string shareMessage => "";
    public string? backgroundImageUrl => GetLocationContextImageUrl();
    public string headerText =>
        Translator.Translate("ui_share_quest_set_bonus_header", new() { ["quest_set_name_name"] = GetName() });

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void InitQuests()
    {
        if (!isQuestsReady)
            questSetController.InitQuests();
    }

    /// <summary>Closes every window first, as the set's window may be asked for from another.</summary>
    public void ShowWindow() => userData.uiModel.CloseAllWindows(() => GetShowWindowAction().Execute());

    public override IEntityAction? GetMainAction() => GetShowWindowAction();

    public abstract IEntityAction GetShowWindowAction();

    public abstract void Start();

    public abstract void Finish();

    /// <summary>Marks the set waiting before the price is asked, so that a second press asks nothing.</summary>
    public void Skip()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        (skipAction ??= CreateSkipAction()).Execute();
    }

    protected abstract QuestSetSkipAction CreateSkipAction();

    /// <summary>Each quest of the cycle calls this when it changes.</summary>
    public virtual void OnChangeStateHandler() { }

    public override void AfterAreaUnlock()
    {
        base.AfterAreaUnlock();
        if (isConstructed)
            InitQuests();
    }

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareQuestSetBonus(
            layoutConfig.shareTitle,
            layoutConfig.shareDescriptionAlias,
            rewards,
            baseQuestSetAttributes.sharingImageUrl
        );

    public BaseShareLayout? RenderShareLayout() => null;

    public void UpdateTimeLeftValue(RawQuestSetData record) => timerBehavior.UpdateTime(record.time_left);

    /// <summary>Takes the status as it is sent, whatever it is.</summary>
    public void UpdateCommonProperties(RawQuestSetData record)
    {
        UpdateTimeLeftValue(record);
        questSetController.Update(record);
        status = record.status;
    }

    /// <summary>Idle while a cycle runs against its clock; busy while it waits, is over or rests.</summary>
    protected override GraphicStateData? GetConstructedState() =>
        isActiveState && timerBehavior is { running: true }
            ? baseQuestSetAttributes.idleState
            : baseQuestSetAttributes.busyState;

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    protected override void AfterLastBuildup() => userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();

    // A type without buildups is finished as soon as it stands.
    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();
    }

    protected override void AfterRemove()
    {
        base.AfterRemove();
        userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();
    }
}
