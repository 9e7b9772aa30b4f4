namespace Furrowdale.Net;

/// <summary>The sections that describe a player's locations. A plain record, despite the name.</summary>
public class ILocationData
{
    public Dictionary<int, RawAppearancesLocationData>? appearances;
    public Dictionary<int, RawUserAreaData?>? areas;
    public Dictionary<int, RawCharacterLocationData?>? characters;
    public Dictionary<int, RawDecoratorStates>? decoration_states;
    public Dictionary<string, RawInboxObject>? inbox_objects;
    public Dictionary<int, RawUserLocationData>? locations;

    [Newtonsoft.Json.JsonConverter(typeof(RawObjectLocationDataConverter))]
    public Dictionary<int, RawUserObjectData?>? objects;
    public Dictionary<int, RawUserOrder>? orders;
    public Dictionary<int, RawUserSpecialOffer?>? special_offers;
    public Dictionary<int, RawResearchResponse>? researches;
}

/// <summary>The data of an answer or a push. An absent section means no change; null under an id removes that entry.</summary>
public partial class ServerResponse : ILocationData
{
    public RawUserData? user;
    public RawUserDailyTask? daily_task;
    public int[]? completed_quests;
    public ILocationData? visit;
    public Dictionary<string, Cost[]>? applied_costs;
    public RawDailyBonusUserData? daily_bonus;
    public Dictionary<int, RawEpisode>? episodes;
    public Dictionary<int, RawUserSeasonData>? seasons;
    public Dictionary<int, RawUserFollowerData>? followers;
    public Dictionary<int, RawUserFollowerData>? following;
    public Dictionary<string, RawUserInboxResourceData>? inbox_resources;
    public Dictionary<int, RawUserQuestActionPlanData>? quest_action_plans;
    public Dictionary<int, RawUserQuestData?>? quests;
    public Dictionary<int, RawResourceParam>? resources;
    public Dictionary<string, RawUserWareData>? ware_resources;
    public Dictionary<int, RawUserLocalRatingData?>? local_ratings;
    public Dictionary<int, IRawUserEventMilestoneData?>? event_milestones;
    public Dictionary<int, RawUserModifierData?>? modifiers;
    public Dictionary<int, RawPiggyBankAuthData?>? piggy_banks;
    public RawGroupData? group;
    public Dictionary<string, RawGroupMessage>? group_messages;
    public Dictionary<string, RawGroupMessage>? group_invites;
    public Dictionary<string, RawGroupMessage>? group_notifications;
    public Dictionary<int, object>? stickers;
}
