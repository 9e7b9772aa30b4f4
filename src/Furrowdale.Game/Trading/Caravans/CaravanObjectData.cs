namespace Furrowdale.Trading;

/// <summary>A type of caravan: a building that carries goods from the storage along a chain of stops of its own.</summary>
[LibraryType(ObjectType.TYPE_CARAVAN)]
public class CaravanObjectData : SlottedObjectData
{
    public CaravanAttributes caravanAttributes => (CaravanAttributes)attributes;

    public List<CaravanPointData> points => caravanAttributes.points;
    public GraphicStateData stateBusy => caravanAttributes.stateBusy;
    public GraphicStateData stateFull => caravanAttributes.stateFull;
    public GraphicStateData stateCooldown => caravanAttributes.stateCooldown;
    public GraphicStateData stateIdle => caravanAttributes.stateIdle;
    public List<int> enabledResourceIds => caravanAttributes.enabledResourceIds;
    public int mainRewardsResourceId => caravanAttributes.rewardResourceId;
    public List<CostData> useCosts => caravanAttributes.useCosts;
    public string animationStateAlias => caravanAttributes.animationStateAlias;
    public int maxResourceAmount => caravanAttributes.maxResourceAmount;
    public float minCityRate => caravanAttributes.minCityRate;
    public string? mapBgFileUrl => caravanAttributes.mapBgFileUrl;
    public string cooldownDescription => caravanAttributes.cooldownDescription;
    public string? travelerFileUrl => caravanAttributes.travelerFileUrl;
    public List<IRawCommentatorData> commentatorsData => caravanAttributes.commentatorsData;
    public List<CostData> startCosts => caravanAttributes.startCosts;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CaravanModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => caravanAttributes.stateIdle;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawCaravanUserObjectData { caravan = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new CaravanAttributes();
}

/// <summary>What the library says of a caravan: its stops, its slots, what it takes and what it pays in.</summary>
public class CaravanAttributes : SlottedObjectAttributes
{
    const string DEFAULT_ANIMATION = "collect";

    int _slotCount;
    float _minCityRate;
    string? _cooldownDescriptionAlias;

    public override int slotCount => _slotCount;
    public List<CostData> startCosts { get; private set; } = [];
    public List<int> enabledResourceIds { get; private set; } = [];
    public int rewardResourceId { get; private set; }

    /// <summary>Read and kept; nothing uses it.</summary>
    public int maxSlots { get; private set; }
    public int maxResourceAmount { get; private set; }
    public List<CaravanPointData> points { get; private set; } = [];
    public string? mapBgFileUrl { get; private set; }
    public string animationStateAlias { get; private set; } = DEFAULT_ANIMATION;
    public List<CostData> useCosts { get; private set; } = [];
    public string? travelerFileUrl { get; private set; }
    public List<IRawCommentatorData> commentatorsData { get; private set; } = [];
    public GraphicStateData stateBusy { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public GraphicStateData stateCooldown { get; private set; } = null!;

    /// <summary>The empty text when the library names no picture.</summary>
    public string sharingImageUrl { get; private set; } = "";
    public FakeCharacterGoalsConfig? fakeGoalsConfig { get; private set; }

    public string cooldownDescription =>
        string.IsNullOrEmpty(field) ? field = Library.Translate(_cooldownDescriptionAlias ?? "") : field;

    /// <summary>The rate of the nearest stop that pays: the start pays nothing. 0, and asked again, while none pays.</summary>
    public float minCityRate
    {
        get
        {
            if (_minCityRate == 0)
                _minCityRate = points.Find(point => point.cityRate > 0)?.cityRate ?? 0;
            return _minCityRate;
        }
    }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawCaravanAttributes)attributes;
        (maxResourceAmount, maxSlots) = (data.max_resource_amount, data.max_slots);
        points = [.. CaravanPointData.Create(data.points).OrderBy(point => point.index)];
        (rewardResourceId, _slotCount) = (data.reward_resource_id, data.slot_count);
        startCosts = CostData.CreateCosts(data.start_costs);
        enabledResourceIds = [.. data.enabled_resources ?? []];
        mapBgFileUrl = Library.Instance.GetFileUrl(data.map_bg_file_id);
        animationStateAlias = OrDefault(data.animation, DEFAULT_ANIMATION);
        useCosts = CostData.CreateCosts(data.usage_costs);
        travelerFileUrl = Library.Instance.GetFileUrl(data.traveler_file_id);
        commentatorsData = data.commentators ?? [];
        stateBusy = GetHideableState(data.state_busy_id);
        stateFull = GetState(data.state_full_id);
        stateIdle = GetHideableState(data.state_idle_id);
        stateCooldown = GetState(data.state_cooldown_id);
        sharingImageUrl = data.share_icon_file_id is { } shareIcon ? Library.Instance.GetFileUrl(shareIcon) ?? "" : "";
        _cooldownDescriptionAlias = data.cooldown_descr;
        fakeGoalsConfig = data.fake_character_goals is { } goals ? new(goals) : null;
    }
}

/// <summary>A stop on a caravan's map: how far, how well it pays, and what it takes to open.</summary>
public class CaravanPointData
{
    public CaravanPointData(RawCaravanPointData data)
    {
        (index, level, randoms, cityRate, time) = (
            data.index,
            data.level,
            [.. data.randoms ?? []],
            data.reward_factor,
            data.time
        );
        unlockCost = data.unlock_costs is [var first, ..] ? CostData.Create(first) : null;
        (x, y) = (2 * data.x, -2 * data.y);
        alias = data.name ?? "";
        imageFileId = data.image_file_id;
        shareIconFileId = data.share_icon_file_id ?? 0;
    }

    public int index { get; }
    public int level { get; }
    public List<string> randoms { get; }
    public float cityRate { get; }

    /// <summary>The whole trip there and back; 0 for the start.</summary>
    public int time { get; }
    public CostData? unlockCost { get; }

    /// <summary>On the map, y up.</summary>
    public float x { get; }
    public float y { get; }
    public string alias { get; }
    public int imageFileId { get; }
    public int shareIconFileId { get; }
    public string name => field ??= Library.Translate(alias);
    public string? imageUrl => field ??= Library.Instance.GetFileUrl(imageFileId);
    public string sharingImageUrl => field ??= Library.Instance.GetFileUrl(shareIconFileId) ?? "";

    public static List<CaravanPointData> Create(IEnumerable<RawCaravanPointData>? records) =>
        [.. (records ?? []).Select(record => new CaravanPointData(record))];
}

/// <summary>A caravan's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_CARAVAN)]
public class RawCaravanUserObjectData : RawFakeWorkUserObjectData
{
    public RawCaravanLocationData? caravan;
}

/// <summary>Where a caravan stands: resting, on its way, or back with its takings.</summary>
public class RawCaravanLocationData
{
    public bool on_cooldown;
    public int? time_left;
    public List<RawCaravanUserSlotData>? slots;
    public List<int>? available_points;
    public int? destination_point;
    public List<Cost>? random_rewards;
    public int? resource_amount;
    public Cost? experience_reward;
}

/// <summary>A slot's cargo on its way: its position from 1, and the goods as a negative delta.</summary>
public class RawCaravanUserSlotData
{
    public int index;
    public Cost? cost;
}
