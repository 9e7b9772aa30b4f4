/*
 * Turns a caravan's raw library record into typed values for the game to read. Apply fills the
 * properties in one pass, so until it runs the lists are empty and the graphic states are null.
 * Two values wait for their first reading instead: the cooldown text, translated from an alias
 * that Apply keeps, and the rate of the nearest paying stop, searched for in the sorted stops.
 * Once found, both are kept in the object.
 */
namespace Furrowdale.Trading;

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

    /// <summary>
    /// The first non-empty translation is stored in the property's backing field; an empty one is
    /// looked up again at the next read, and a missing alias is passed on as empty text.
    /// </summary>
    public string cooldownDescription =>
        string.IsNullOrEmpty(field) ? field = Library.Translate(_cooldownDescriptionAlias ?? "") : field;

    /// <summary>The rate of the nearest stop that pays: the start pays nothing. 0, and asked again, while none pays.</summary>
    public float minCityRate
    {
        get
        {
            // Taken by position, not by size: stops with rates 0, 3 and 2 in index order give 3,
            // though 2 is lower.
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
        // Sorted by index, whatever order the record has, because minCityRate takes the first
        // paying stop it meets as the nearest.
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
        // A missing id and an id without a url both end as empty text, so readers need no null
        // check.
        sharingImageUrl = data.share_icon_file_id is { } shareIcon ? Library.Instance.GetFileUrl(shareIcon) ?? "" : "";
        _cooldownDescriptionAlias = data.cooldown_descr;
        fakeGoalsConfig = data.fake_character_goals is { } goals ? new(goals) : null;
    }
}
