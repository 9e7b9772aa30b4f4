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

    /// <summary>
    /// The sections of an answer, in the order that features rely on: the command's own hooks, which commands override,
    /// among the handlers' parts (<see cref="HandlerAttribute.section"/>). Every one takes an absent section as "no
    /// change".
    /// </summary>
    static readonly (string name, Action<BaseCommand, ServerResponse, AppliedCostData> apply)[] sections = InOrder([
        (200, nameof(OnUpdateLevelUpResource), static (command, _, costs) => command.OnUpdateLevelUpResource(costs)),
        (300, nameof(OnUpdateEventMilestoneResource), static (command, _, costs) =>
            command.OnUpdateEventMilestoneResource(costs)
        ),
        (500, nameof(OnUpdateGroup), static (command, data, _) =>
        {
            if (data.group != null)
                command.OnUpdateGroup(data.group);
        }),
        (700, nameof(OnUpdateResources), static (command, _, costs) => command.OnUpdateResources(costs)),
        (800, nameof(OnUpdateObjects), static (command, data, _) => command.OnUpdateObjects(data.objects)),
        (900, nameof(OnUpdateAppearance), static (command, data, _) => command.OnUpdateAppearance(data.appearances)),
        (1000, nameof(OnUpdateCharacters), static (command, data, _) => command.OnUpdateCharacters(data.characters)),
        (1300, nameof(OnUpdateOrders), static (command, data, _) => command.OnUpdateOrders(data.orders)),
        (1500, nameof(OnUpdateDailyBonuses), static (command, data, costs) =>
            command.OnUpdateDailyBonuses(data.daily_bonus, costs)
        ),
        (2100, nameof(OnUpdateLocalRatings), static (command, data, _) =>
            command.OnUpdateLocalRatings(data.local_ratings)
        ),
    ]);

    /// <exception cref="InvalidOperationException">A part's section takes the place of another.</exception>
    public static (string name, Action<BaseCommand, ServerResponse, AppliedCostData> apply)[] InOrder(
        (int place, string name, Action<BaseCommand, ServerResponse, AppliedCostData> apply)[] own
    )
    {
        var all = own.Concat(
                from entry in HandlerParts.sections
                select (
                    place: entry.place,
                    name: entry.part.name,
                    apply: (Action<BaseCommand, ServerResponse, AppliedCostData>)(
                        (command, data, costs) => entry.part.Apply(command.userData, data, costs)
                    )
                )
            )
            .ToList();
        Marks.Check(
            "sections of an answer",
            from entry in all
            group entry by entry.place into same
            where same.Count() > 1
            let names = string.Join(" and ", same.Select(entry => entry.name))
            select $"[Handler(section = {same.Key})] is taken by {names}."
        );
        return [.. from entry in all orderby entry.place select (entry.name, entry.apply)];
    }

    /// <summary>Applies every section of the answer, in order.</summary>
    protected virtual void ProcessUpdate(ServerResponse data)
    {
        var appliedCosts = new AppliedCostData(data.applied_costs, data.resources);
        foreach (var (name, apply) in sections)
        {
            UserData.Step("section", name);
            apply(this, data, appliedCosts);
        }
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

    /// <summary>
    /// Takes what was spent, then adds what was gained. Override it to drop the gains as loot instead.
    /// </summary>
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

    protected virtual void OnUpdateLocalRatings(Dictionary<int, RawUserLocalRatingData?>? localRatings) =>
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
