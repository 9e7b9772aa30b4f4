/*
 * Builds a chain's quests from the library and tracks which one the player is on. InitQuestChain
 * links the quests in order, then InitActiveQuest walks them, binds the player's quest models and
 * settles activeQuest. Later progress arrives through OnQuestRewardClaimed, which either walks the
 * chain again or completes the phase. Phase changes are left to the owning QuestMapPhaseModel,
 * which this class calls to start, complete or move on. Lists that show the chain go through
 * Render, ReRender and GetViewType, which must agree on the same two item types.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain of quests that a phase offers; once chosen, it follows the player's quest along it.</summary>
public class QuestMapQuestChainModel(QuestMapPhaseModel phase, QuestChainData staticModel) : IRenderableItem
{
    public const string CHAIN_ITEM = "ques-map-chain-item";
    public const string QUICK_ACCESS_CHAIN_ITEM = "ques-map-quick-access-chain-item";

    readonly List<QuestChainQuestModel> _questChain = [];
    List<CostModel>? finalRewards;
    string? _name;
    string? _description;

    public QuestMapPhaseModel phase { get; } = phase;
    public QuestChainData staticModel { get; } = staticModel;
    public IReadOnlyList<QuestChainQuestModel> questChain => _questChain;
    /// <summary>
    /// Last quest of the built chain; null until InitQuestChain has succeeded once.
    /// </summary>
    public QuestData? finalQuest { get; private set; }
    public QuestMapQuestModel? activeQuest { get; private set; }

    public int index => staticModel.index;
    public string name => string.IsNullOrEmpty(_name) ? _name = Library.Translate(staticModel.nameAlias) : _name;
    public string description =>
        string.IsNullOrEmpty(_description)
            ? _description = Library.Translate(staticModel.descriptionAlias)
            : _description;
    public string? iconUrl => staticModel.iconUrl;
    public string? backgroundUrl => staticModel.backgroundUrl;
    public string? finalRewardImageUrl => staticModel.rewardIconUrl;
    public Point rewardIconPosition => staticModel.rewardIconPosition;
    public Color arrowColor => staticModel.arrowColor;
    public GraphicStateData? state => staticModel.state;
    public GraphicStateData? failedState => staticModel.failedState;
    public bool hasFinalReward => staticModel.rewards.Count > 0;
    /// <summary>
    /// Tells where the player stands, not the quest's state: it stays true once the final quest is
    /// archived, which isChainCompleted relies on. Without a finalQuest the comparison is with null
    /// and gives false.
    /// </summary>
    public bool isFinalQuestActive => activeQuest != null && activeQuest.instanceId == finalQuest?.id;
    public bool isChainCompleted => activeQuest is { isArchived: true } && isFinalQuestActive;

    /// <summary>
    /// Built on the first call and cached, so later callers share the same list.
    /// </summary>
    public List<CostModel> GetFinalRewards() => finalRewards ??= phase.CreateCostModels(staticModel.rewards);

    public void Start() => phase.Start(index, false);

    /// <summary>
    /// Both early exits come before Clear, so an unknown start quest or an empty chain leaves the
    /// previous links in place.
    /// </summary>
    public void InitQuestChain()
    {
        if (Library.Instance.GetQuest(staticModel.startQuestId) is not { } start)
            return;
        var quests = Library.Instance.CreateQuestChain(start, [], QuestType.QUEST_MAP);
        if (quests.Count == 0)
            throw new InvalidDataException("[quest map] Quest chain not found. Quest phase index " + index);
        Clear();
        QuestChainQuestModel? previous = null;
        // The initializer reads previous before the assignment replaces it, so each link gets the
        // one before it as parent: for quests A, B, C the parents are null, A, B.
        foreach (var quest in quests)
            _questChain.Add(previous = new(quest, staticModel) { parent = previous });
        finalQuest = quests[^1];
        // A phase waiting to be started or rewarded has no quest in play, so activeQuest stays
        // null as Clear left it.
        if (phase.isReadyToGetReward || phase.isReadyToStart)
            return;
        try
        {
            InitActiveQuest();
        }
        catch (Exception error)
        {
            // A quest missing from the phase ends up here. The failure is logged instead of passed
            // on, and CheckFinalQuest decides whether the phase can be left behind.
            var text =
                $"[quest map] init active quest error. Instance id = {phase.objectInstanceId}. Lib id = {phase.objectLibId}";
            Logger.LogError(text + error.Message);
            ExternalLogger.LogWarning(text, error: error);
            CheckFinalQuest();
        }
    }

    /// <summary>The first quest of the chain that is not done with, bound to the player's quest as it goes.</summary>
    public void InitActiveQuest()
    {
        QuestMapQuestModel? found = null;
        foreach (var link in _questChain)
        {
            // Each quest up to the active one must be known to the phase. If one is missing the
            // throw comes before activeQuest is assigned, so its old value stands.
            var model = phase.GetQuestModel(link.staticModel.id)
                ?? throw new InvalidOperationException($"Quest map active stage quest {link.staticModel.id} not found");
            link.SetQuestModel(model);
            model.phase = phase;
            // The final quest is accepted in any state, so a finished chain still has an active
            // quest. With quest 11 neither active nor completed, 12 active and 13 final, the walk
            // binds 11 and 12 and stops; 13 is not reached in this walk.
            if (model.isActive || model.isCompleted || link.staticModel.id == finalQuest?.id)
            {
                found = model;
                break;
            }
        }
        activeQuest = found ?? throw new InvalidOperationException("Active quest not found");
        // An archived final quest means the chain is over: a running phase is completed, a
        // finished one tries to give way to the next, and any other only announces the change.
        if (activeQuest.isArchived && isFinalQuestActive)
        {
            if (phase.isActive)
                phase.CompletePhase();
            else if (phase.isFinished)
                phase.TryToStartNewPhase();
            else
                phase.changeStateSignal.Invoke();
        }
        else
            phase.changeStateSignal.Invoke();
    }

    /// <summary>
    /// Moves on to a new phase when the phase holds no model for the final quest; does nothing
    /// before a chain has been built.
    /// </summary>
    public void CheckFinalQuest()
    {
        if (finalQuest != null && phase.GetQuestModel(finalQuest.id) == null)
            phase.TryToStartNewPhase();
    }

    /// <summary>
    /// Called by QuestMapQuestModel once its reward has been handled. After the final quest the
    /// phase is completed; otherwise the walk is repeated to find the next quest.
    /// </summary>
    public void OnQuestRewardClaimed()
    {
        if (activeQuest != null && isFinalQuestActive)
            phase.CompletePhase();
        else
            InitActiveQuest();
    }

    /// <summary>
    /// The chain's item of the window's choice, or its card in the quick access. Any other item type is a fault of the
    /// view that asks: it is logged, and the chain is left out of that list.
    /// </summary>
    public BaseRenderableItem? Render(string itemType)
    {
        switch (itemType)
        {
            case CHAIN_ITEM:
                var item = Templates.Create<QuestMapChainItem>();
                item.Init(this);
                return item;
            case QUICK_ACCESS_CHAIN_ITEM:
                var card = Templates.Create<QuestMapQuickAccessChainItem>();
                card.Init(this);
                return card;
            default:
                LogUnknownItemType(itemType);
                return null;
        }
    }

    /// <summary>
    /// Refills an existing item with this chain. An item of another class is handed back without
    /// Init.
    /// </summary>
    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        switch (itemType)
        {
            case CHAIN_ITEM:
                (item as QuestMapChainItem)?.Init(this);
                return item;
            case QUICK_ACCESS_CHAIN_ITEM:
                (item as QuestMapQuickAccessChainItem)?.Init(this);
                return item;
            default:
                LogUnknownItemType(itemType);
                return null;
        }
    }

    public Type? GetViewType(string itemType)
    {
        switch (itemType)
        {
            case CHAIN_ITEM:
                return typeof(QuestMapChainItem);
            case QUICK_ACCESS_CHAIN_ITEM:
                return typeof(QuestMapQuickAccessChainItem);
            default:
                LogUnknownItemType(itemType);
                return null;
        }
    }

    static void LogUnknownItemType(string itemType) =>
        Logger.LogError($"[quest map] A quest chain has no item of type {itemType}");

    /// <summary>
    /// Clears each link before dropping it from the list. finalQuest is kept, but
    /// isFinalQuestActive turns false because activeQuest is null.
    /// </summary>
    public void Clear()
    {
        _questChain.ForEach(quest => quest.Clear());
        _questChain.Clear();
        activeQuest = null;
    }
}
