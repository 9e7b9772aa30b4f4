/*
 * Holds one collection's resolved ingredients and rewards together with a cached count of possible
 * exchanges. The handler refreshes that count when resources change, and SetCompletedCount turns a
 * rise into a notice and any change into a signal. Exchange goes through CollectionExchangeAction
 * to the command, which sets isProcessing, clears isNotified and locks the ingredients. The
 * command then ends in OnExchangeComplete or OnExchangeFailed, and both clear isProcessing and
 * signal the outcome.
 */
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
        // A collection cannot exist without its reward, because the name, icon and id of that
        // resource are read without null checks.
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
        // Runs last because it needs the ingredients. With 10 of one at 3 each and 5 of another at
        // 2 each, the stock allows 3 and 2, so the count is 2. The cached count starts at 0, so a
        // collection that is affordable from the start can raise its notice here.
        SetCompletedCount(CalculateCompleted());
    }

    public CollectionData staticModel { get; }
    public CollectionsHandler handler { get; }

    /// <summary>The ready notice was shown since the last exchange.</summary>
    public bool isNotified { get; set; }
    /// <summary>
    /// Set by the command when it is created and cleared by either outcome; Exchange refuses to
    /// start while it is true.
    /// </summary>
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
        // An unchanged count stays silent, so frequent resource updates do not make listeners
        // redraw.
        if (value == _completedCount)
            return;
        // A falling count does not reset isNotified. Going 0, 1, 0, 1 without an exchange gives
        // one notice, at the first rise.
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
        // The count is at least 1. If 0 was asked and the stock allows none, the action still gets
        // 1, finds the costs unmet and opens the purchase window.
        new CollectionExchangeAction(this, count < 2 ? 1 : count, handler).Execute();
    }

    /// <summary>
    /// Marks the cost models only; the resource amounts are not changed here.
    /// </summary>
    public void LockIngredients(bool value)
    {
        foreach (var cost in _ingredients)
            cost.isProcessing = value;
    }

    public void OnExchangeComplete(int count)
    {
        isProcessing = false;
        // Shows the total gained: 3 exchanges of 5 give "+15".
        handler.ShowTextNotification($"+{count * delta} {_reward.GetName()}");
        onExchangeCompleteSignal.Invoke(false);
    }

    public void OnExchangeFailed()
    {
        isProcessing = false;
        // Undoes the lock that the command took when it was created, so the ingredients are free
        // again before listeners hear of the failure.
        LockIngredients(false);
        onExchangeCompleteSignal.Invoke(true);
    }
}
