/*
 * Turns the raw attribute record of an orderboard type into the values that boards read, with
 * defaults where the record leaves something out. Apply must run before the values are read: the
 * subclass calls the base first, then takes its own fields from the same record. The layout and
 * the random choices are derived later, on first read, from what Apply stored. A subclass picks
 * its layout by overriding CreateLayout.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The attributes that both kinds of orderboard share.</summary>
public class BaseOrderboardAttributes : SlottedObjectAttributes
{
    int _slotCount;

    /// <summary>
    /// 0 until Apply has run, and also when the record gives no count.
    /// </summary>
    public override int slotCount => _slotCount;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public int cooldownCancel { get; private set; }
    public int cooldownComplete { get; private set; }
    public int rewardResourceId { get; private set; }
    public int rareRewardResourceId { get; private set; }
    public string sharingImageUrl { get; private set; } = "";
    public List<string> randoms { get; private set; } = [];
    public FakeCharacterGoalsConfig? fakeGoalsConfig { get; private set; }
    public string[] rareOrderColor { get; private set; } = [];
    public string[] usualOrderColor { get; } = ["#ffe7b1", "#fff1d0"];
    public int rewardHolderFileId { get; private set; }
    public List<IRawCommentatorData>? commentators { get; private set; }
    /// <summary>
    /// A null result is not remembered, so a type without a layout calls CreateLayout on each read;
    /// a created layout is kept, and a later Apply does not replace it.
    /// </summary>
    public OrderboardLayout? layout => field ??= CreateLayout();

    /// <summary>One for each resource, the likeliest first.</summary>
    public List<RandomSetChoice> randomChoices =>
        field ??= [.. RandomSetChoice.GetRandomChoices(randoms, "").OrderByDescending(choice => choice.chance)];

    protected RawBaseOrderboarbAttributesLayout? layoutData { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawBaseOrderboarbAttributes)attributes;
        _slotCount = data.slot_count ?? 0;
        stateIdle = GetHideableState(data.idle_state_id);
        (cooldownCancel, cooldownComplete) = (data.cooldown_cancel ?? 0, data.cooldown_complete ?? 0);
        (rewardResourceId, rareRewardResourceId) = (data.reward_resource_id ?? 0, data.rare_reward_resource_id ?? 0);
        sharingImageUrl = Library.Instance.GetFileUrl(data.share_icon_file_id) ?? "";
        // The sets are flattened into one list in record order: sets [a, b] and [c] give a, b, c.
        randoms = [.. Required(data.complete_slot_randoms, "complete_slot_randoms").SelectMany(sets => sets)];
        fakeGoalsConfig = data.fake_character_goals is { } goals ? new(goals) : null;
        // Only a missing list gives the usual pair: an empty one means no colours.
        rareOrderColor = data.rare_color ?? ["#ffda6a", "#fbea8a"];
        (layoutData, rewardHolderFileId, commentators) = (
            data.layout,
            data.reward_holder_file_id ?? 0,
            data.commentators
        );
    }

    protected virtual OrderboardLayout? CreateLayout() => null;
}

/// <summary>The attributes of a board that gives a bonus after a number of orders.</summary>
public class OrderboardAttributes : BaseOrderboardAttributes
{
    List<int>? listedChances;

    public GraphicStateData stateBusy { get; private set; } = null!;
    public List<CostData> bonusRewards { get; private set; } = [];
    public int bonusOrderCount { get; private set; }
    /// <summary>
    /// An empty list counts as missing: the pattern needs at least one entry, otherwise the ids
    /// come from randomChoices, likeliest first.
    /// </summary>
    public List<int> chanceToGetResourceIds =>
        listedChances is [_, ..] ? listedChances : randomChoices.ConvertAll(choice => choice.resourceId);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawOrderboardAttributes)attributes;
        stateBusy = GetHideableState(data.busy_state_id);
        bonusRewards = CostData.CreateRewards(data.bonus_rewards);
        (bonusOrderCount, listedChances) = (data.bonus_order_count ?? 0, data.chance_to_get_resource_ids);
    }

    /// <summary>
    /// A missing layout or an unknown type throws on the first read of layout, not while Apply
    /// runs, so a bad record shows up only then.
    /// </summary>
    protected override OrderboardLayout CreateLayout() =>
        layoutData switch
        {
            null => throw new InvalidDataException("[orderboard] Layout config data must be not null"),
            { type: OrderboardLayout.TYPE_BASIC } => new OrderboardLayout(),
            { type: OrderboardLayout.TYPE_CHRISTMAS } => new OrderboardChristmasLayout(layoutData),
            _ => throw new InvalidDataException($"[orderboard] Unknown layout config type [{layoutData.type}]"),
        };
}
