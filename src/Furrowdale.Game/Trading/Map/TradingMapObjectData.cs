namespace Furrowdale.Trading;

/// <summary>The trading map building: the trader goes out from it to the towns and exploring points of its map.</summary>
[LibraryType(ObjectType.TYPE_TRADING_MAP)]
public class TradingMapObjectData : AbstractObjectData
{
    List<TradingMapPointData> _tradingPoints = [];

    public TradingMapObjectAttributes tradingMapAttributes => (TradingMapObjectAttributes)attributes;
    public IReadOnlyList<TradingMapPointData> tradingPoints => _tradingPoints;

    public override void Init(string type, RawObjectData data, ObjectLookups lookups)
    {
        base.Init(type, data, lookups);
        InitTradingPoints(data.trading_points);
    }

    /// <summary>A point whose "enabled" is 0 is left out; one that fails to build is logged and left out.</summary>
    public void InitTradingPoints(IEnumerable<RawTradingMapPointData>? records)
    {
        _tradingPoints = [];
        foreach (var record in records ?? [])
        {
            if (record.enabled == 0)
                continue;
            try
            {
                _tradingPoints.Add(TradingMapPointData.CreateTradingPintFromData(record));
            }
            catch (Exception error)
            {
                Logger.LogError($"[trading map] create town point {record.id} error. {error.Message}");
            }
        }
    }

    public TradingMapPointData? GetTradingPoint(int id) => _tradingPoints.Find(point => point.id == id);

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new TradingMapObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => tradingMapAttributes.state;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawTradingMapUserObjectData { trading_map = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new TradingMapObjectAttributes();
}

/// <summary>What one upgrade of the trading map says: its salary, its looks, its traders and its windows.</summary>
public class TradingMapObjectAttributes : AbstractObjectAttributes
{
    const string DEFAULT_ANIMATION = "collect";

    public int salaryStep { get; private set; }
    public List<CostData> salaryCosts { get; private set; } = [];
    public List<CostData>? useCosts { get; private set; }
    public GraphicStateData state { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public string animationStateAlias { get; private set; } = DEFAULT_ANIMATION;
    public List<IRawCommentatorData> commentatorsData { get; private set; } = [];
    public PlayerTraderConfig? playerTraderConfig { get; private set; }
    public GuestTraderConfig? guestTraderConfig { get; private set; }
    public TradingMapUI? ui { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawTradingMapObjectAttributes)attributes;
        salaryStep = data.salary_step;
        salaryCosts = CostData.CreateCosts(data.salary_costs);
        useCosts = data.usage_costs is null ? null : CostData.CreateCosts(data.usage_costs);
        state = GetHideableState(data.state);
        state.InitHiddenLayers(data.hidden_layer_ids);
        busyState = GetHideableState(data.state_busy_id);
        animationStateAlias = OrDefault(data.animation, DEFAULT_ANIMATION);
        commentatorsData = data.commentators ?? [];
        playerTraderConfig = data.trader_config is { } trader ? new(trader) : null;
        if (playerTraderConfig is null)
            Logger.LogError("[trading map] Player trader config must be not null");
        guestTraderConfig = data.guest_trader_config is { } guest ? new(guest) : null;
        if (guestTraderConfig is null)
            Logger.LogError("[trading map] Guest trader config must be not null");
        ui = data.ui_config is { } config ? new(config) : null;
        if (ui is null)
            Logger.LogError("[trading map] UI config must be not null");
    }
}

/// <summary>The pictures and texts of the trading map's windows.</summary>
public class TradingMapUI
{
    public TradingMapUI(RawTradingMapUIConfig data)
    {
        ParseMapConfig(data.map);
        ParseRewardConfig(data.reward);
        ParseRechargeConfig(data.recharge);
    }

    public int mapFileId { get; private set; }
    public int traderFileId { get; private set; }

    /// <summary>On the map, y up.</summary>
    public float traderStartX { get; private set; }
    public float traderStartY { get; private set; }
    public int closeStateImageFileId { get; private set; }
    public int openStateImageFileId { get; private set; }
    public int rewardWindowBackgroundFileId { get; private set; }
    public int shareImageFileId { get; private set; }
    public string shareDescriptionAlias { get; private set; } = "";
    public int rechargeWindowImageFileId { get; private set; }
    public string rechargeTitleAlias { get; private set; } = "";
    public string rechargeDescriptionAlias { get; private set; } = "";
    public string rechargeButtonAlias { get; private set; } = "";

