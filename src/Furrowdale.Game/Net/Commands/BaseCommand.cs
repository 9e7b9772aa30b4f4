namespace Furrowdale.Net;

/// <summary>A command or push whose answer is a <see cref="ServerResponse"/>, applied to the player's state in one fixed order.</summary>
public class BaseCommand(string name, params ReadOnlySpan<(string key, object? value)> parameters)
    : AbstractCommand(name, parameters)
{
    protected readonly UserData userData = ApplicationBase.userData;

    public override void HandleResponse(SocketCommandResponse response)
    {
        ProcessResponse(response.Read<ServerResponse>());
        OnHandleComplete();
    }

    public override void HandleError(SocketCommandError error)
    {
        ProcessErrorResponse();
        Logger.LogError($"[command] command error. {this} {error}");
    }

    public void ProcessResponse(ServerResponse? data)
    {
        if (data == null)
        {
            Logger.LogError($"[command] empty response. {this}");
            return;
        }
        var applied = false;
        try
        {
            ProcessUpdate(data);
            applied = true;
        }
        catch (Exception e)
        {
            Logger.LogError(e);
        }
        if (LeftWaiting(data, applied) is { } waiting)
        {
            Logger.LogWarn($"[command] the answer to {this} left {waiting} waiting: taken as refused");
            ProcessErrorResponse();
            afterRefusal?.Invoke();
        }
    }

    /// <summary>Undoes what the feature did ahead of the answer.</summary>
    protected virtual void ProcessErrorResponse() { }

    /// <summary>
    /// What the command marked as waiting that its answer has not freed, named for the log, or null. The record that
    /// frees it may have been refused as spoilt, or applying the answer failed before it: the command then ends as a
    /// refusal does, since nothing else would free it. <paramref name="applied"/> tells whether the whole answer was.
    /// </summary>
    protected virtual string? LeftWaiting(ServerResponse data, bool applied) => null;

    /// <summary>Runs after every answer that could be read, even if applying it failed.</summary>
    protected virtual void OnHandleComplete() { }

    /// <summary>Features rely on this order. Every handler takes an absent section as "no change".</summary>
    protected virtual void ProcessUpdate(ServerResponse data)
    {
        var appliedCosts = new AppliedCostData(data.applied_costs, data.resources);
        UserData.Step("section", "ResourcesPart");
        userData.resourcesHandler.SendResourceUpdateAnalytics(appliedCosts);
        UserData.Step("section", "OnUpdateLevelUpResource");
        OnUpdateLevelUpResource(appliedCosts);
        UserData.Step("section", "OnUpdateEventMilestoneResource");
        OnUpdateEventMilestoneResource(appliedCosts);
        UserData.Step("section", "PlayerPart");
        userData.UpdateUser(data.user, appliedCosts);
        UserData.Step("section", "OnUpdateGroup");
        if (data.group != null)
            OnUpdateGroup(data.group);
        UserData.Step("section", "LocationsPart");
        userData.locationHandler.UpdateLocations(data.locations);
        userData.locationHandler.UpdateAreas(data.areas);
        userData.locationHandler.customDecorationHandler.Update(data.decoration_states);
        UserData.Step("section", "OnUpdateResources");
        OnUpdateResources(appliedCosts);
        UserData.Step("section", "OnUpdateObjects");
        OnUpdateObjects(data.objects);
        UserData.Step("section", "OnUpdateAppearance");
        OnUpdateAppearance(data.appearances);
        UserData.Step("section", "OnUpdateCharacters");
        OnUpdateCharacters(data.characters);
        UserData.Step("section", "EpisodesPart");
        userData.episodesHandler.UpdateEpisodes(data.episodes);
        UserData.Step("section", "QuestsPart");
        userData.UpdateQuests(data.quests);
        UserData.Step("section", "OnUpdateOrders");
        OnUpdateOrders(data.orders);
        UserData.Step("section", "OrdersPart");
        userData.productsController.UpdateSpecialOffers(data.special_offers);
        UserData.Step("section", "OnUpdateDailyBonuses");
        OnUpdateDailyBonuses(data.daily_bonus, appliedCosts);
        UserData.Step("section", "ResearchPart");
        userData.UpdateResearches(data.researches);
        UserData.Step("section", "DailyTaskPart");
        userData.UpdateDailyTask(data.daily_task);
        UserData.Step("section", "QuestActionPart");
        userData.questActionHandler.Update(data.quest_action_plans);
        UserData.Step("section", "SeasonsPart");
        userData.seasonsHandler.UpdateSeasons(data.seasons, checkInbox: false);
        UserData.Step("section", "ModifiersPart");
        userData.modifiersHandler.Update(data.modifiers);
        UserData.Step("section", "OnUpdateLocalRatings");
        OnUpdateLocalRatings(data.local_ratings);
        UserData.Step("section", "EventMilestonesPart");
        userData.eventMilestonesHandler.Update(data.event_milestones);
        UserData.Step("section", "PiggyBankPart");
        userData.piggyBankHandler.UpdatePiggyBanks(data.piggy_banks);
    }

    protected virtual void AfterGroupUpdate() =>
        userData.groupHandler.changeWindowCategorySignal.Invoke(null, true, false);

    protected virtual void OnUpdateResources(AppliedCostData appliedCosts)
    {
        UpdateResourceCommonParams(appliedCosts);
        UpdateResources(appliedCosts);
    }

    protected void UpdateResourceCommonParams(AppliedCostData appliedCosts)
    {
        if (appliedCosts.commonParams != null)
            userData.resourcesHandler.UpdateResourceArray(appliedCosts.commonParams);
    }

    /// <summary>Takes what was spent, then adds what was gained. Override it to drop the gains as loot instead.</summary>
    protected virtual void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.positiveCosts);
    }

    protected virtual void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects) =>
        userData.locationHandler.UpdateObjects(objects);

    protected virtual void OnUpdateAppearance(Dictionary<int, RawAppearancesLocationData>? appearances)
    {
        if (appearances != null)
            userData.locationHandler.UpdateCharacterAppearances(appearances);
    }

    protected virtual void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters) =>
        userData.locationHandler.UpdateCharacters(characters);

    protected virtual void OnUpdateOrders(Dictionary<int, RawUserOrder>? orders) => userData.OnUpdateOrders(orders);

    protected virtual void OnUpdateDailyBonuses(RawDailyBonusUserData? dailyBonus, AppliedCostData appliedCosts) =>
        userData.UpdateDailyBonus(dailyBonus, null);

    protected virtual void OnUpdateLocalRatings(Dictionary<int, RawUserLocalRatingData>? localRatings) =>
        userData.localRatingsHandler.UpdateLocalRatings(localRatings);

    private void OnUpdateLevelUpResource(AppliedCostData appliedCosts) =>
        userData.resourcesHandler.UpdateResourceArray(appliedCosts.SplitPositiveCosts("level_up_energy_renew"));

    private void OnUpdateEventMilestoneResource(AppliedCostData appliedCosts)
    {
        if (appliedCosts.SplitPositiveCosts("event_milestone_rewards") is { } rewards)
            userData.resourcesHandler.ProcessDropWindowLoot(rewards, Translator.Translate("ui_milestone_reward"));
    }

    // Not awaited: the later sections do not wait for the group, and its failure is its own.
    private async void OnUpdateGroup(RawGroupData group)
    {
        await userData.groupHandler.UpdateUserGroup(group);
        AfterGroupUpdate();
    }
}
