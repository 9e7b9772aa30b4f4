namespace Furrowdale.Seasons;

/// <summary>
/// Makes a model of every season of the library that has not ended, picks the active one, applies the server's
/// records, starts the season for the player once its start and its level are reached, and switches what the library
/// binds to the season on and off.
/// </summary>
public class SeasonsHandler(UserData userData)
{
    public List<SeasonModel> seasons { get; } = [];
    public Signal showPassWindowSignal { get; } = new();

    /// <summary>The season that the HUD and the pass show. Only another season made active replaces it.</summary>
    public SeasonModel? activeSeason { get; private set; }

    public int activeSeasonId => activeSeason?.instanceId ?? 0;
    public bool isPlayerLevelReached => activeSeason is { isLevelReached: true };

    int now => userData.timerController.GetActualTime();

    public void Init(Dictionary<int, RawUserSeasonData>? data)
    {
        SeasonModel? chosen = null;
        foreach (var staticData in Library.Instance.seasons)
        {
            if (staticData.endTime < now)
                continue;
            // A season that cannot be made, as one without levels, is left out, and the login goes on.
            SeasonModel? made = null;
            if (
                !Attempt.OrLog($"[seasons] create season {staticData.id} error. ", () =>
                    made = staticData.CreateModel(userData)
                ) || made is not { } model
            )
                continue;
            if (staticData.startTime <= now)
            {
                if (chosen is { isNotStarted: false })
                    throw new InvalidOperationException("[seasons] Active season already exists");
                chosen = model;
            }
            else
            {
                model.InitStartSchedule(staticData.startTime - now);
                if (chosen == null || chosen.isNotStarted && staticData.startTime < chosen.startTime)
                    chosen = model;
            }
            seasons.Add(model);
        }
        SetActiveSeason(chosen);
        UpdateSeasons(data, checkInbox: true);
        if (activeSeason is not { isLevelReached: true })
        {
            userData.player.levelUpSignal.Add(OnLevelUp);
            return;
        }
        if (!activeSeason.enableEntities)
            return;
        activeSeason.ActivateSeasonEntities();
        seasons.ForEach(season => season.UpdateCategories());
    }

    public void UpdateSeasons(Dictionary<int, RawUserSeasonData>? data, bool checkInbox)
    {
        foreach (var record in (data ?? []).Values)
            UpdateSeason(record, checkInbox);
    }

    public void OnLocationInitialized()
    {
        if (activeSeason is { isLevelReached: true } season)
            season.InitView();
        else
            userData.uiModel.panelModel.season = null;
    }

    /// <summary>
    /// The start countdown has run out: the season becomes active, and begins once the level is reached, now or at the
    /// level-up that reaches it.
    /// </summary>
    public void HandleStartSeason(SeasonModel season)
    {
        SetActiveSeason(season);
        if (season.isLevelReached)
            season.Start();
        else
            userData.player.levelUpSignal.Add(OnLevelUp);
    }

    public void DisposeActiveSeason(int id)
    {
        if (activeSeason is { } season && season.instanceId == id)
            season.DisposeSeasonEntities();
    }

    public void AddSeasonToCollection(IEnumerable<ISeasonEntity>? entities, int seasonId)
    {
        if (entities == null || seasonId == 0 || GetSeason(seasonId) is not { enableEntities: true } season)
            return;
        foreach (var entity in entities)
            if (entity.seasonId == seasonId)
                entity.season = season;
    }

    public bool AddSeasonToEntity(ISeasonEntity? entity)
    {
        if (entity is not { seasonId: not 0 } || GetSeason(entity.seasonId) is not { enableEntities: true } season)
            return false;
        entity.season = season;
        return true;
    }

    public void RemoveSeasonFromCollection(IEnumerable<ISeasonEntity>? entities, int seasonId)
    {
        foreach (var entity in entities ?? [])
            if (entity.seasonId == seasonId)
                entity.season = null;
    }

    /// <summary>Opens the active season's pass window on its tasks.</summary>
    public void ShowActiveSeason() => activeSeason?.ShowSeasonWindow(SeasonCategoryName.TASK);

    public void OnSeasonQuestChange() => activeSeason?.changeStateSignal.Invoke();

    /// <summary>The season-end window of an inbox entry that tells of the season's points taken back.</summary>
    public void ShowSeasonResourceConversionWindow(InboxResourceModel inbox)
    {
        if (Library.Instance.GetSeason(inbox.seasonId) is not { } season)
            return;
        var taken = inbox
            .takenResourceIds.Select(userData.resourcesHandler.GetResource)
            .OfType<IRenderableItem>()
            .ToList();
        var amounts = takenAmounts.GetValueOrDefault(season.id);
        var window = new SeasonResourceConversionWindowModel(season, taken, () => inbox.Accept(), amounts)
        {
            titleAlias = inbox.headerText,
            descriptionAlias = inbox.message,
            inboxEntry = inbox,
        };
        userData.uiModel.ShowWindow(window);
    }

    /// <summary>By season, what its resources held as it ran out in this run: its end takes them back.</summary>
    readonly Dictionary<int, Dictionary<int, int>> takenAmounts = [];

    public void NoteTakenAmount(int seasonId, int resourceId, int amount)
    {
        if (!takenAmounts.TryGetValue(seasonId, out var amounts))
            takenAmounts[seasonId] = amounts = [];
        amounts[resourceId] = amount;
    }

    public SeasonModel? GetSeason(int id) => seasons.Find(season => season.instanceId == id);

    void UpdateSeason(RawUserSeasonData? record, bool checkInbox)
    {
        if (record == null)
            return;
        if (GetSeason(record.id) is { } model)
        {
            // A record that fails half-way still answers the command that waited for it.
            if (!Attempt.OrLog($"[seasons] update season {record.id} error. ", () => model.Update(record)))
                model.ClearProcessing();
            return;
        }
        var ended =
            record.rating_delay_time_left != null
            || checkInbox
                && activeSeason is null or { isNotStarted: true }
                && userData.resourcesHandler.inboxResourceHandler.HasSeasonResourceInbox(record.id);
        if (ended && Library.Instance.GetSeason(record.id) is { } staticData)
            AddEndedSeason(staticData, record);
    }

    /// <summary>
    /// A season that ended while the player was away, brought back by its record for its rating and its end gifts.
    /// It becomes the active season only while no started season is: a running season stays active, with its content.
    /// </summary>
    void AddEndedSeason(SeasonData staticData, RawUserSeasonData record)
    {
        var model = staticData.CreateModel(userData);
        model.Update(record);
        seasons.Add(model);
        if (activeSeason is null or { isNotStarted: true })
            SetActiveSeason(model);
    }

    void SetActiveSeason(SeasonModel? season)
    {
        if (season == null || season == activeSeason)
            return;
        if (activeSeason is { } old)
        {
            old.stageChangeSignal.Remove(OnStageChange);
            old.completeSignal.Remove(OnSeasonComplete);
        }
        activeSeason = season;
        season.stageChangeSignal.Add(OnStageChange);
        season.completeSignal.Add(OnSeasonComplete);
    }

    void OnStageChange()
    {
        if (activeSeason is { } season)
            Library.Instance.InitSeasonPlanProductionResources(season.instanceId, season.activeStageIndex);
    }

    void OnSeasonComplete() => userData.uiModel.panelModel.seasonChangedSignal.Invoke();

    void OnLevelUp(int level, List<Cost> rewards)
    {
        if (activeSeason is not { isLevelReached: true } season)
            return;
        userData.player.levelUpSignal.Remove(OnLevelUp);
        if (season.isNotStarted)
            season.InitView();
        else
            season.Start();
    }
}