    public string? mapFileUrl => field ??= Library.Instance.GetFileUrl(mapFileId);
    public string? travelerFileUrl => field ??= Library.Instance.GetFileUrl(traderFileId);
    public string? closeStateImageUrl => field ??= Library.Instance.GetFileUrl(closeStateImageFileId);
    public string? openStateImageUrl => field ??= Library.Instance.GetFileUrl(openStateImageFileId);
    public string? rewardWindowBackgroundUrl => field ??= Library.Instance.GetFileUrl(rewardWindowBackgroundFileId);
    public string? shareImageUrl => field ??= Library.Instance.GetFileUrl(shareImageFileId);
    public string? rechargeWindowImageUrl => field ??= Library.Instance.GetFileUrl(rechargeWindowImageFileId);
    public string shareDescription => field ??= Library.Translate(shareDescriptionAlias);
    public string rechargeTitle => field ??= Library.Translate(rechargeTitleAlias);
    public string rechargeDescription => field ??= Library.Translate(rechargeDescriptionAlias);
    public string rechargeButtonName => field ??= Library.Translate(rechargeButtonAlias);

    public void ParseMapConfig(RawTradingMap? map)
    {
        if (map is null)
            return;
        (mapFileId, traderFileId) = (map.map_file_id, map.trader_file_id);
        (traderStartX, traderStartY) = (2f * map.trader_start_x, -2f * map.trader_start_y);
    }

    public void ParseRewardConfig(RawTradingMapReward? reward)
    {
        if (reward is null)
            return;
        (closeStateImageFileId, openStateImageFileId) = (reward.close_state_file_id, reward.open_state_file_id);
        (rewardWindowBackgroundFileId, shareImageFileId) = (
            reward.reward_window_background_file_id,
            reward.share_icon_file_id
        );
        shareDescriptionAlias = reward.share_description_alias ?? "";
    }

    public void ParseRechargeConfig(RawTradingMapRecharge? recharge)
    {
        if (recharge is null)
            return;
        rechargeWindowImageFileId = recharge.image_file_id;
        (rechargeTitleAlias, rechargeDescriptionAlias, rechargeButtonAlias) = (
            recharge.title_alias ?? "",
            recharge.description_alias ?? "",
            recharge.button_alias ?? ""
        );
    }
}

/// <summary>Where the player's trader stands, and where he comes from and goes to on the location.</summary>
public class PlayerTraderConfig(RawPlayerTraderConfig data)
{
    public int traderObjectId { get; } = data.object_id;
    public Point arrivalStartPoint { get; } = ToPoint(data.arrival_start_point);
    public Point departureEndPoint { get; } = ToPoint(data.departure_end_point);
    public Point targetPoint { get; } = ToPoint(data.target_point);

    internal static Point ToPoint(RawPoint? point) => point is null ? new() : new(point.x, point.y);
}

/// <summary>Where a visiting trader stands, and where he comes from and goes to on the location.</summary>
public class GuestTraderConfig(RawGuestTraderConfig data)
{
    public Point arrivalStartPoint { get; } = PlayerTraderConfig.ToPoint(data.arrival_start_point);
    public Point departureEndPoint { get; } = PlayerTraderConfig.ToPoint(data.departure_end_point);
    public Point targetPoint { get; } = PlayerTraderConfig.ToPoint(data.target_point);
}

/// <summary>A point of the trading map as the library has it.</summary>
public class TradingMapPointData
{
    public const string TYPE_TOWN = "town";
    public const string TYPE_EXPLORING = "exploring";

    public int id { get; private set; }
    public string type { get; private set; } = "";
    public string nameAlias { get; private set; } = "";
    public int level { get; private set; }
    public int objectId { get; private set; }
    public int index { get; private set; }
    public int? evolutionTownId { get; private set; }
    public bool enabled { get; private set; }

    /// <summary>On the map, y up.</summary>
    public float x { get; private set; }
    public float y { get; private set; }
    public int mapIconFileId { get; private set; }
    public int itemIconFileId { get; private set; }
    public int shareIconFileId { get; private set; }

    /// <summary>In the map picture's units, y down.</summary>
    public List<Vector2> pathPoints { get; private set; } = [];
    public List<FakeRandomData>? fakeRandomSet { get; private set; }

    public string name => field ??= Library.Translate(nameAlias);
    public string? mapIconUrl => field ??= Library.Instance.GetFileUrl(mapIconFileId);
    public string? itemIconUrl => field ??= Library.Instance.GetFileUrl(itemIconFileId);
    public string shareIconFileUrl => field ??= Library.Instance.GetFileUrl(shareIconFileId) ?? "";

    /// <summary>The model of this point with its server record; none for a point of no kind.</summary>
    public virtual TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => null;

