/*
 * Describes quest conditions on the player and the village, such as levels, location, offers and
 * waiting time. The types read just the values they need and override the state type, the model or
 * the helper where the inherited one will not do. Those with no body, such as the two offer kinds,
 * rely wholly on QuestConditionData.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about the player and the village as a whole.

[LibraryType("area_unlock")]
public class ConditionAreaUnlock(RawQuestCondition data) : QuestConditionData(data)
{
    public List<int> areaIds => [.. attributes.area_ids ?? []];

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) => new AreaUnlockHelper(areaIds, userData);
}

/// <summary>
/// Has its own model but no helper of its own, so CreateHelper gives whatever the base class
/// creates.
/// </summary>
[LibraryType("get_fullscreen")]
public class ConditionGetFullscreen(RawQuestCondition data) : QuestConditionData(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionGetFullscreenModel(this, questData, userData);
}

[LibraryType("get_next_level")]
public class ConditionGetNextLevel(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("level_get")]
public class ConditionLevelGet(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Copied once from the record, not from its attributes. A property initializer cannot read
    /// inherited instance members, so it takes the constructor parameter. A missing level becomes
    /// 0.
    /// </summary>
    public int level { get; } = data.level ?? 0;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionLevelGetModel(this, questData, userData);
}

[LibraryType("location_change")]
public class ConditionLocationChange(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing location reads as 0, and the helper is then created with 0.
    /// </summary>
    public int locationId => attributes.location_id ?? 0;

    public override Helper CreateHelper(UserData userData) => new LocationChangeHelper(locationId, userData);
}

[LibraryType("offer_buy")]
public class ConditionOfferBuy(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("offer_fail")]
public class ConditionOfferFail(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("set_village_name")]
public class ConditionSetVillageName(RawQuestCondition data) : QuestConditionData(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) => new SetVillageNameHelper(userData);
}

[LibraryType("show_ware")]
public class ConditionShowWare(RawQuestCondition data) : QuestConditionData(data)
{
    public List<int> wareIds => [.. attributes.ware_ids ?? []];

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionShowWareModel(this, questData, userData);

    /// <summary>
    /// Joins the listed wares with those the library finds for the tags, looked up at each call.
    /// Listed ids come first and repeats are kept: wareIds [3] with tags that match wares 3 and 7
    /// gives [3, 3, 7].
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new ShowConditionWareWindowHelper(
            [.. wareIds, .. Library.Instance.GetWaresByTags(tags).Select(ware => ware.id)],
            userData
        );
}

[LibraryType("time_wait")]
public class ConditionTimeWait(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Fixed at construction from the record itself, whereas the time of character_fake_work is
    /// read from the attributes on each access.
    /// </summary>
    public int time { get; } = data.time;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionTimeWaitModel(this, questData, userData);
}

/// <summary>
/// Changes only the state type; the model and the helper are the inherited ones.
/// </summary>
[LibraryType("vip_level_have")]
public class ConditionVipLevelHave(RawQuestCondition data) : QuestConditionData(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;
}
