namespace Furrowdale.Seasons;

/// <summary>
/// The contests that the player is in: one model for each library contest inside its dates and level at the login,
/// and for each that the server sends with a prize still to take. Every answer's "local_ratings" section updates them.
/// </summary>
public class LocalRatingsHandler(UserData userData)
{
    readonly List<LocalRatingModel> _localRatings = [];

    public UserData userData { get; } = userData;
    public bool initialized { get; private set; }

    public void Init(Dictionary<int, RawUserLocalRatingData?>? data)
    {
        InitLocalRatingModels();
        UpdateLocalRatings(data);
    }

    /// <summary>A model made here has no countdown until its record comes: without one it reads as over, its prize due.</summary>
    void InitLocalRatingModels()
    {
        var timers = userData.timerController;
        foreach (var rating in Library.Instance.localRatings)
            if (
                timers.IsTimeReached(rating.startTime)
                && !timers.IsTimeReached(rating.endTime)
                && userData.player.level >= rating.level
            )
                _localRatings.Add(rating.CreateModel(userData));
    }

    public void UpdateLocalRatings(Dictionary<int, RawUserLocalRatingData?>? data)
    {
        if (data == null)
            return;
        foreach (var (id, record) in data)
            if (record == null)
                RemoveLocalRating(id);
            else
                UpdateLocalRating(record);
    }

    public void UpdateLocalRating(RawUserLocalRatingData record)
    {
        var model = GetLocalRating(record.id);
        var isNew = model == null;
        if (model == null)
        {
            if (record.rewarded != 0 || Library.Instance.GetLocalRating(record.id) is not { } data)
                return;
            _localRatings.Add(model = data.CreateModel(userData));
        }
        Attempt.OrLog($"[local_ratings] update local_rating {record.id} error. ", () => model.Update(record));
        // A contest entered once the village is shown, at the level that reaches it, has its button at once.
        if (isNew && initialized)
            UpdateQuickAccessButtons();
    }

    public void RemoveLocalRating(int id)
    {
        if (GetLocalRating(id) is not { } model)
            return;
        model.Remove();
        _localRatings.Remove(model);
        UpdateQuickAccessButtons();
    }

    public LocalRatingModel? GetLocalRating(int id) => _localRatings.Find(model => model.instanceId == id);

    public List<LocalRatingModel> GetLocalRatings() => _localRatings;

    public List<LocalRatingModel> GetAvailableLocalRatings() => [.. _localRatings.Where(model => !model.isCompleted)];

    public void OnLocationInitialized()
    {
        UpdateQuickAccessButtons();
        foreach (var model in _localRatings.ToList())
            model.OnLocationInitialized();
        initialized = true;
    }

    public void UpdateQuickAccessButtons() => userData.uiModel.panelModel.SetLocalRatings(GetAvailableLocalRatings());

    public void ShowLocalRatingWindowByQuest(int questId) =>
        _localRatings
            .Find(model => model.unlockCompleteQuestChain.Exists(quest => quest.id == questId))
            ?.ShowLocalRatingWindow(true);

    public void AfterRatingTrigger(int id)
    {
        if (initialized && GetLocalRating(id) is { } model)
            model.AfterTrigger();
    }

    /// <summary>A new goal or qualification quest goes to the contests that it belongs to.</summary>
    public void InitLocalRatingQuest(QuestModel quest)
    {
        foreach (var model in _localRatings)
            if (quest is LocalRatingGoalQuestModel goal && model.goalQuestId == quest.instanceId)
                model.SetGoalQuest(goal);
            else if (
                quest is LocalRatingUnlockQuestModel unlock
                && model.unlockCompleteQuestChain.Exists(step => step.id == quest.instanceId)
            )
                model.SetUnlockQuest(unlock);
    }
}
