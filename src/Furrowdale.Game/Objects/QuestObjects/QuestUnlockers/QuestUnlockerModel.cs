namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest unlocker on the location: one chain of quests, a stage each, whose claimed stages change its look and whose
/// last stage brings a villager or resources. The server gives the stages and marks it completed.
/// </summary>
public class QuestUnlockerModel : SpecialTaskObjectModel<QuestUnlockerQuickAccessItem, ObjectCardItem>, IQuestHost
{
    public const string STATUS_COMPLETED = "completed";

    readonly List<QuestData> _questChainData = [];
    QuestUnlockerShowWindowAction? windowAction;

    /// <summary>The bubble while its view lives: one that went with the object's view is made anew.</summary>
    ObjectBubbleWithIcon? bubbleWithIcon
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public QuestUnlockerModel(RawUserObjectData record, QuestUnlockerData staticModel, IUserData userData)
        : base(record, staticModel, userData)
    {
        unlockerData = staticModel;
        UpdateDomainProperties(record);
    }

    public QuestUnlockerData unlockerData { get; }
    public IReadOnlyList<QuestData> questChainData => _questChainData;
    public QuestData? finalQuest { get; private set; }
    public QuestUnlockerQuestModel? activeQuest { get; private set; }
    public int graphicStateId { get; private set; }
    public string? status { get; private set; }
    public bool isChainCompleted => status == STATUS_COMPLETED;
    protected override string logTag => "quest unlocker";
    public override bool haveBubble => true;
    public override bool isReadyToUseBubble => base.isReadyToUseBubble && !isLockedByQuest;

    public int GetQuestChainLength() => _questChainData.Count;

    QuestUnlockerAttributes attributes => (QuestUnlockerAttributes)objectAttributes;

    void IQuestHost.InitQuests() => Init();

    public void Init()
    {
        if (isChainCompleted)
            return;
        var start = Library.Instance.GetQuest(unlockerData.GetStartQuestId())
            ?? throw new InvalidDataException($"Start quest {unlockerData.GetStartQuestId()} not found");
        _questChainData.Clear();
        _questChainData.AddRange(Library.Instance.CreateQuestChain(start, [], QuestType.QUEST_UNLOCKER));
        if (_questChainData.Count == 0)
            throw new InvalidDataException("Quest chain not found");
        finalQuest = _questChainData[^1];
        try
        {
            InitActiveQuest();
        }
        catch (Exception error)
        {
            var message =
                $"[quest unlocker] init active quest error. Instance id ={instanceId}. Lib id ={libraryId}. {error.Message}";
            // Every stage claimed and the unlocker's own reward not yet taken, as when its request was refused or cut
            // off: no stage is under way, and the reward is asked for again. That is the unlocker's way back, not a
            // fault, and is told so.
            if (GetQuestModel(finalQuest.id) is { isArchived: true })
            {
                Logger.LogWarn(message);
                SendGetRewardCommand();
            }
            else
                Logger.LogError(message);
        }
        DispatchChangeStateSignal();
    }

    /// <summary>The stage number: one more than the stages claimed.</summary>
    public int GetQuestChainProgress() =>
        1 + _questChainData.Count(quest => GetQuestModel(quest.id) is { isArchived: true });

    public QuestUnlockerQuestModel? GetActiveQuest() => activeQuest;

    public void OnQuestRewardClaimed()
    {
        SaveGraphicState();
        if (activeQuest?.instanceId == finalQuest?.id)
        {
            SendGetRewardCommand();
            return;
        }
        InitActiveQuest();
        DispatchChangeStateSignal();
    }

    public override IEntityAction GetMainAction() => GetShowWindowAction();

    public QuestUnlockerShowWindowAction GetShowWindowAction() => windowAction ??= new(this, userData);

    public WindowBaseModel? CreateWindowModel() => unlockerData.CreateWindowModel(this);