    /// <exception cref="InvalidDataException">No type, a type of no point, a town without offers or first order.</exception>
    public static TradingMapPointData CreateTradingPintFromData(RawTradingMapPointData record)
    {
        TradingMapPointData point = record.type switch
        {
            null => throw new InvalidDataException("TradingMapPointData. Type must be not null"),
            TYPE_TOWN => new TownPointData(record),
            TYPE_EXPLORING when record.evolution_town_id is > 0 => new TownExploringPointData(
                record.exploring_attributes
            ),
            TYPE_EXPLORING => new ResourceExploringPointData(record.exploring_attributes),
            _ => throw new InvalidDataException($"TradingMapPointData. Unknown type {record.type}"),
        };
        (point.id, point.type, point.objectId, point.index) = (record.id, record.type, record.object_id, record.index);
        (point.level, point.nameAlias, point.evolutionTownId) = (
            record.user_level,
            record.alias ?? "",
            record.evolution_town_id
        );
        point.enabled = record.enabled == 1;
        point.ParseUIAttributes(record.ui_attributes);
        return point;
    }

    public void ParseUIAttributes(RawTradingPointUIAttributes? record)
    {
        if (record is null)
            return;
        (x, y) = (2f * record.x, -2f * record.y);
        (mapIconFileId, itemIconFileId, shareIconFileId) = (
            record.map_icon_file_id,
            record.item_icon_file_id,
            record.share_icon_file_id
        );
        pathPoints = [.. (record.path_points ?? []).Select(point => new Vector2(point.x, point.y))];
        fakeRandomSet = CreateFakeRandomSet(record.fake_random_set);
    }

    public static List<FakeRandomData>? CreateFakeRandomSet(List<RawFakeRandomSet>? records) =>
        records is null ? null : [.. records.Select(record => new FakeRandomData(record))];

    /// <summary>The choices of the random sets, highest chance first; worked out once.</summary>
    protected static List<RandomSetChoice> SortedChoices(IEnumerable<string>? sets) =>
        [.. RandomSetChoice.GetRandomChoices(sets ?? [], "[trading map]").OrderByDescending(choice => choice.chance)];
}

/// <summary>A point whose trip brings back resources, a limited number of times or without end.</summary>
public class ResourceExploringPointData : TradingMapPointData
{
    public ResourceExploringPointData(RawTradingPointExploringAttributes? data)
    {
        costs = CostData.CreateCosts(data?.costs);
        rewards = CostData.CreateRewards(data?.rewards?.Where(reward => reward.delta > 0));
        (time, capacity) = (data?.time ?? 0, data?.capacity ?? 0);
        randoms = [.. data?.reward_random_sets ?? []];
    }

    public List<CostData> costs { get; }
    public List<CostData> rewards { get; }

    /// <summary>The whole trip, there and back.</summary>
    public int time { get; }

    /// <summary>Trips allowed; 0 is without end.</summary>
    public int capacity { get; }
    public List<string> randoms { get; }
    public bool isUnlimited => capacity == 0;

    public List<RandomSetChoice> randomSetChoices => field ??= SortedChoices(randoms);

    public List<RandomSetChoice> GetRandoms() => randomSetChoices;

    public int GetCoinRewardAmount() =>
        rewards.Find(reward => reward.resourceId == Library.Instance.config.basicResourceId)?.delta ?? 0;

    public virtual string GetPointDescription() => Translator.Translate("ui_resource_exploring_description");

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new ResourceExploringPointModel(record, this, controller);
}

/// <summary>An exploring point that may turn up a town; each trip makes that likelier.</summary>
public class TownExploringPointData(RawTradingPointExploringAttributes? data) : ResourceExploringPointData(data)
{
    public float probability { get; } = data?.probability ?? 0;
    public float probabilityStep { get; } = data?.probability_step ?? 0;

    public override string GetPointDescription() => Translator.Translate("ui_town_exploring_description");

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new TownExploringPointModel(record, this, controller);
}

/// <summary>A town: its levels with their orders, its guest trader and his offers.</summary>
public class TownPointData : TradingMapPointData
{
    public TownPointData(RawTradingMapPointData data)
    {
        levels = [];
        RawTownOrderAttributes? running = null;
        foreach (var record in data.town_levels ?? [])
        {
            var level = new TownLevelData(record.level, record.points);
            running = level.ParseAttributes(running, record.order_attributes);
            levels.Add(level);
        }
        maxLevelData = levels.Count > 0 ? levels[^1] : null;
        guestTraderId = data.guest_trader_id ?? 0;
        if (data.offer_list is not { Count: > 0 })
            throw new InvalidDataException("Offer list is empty");
        _offerList = [.. data.offer_list.Select(offer => new GuestTraderOfferData(offer))];
    }

    readonly List<GuestTraderOfferData> _offerList;

    public List<TownLevelData> levels { get; }
    public TownLevelData? maxLevelData { get; }
    public int guestTraderId { get; }

