namespace Furrowdale.Quests.Containers;

/// <summary>
/// The player's view of a collection: how many times the stock allows it to be exchanged, and its exchange. The count
/// rising tells the player once, until the next exchange.
/// </summary>
public class CollectionModel : TableRenderedItem, IEventEntity, IEpisodeEntity, ISeasonEntity
{
    /// <summary>An exchange ended; true when it failed.</summary>
    public readonly Signal<bool> onExchangeCompleteSignal = new();
    public readonly Signal onCompletedUpdateSignal = new();

    readonly List<CostModel> _ingredients;
    readonly List<CostModel> _additionalRewards;
    readonly GameResource _reward;
    readonly PlayerPreferences preferences;
    int _completedCount;

    public CollectionModel(CollectionData staticModel, CollectionsHandler handler, PlayerPreferences preferences)
    {
        this.staticModel = staticModel;
        this.handler = handler;
        this.preferences = preferences;
        _ingredients = Attempt.OrThrow("Create ingredient models error. ", () =>
            handler.CreateCostModels(staticModel.ingredients) ?? []
        );
        _reward = handler.GetResourceById(staticModel.reward.resourceId)
            ?? throw new InvalidDataException(
                $"[collection] init reward error. Resource {staticModel.reward.resourceId} not found."
            );
        try
        {
            _additionalRewards = handler.CreateCostModels(staticModel.additionalRewards) ?? [];
        }
        catch (Exception e)
        {
            throw new InvalidDataException("Create additional reward models error.", e);
        }
        SetCompletedCount(CalculateCompleted());
    }

    public CollectionData staticModel { get; }
    public CollectionsHandler handler { get; }

    /// <summary>The ready notice was shown since the last exchange.</summary>
    public bool isNotified { get; set; }
    public bool isProcessing { get; set; }

    public int instanceId => staticModel.id;
    public int index => staticModel.index;
    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public int seasonId => staticModel.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }

    public string GetName() => staticModel.name;

    public string? iconUrl => _reward.iconUrl;
    public int delta => staticModel.reward.delta;
    public GameResource reward => _reward;
    public List<CostModel> ingredients => _ingredients;
    public List<CostModel> additionalRewards => _additionalRewards;
    public int completedCount => _completedCount;

    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public bool alive => TimeLimitedEntityUtil.IsAlive(this);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerViewRequired(this);
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);

    public bool isLockedByQuest => handler.HasUncompletedQuest(staticModel.requiredQuestIds);

    public bool CanExchange() => handler.CanExchange(this);

    /// <summary>How many exchanges the stock allows: the fewest that any ingredient allows, 0 without ingredients.</summary>
    public int CalculateCompleted() =>
        _ingredients.Count == 0
            ? 0
            : _ingredients.Min(cost => cost.GetAbsoluteDelta() is > 0 and var each ? cost.resource.amount / each : 0);

    public void UpdateCompletedCount() => SetCompletedCount(CalculateCompleted());

    public void SetCompletedCount(int value)
    {
        if (value == _completedCount)
            return;
        if (value > _completedCount && preferences.collectionNotificationEnabled && !isNotified)
        {
            handler.ShowGameNotification(new CollectionExchangeNotification(this, handler));
            isNotified = true;
        }
        _completedCount = value;
        onCompletedUpdateSignal.Invoke();
    }

    /// <summary>A count of 0 asks for as many as the stock allows; the server settles more than one.</summary>
    public void Exchange(int count)
    {
        if (isProcessing)
        {
            handler.ShowErrorNotification(Translator.Translate("ui_button_wait"));
            return;
        }
        if (count == 0)
            count = CalculateCompleted();
        new CollectionExchangeAction(this, count < 2 ? 1 : count, handler).Execute();
    }

    public void LockIngredients(bool value)
    {
        foreach (var cost in _ingredients)
            cost.isProcessing = value;
    }

    public void OnExchangeComplete(int count)
    {
        isProcessing = false;
        handler.ShowTextNotification($"+{count * delta} {_reward.GetName()}");
        onExchangeCompleteSignal.Invoke(false);
    }

    public void OnExchangeFailed()
    {
        isProcessing = false;
        LockIngredients(false);
        onExchangeCompleteSignal.Invoke(true);
    }
}

/// <summary>Buys out a collection as many times as asked, or offers what it lacks.</summary>
public class CollectionExchangeAction(CollectionModel model, int count, CollectionsHandler handler)
    : IAction,
        IPurchaseResource
{
    public CollectionModel model { get; } = model;
    public int count { get; } = count;

    public string? iconUrl => model.iconUrl;
    public List<CostModel> costs => model.ingredients;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_collection");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public void Execute()
    {
        if (model.CanExchange())
            handler.ExchangeCollection(model, count);
        else
            handler.OpenPurchaseWindow(this);
    }

    public void OnPurchaseComplete() { }
}

/// <summary>
/// Exchanges a collection. Its ingredients are held from the moment it is made; a refusal, or an answer without the
/// exchange, gives them back.
/// </summary>
public class CollectionExchangeCommand : BaseCommand
{
    readonly CollectionModel collection;
    readonly int count;

    public CollectionExchangeCommand(CollectionModel collection, int count)
        : base(CommonCommandTypes.COLLECTION_EXCHANGE, ("collection_id", collection.instanceId), ("count", count))
    {
        (this.collection, this.count) = (collection, count);
        collection.isNotified = false;
        collection.isProcessing = true;
        collection.LockIngredients(true);
    }

    protected override void ProcessErrorResponse() => collection.OnExchangeFailed();

    protected override void OnHandleComplete()
    {
        if (collection.isProcessing)
            collection.OnExchangeComplete(count);
    }
}

/// <summary>Tells that a collection can be exchanged, and opens it.</summary>
public class CollectionExchangeNotification : GameNotificationModel
{
    readonly CollectionsHandler handler;

    public CollectionExchangeNotification(CollectionModel collection, CollectionsHandler handler)
    {
        this.handler = handler;
        collectionId = collection.instanceId;
        notificationText = $"{collection.GetName()} {Translator.Translate("ui_notification_collection_pt2")}";
        iconUrl = collection.iconUrl;
    }

    public int collectionId { get; }

    public override void ExecuteButtonAction() => handler.ShowCollectionsWindow(collectionId);
}

/// <summary>Leads a quest's player to the collection that it asks to exchange.</summary>
public class CollectionExchangeHelper(UserData user, int collectionId) : Helper(user)
{
    public int collectionId { get; } = collectionId;

    protected override IAction? FindAction() =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new ShowCollectionWindowAction(userData, collectionId)
        );
}

/// <summary>Opens the collections window at a collection.</summary>
public class ShowCollectionWindowAction(UserData user, int collectionId) : IAction
{
    public int collectionId { get; } = collectionId;

    public void Execute() => user.collectionsHandler.ShowCollectionsWindow(collectionId);
}