    public string? GetShareBackgroundImage() =>
        attributes.shareBackgroundImageFileId < 1
            ? GetLocationContextImageUrl()
            : Library.Instance.GetFileUrl(attributes.shareBackgroundImageFileId);

    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        if (isConstructed)
            Init();
    }

    public override void AfterAreaUnlock()
    {
        base.AfterAreaUnlock();
        if (isConstructed)
            Init();
    }

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubbleWithIcon == null)
        {
            bubbleWithIcon = CreateBubble(() => GetShowWindowAction().Execute());
            bubbleWithIcon.SetIcon(AssetsBase.bubbleIcons.iconExclamation);
        }
        if (isReadyToUseBubble)
            UpdateBubbleView();
        else
            HideBubble();
        return bubbleWithIcon;
    }

    public override void ShowBubble()
    {
        if (isReadyToUseBubble)
            bubbleWithIcon?.Show();
    }

    public override void HideBubble() => bubbleWithIcon?.Hide();

    public override void UpdateBubbleView()
    {
        if (bubbleWithIcon == null)
            return;
        // No stage to show, as once the chain is done: no bubble.
        if (!isReadyToUseBubble || activeQuest == null || isChainCompleted)
        {
            HideBubble();
            return;
        }
        ShowBubble();
        bubbleWithIcon.SetIcon(
            activeQuest.isCompleted ? AssetsBase.bubbleIcons.iconTick : AssetsBase.bubbleIcons.iconExclamation
        );
    }

    public override void Dispose()
    {
        base.Dispose();
        if (bubbleWithIcon != null)
        {
            bubbleWithIcon.Clear();
            bubbleWithIcon.Node.Destroy();
        }
        bubbleWithIcon = null;
        activeQuest?.changeStateSignal.Remove(UpdateBubbleView);
        (finalQuest, windowAction) = (null, null);
        _questChainData.Clear();
    }

    /// <summary>The last claimed stage that has a look of its own gives the look; before that, the default.</summary>
    protected override GraphicStateData? GetConstructedState()
    {
        var byDefault = unlockerData.GetDefaultConstructedState();
        if (_questChainData.Count == 0 || isChainCompleted)
            return graphicStateId < 1 ? byDefault : unlockerData.GetGraphicState(graphicStateId) ?? byDefault;
        var result = byDefault;
        foreach (var quest in _questChainData)
            if (
                GetQuestModel(quest.id) is { isArchived: true }
                && unlockerData.GetGraphicStateForQuest(quest.id) is { } state
            )
                result = state;
        return result;
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        if (data is RawQuestUnlockerUserData { quest_unlocker: { } record })
            (graphicStateId, status) = (record.state_id ?? 0, record.status);
        // A completed unlocker keeps its look, which draws no bubble anew: the bubble learns of it here.
        UpdateBubbleView();
    }

    QuestUnlockerQuestModel? GetQuestModel(int id) =>
        userData.questsHandler.GetQuestModel(id) as QuestUnlockerQuestModel;

    void InitActiveQuest()
    {
        if (isChainCompleted)
            return;
        foreach (var quest in _questChainData)
        {
            var model = GetQuestModel(quest.id)
                ?? throw new InvalidOperationException($"Quest unlocker active stage quest {quest.id} not found");
            if (!model.isActive && !model.isCompleted)
                continue;
            activeQuest?.changeStateSignal.Remove(UpdateBubbleView);
            activeQuest = model;
            model.target = this;
            model.changeStateSignal.Add(UpdateBubbleView);
            ShowBubble();
            UpdateBubbleView();
            return;
        }
        throw new InvalidOperationException("Active quest not found");
    }

    void SaveGraphicState()
    {
        if (!isConstructed)
            return;
        if (GetConstructedState() is { } state && state.id != graphicStateId)
            userData.SendCommand(new QuestUnlockerSaveState(this, state.id));
    }

    void SendGetRewardCommand()
    {
        if (unlockerData.CreateUnlockRewardCommand(this) is { } command)
            userData.SendCommand(command);
    }
}