    /// <summary>The level's entry; above the last level, the last; a missing level inside the range, none.</summary>
    public TownLevelData? GetLevelDataByLevel(int level) =>
        levels.Find(entry => entry.level == level) ?? (maxLevelData is { } max && max.level < level ? max : null);

    public GuestTraderOfferData? GetGuestTraderOffer(int id) => _offerList.Find(offer => offer.id == id);

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new TownPointModel(record, this, controller);
}

/// <summary>A level of a town: the points at which it starts, and its orders.</summary>
public class TownLevelData(int level, int points)
{
    public int level { get; } = level;
    public int points { get; } = points;
    public TownOrderAttributes orderAttributes { get; private set; } = null!;

    /// <summary>
    /// A level without order attributes repeats those of the nearest earlier level that has them; the first must have
    /// them. Answers the running record for the next level.
    /// </summary>
    public RawTownOrderAttributes ParseAttributes(RawTownOrderAttributes? first, RawTownOrderAttributes? current)
    {
        var running = ParseOrderAttributes(first, current);
        orderAttributes = new(running);
        return running;
    }

    public static RawTownOrderAttributes ParseOrderAttributes(
        RawTownOrderAttributes? first,
        RawTownOrderAttributes? current
    )
    {
        if (first is null)
            return current is null
                ? throw new InvalidDataException("The first level of a town must have order attributes")
                : MergeAttributes(new(), current);
        return current is null ? first : MergeAttributes(first, current);
    }

    public static RawTownOrderAttributes MergeAttributes(
        RawTownOrderAttributes first,
        RawTownOrderAttributes current
    ) =>
        new()
        {
            points = current.points,
            delivery_time = current.delivery_time,
            extra_rewards = current.extra_rewards,
        };
}

/// <summary>What a town's order pays at a level, and how long the trip there takes.</summary>
public class TownOrderAttributes(RawTownOrderAttributes data)
{
    public int pointAmount { get; } = data.points;
    public int deliveryTime { get; } = data.delivery_time;
    public List<string> extraRewards { get; } = [.. data.extra_rewards ?? []];

    public List<RandomSetChoice> randomSetChoices =>
        field ??= [
            .. RandomSetChoice
                .GetRandomChoices(extraRewards, "[trading map]")
                .OrderByDescending(choice => choice.chance),
        ];

    public List<RandomSetChoice> GetRandoms() => randomSetChoices;
}

/// <summary>A deal of a town's guest trader: one price for a bundle, a few times a visit.</summary>
public class GuestTraderOfferData(RawTradingMapPointOffer data)
{
    public int id { get; } = data.id;
    public string alias { get; } = data.alias ?? "";
    public int iconFileId { get; } = data.icon_file_id;
    public CostData cost { get; } = CostData.Create(data.cost);
    public List<CostData> resources { get; } = CostData.CreateRewards(data.resources);
    public CostData? oldCost { get; } = data.old_cost is { } old ? CostData.Create(old) : null;
    public int count { get; } = data.count;

    /// <summary>Read and kept; nothing depends on it.</summary>
    public bool isPremium { get; } = data.premium == 1;
}

/// <summary>The trading map's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_TRADING_MAP)]
public class RawTradingMapUserObjectData : RawFakeWorkUserObjectData
{
    public RawTradingMapResponse? trading_map;
}

/// <summary>The trading map's state: the trip under way, its points and towns, and a visiting trader.</summary>
public class RawTradingMapResponse
{
    public int? time_left;
    public int expedition_count;
    public int? destination_id;
    public List<RawTradingMapPointResponseData>? points;
    public List<RawTradingMapPointResponseData>? towns;
    public RawGuestTraderData? guest_trader;
}

/// <summary>A point's state; towns and exploring points each read their own keys.</summary>
public class RawTradingMapPointResponseData
{
    public int id;
    public int cycles_left;
    public int exploring_count;
    public int level;
    public int level_points;
    public float current_bonus;
    public int complete_order_count;
    public int? time_left;
    public RawTradingMapOrderResponseData? order;
}

/// <summary>A town's open order: the negative entries are the price, the positive the rewards.</summary>
public class RawTradingMapOrderResponseData
{
    public List<Cost>? costs;
    public List<Cost>? rewards;
}

/// <summary>A visiting trader: his town, the time left of his visit and how often each deal was taken.</summary>
public class RawGuestTraderData
{
    public int? time_left;
    public int town_id;
    public Dictionary<int, int>? offers;
}

/// <summary>A visiting trader's record, which the trading map makes itself.</summary>
[UserObjectRecord(ObjectType.TYPE_GUEST_TRADER)]
public class RawGuestTraderUserObjectData : RawUserObjectData
{
    public RawGuestTraderData? guest_trader;
}
