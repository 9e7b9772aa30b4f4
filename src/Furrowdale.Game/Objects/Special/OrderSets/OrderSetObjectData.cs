/*
 * Holds what is fixed for a type of order set, read from the library, and the shape of the record
 * that describes a single set. OrderSetAttributes.Apply has to run first: it copies the raw
 * settings, resolves the graphic states and wraps the performances, texts and pictures.
 * OrderSetObjectData then hands those attributes out and creates the object model, which picks a
 * performance and its text by the indexes in the record. Graphic states are resolved during Apply,
 * while translations and file URLs wait for their first read.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A type of order set: a building whose filled orders start a timed performance.</summary>
[LibraryType(ObjectType.TYPE_ORDER_SET)]
public class OrderSetObjectData : AbstractObjectData<OrderSetAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new OrderSetObjectModel(record, this, userData);

    /// <summary>
    /// Matches the ACTIVE timer type that GetDefaultUserObjectData writes into a new record.
    /// </summary>
    public override GraphicStateData GetDefaultConstructedState() => attributes.stateActive;

    /// <summary>
    /// The order_set part has to be filled in, since the model throws when it is null. Counts and
    /// lists left null here are read by the model as zero and empty.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawOrderSetUserObjectData { order_set = new() { timer_type = OrderSetTimerTypes.ACTIVE } },
            flipped
        );

    /// <summary>
    /// Null for an index outside the list, negative ones included: with three performances, 2 gives
    /// the last and 3 gives null, which leaves the model without a performance.
    /// </summary>
    public OrderSetPerformance? GetPerformanceByIndex(int index) => attributes.performances.ElementAtOrDefault(index);
}

/// <summary>The states an order set moves through. The server drives the cycle.</summary>
public static class OrderSetTimerTypes
{
    /// <summary>
    /// These values are compared as plain strings with the record's timer_type. The full state has
    /// none: the model derives it from a sleeping timer and waiting rewards.
    /// </summary>
    public const string ACTIVE = "active";
    public const string WORK = "work";
    public const string WAIT = "wait";
}

/// <summary>What the order-set window's commentators react to.</summary>
public static class OrderSetMessageTypes
{
    public const string ORDER_COMPLETE = "order_complete";
    public const string ORDER_SET_COMPLETE = "order_set_complete";
    public const string ORDER_SET_ACTIVE = "order_set_active";
    public const string ORDER_SET_WORK = "order_set_work";
    public const string ORDER_SET_WAIT = "order_set_wait";
}

/// <summary>The library settings of an order set.</summary>
public class OrderSetAttributes : AbstractObjectAttributes
{
    public int rewardResourceId { get; private set; }
    public GraphicStateData stateActive { get; private set; } = null!;
    public GraphicStateData stateWait { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public List<IRawCommentatorData>? commentators { get; private set; }
    public int sharingImageFileId { get; private set; }
    public List<string> randoms { get; private set; } = [];
    public List<OrderSetPerformance> performances { get; private set; } = [];
    public int nextOrdersAmount { get; private set; }
    public int maxOrdersAmount { get; private set; }
    public int[] randomResourceIds { get; private set; } = [];
    public List<OrderCommentatorData> orderCommentators { get; private set; } = [];
    public OrderSetAliasData? uiAliases { get; private set; }
    public OrderSetImagesData? uiImages { get; private set; }
    public FakeCharacterGoalsConfig? fakeGoalsConfig { get; private set; }
    /// <summary>
    /// Looked up on first read and then kept. A null result is not kept, so the next read asks the
    /// library again.
    /// </summary>
    public string? sharingImageUrl => field ??= Library.Instance.GetFileUrl(sharingImageFileId);

    /// <summary>
    /// Takes a RawOrderSetAttributes; another type fails on the cast. Missing randoms and random
    /// resource ids become empty, so their readers need no null check, but commentators and
    /// fakeGoalsConfig can stay null.
    /// </summary>
    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawOrderSetAttributes)attributes;
        rewardResourceId = data.reward_resource_id;
        stateActive = GetHideableState(data.active_state_id);
        stateWait = GetHideableState(data.wait_state_id);
        stateFull = GetHideableState(data.full_state_id);
        (commentators, sharingImageFileId, randoms) = (
            data.commentators,
            data.share_icon_file_id,
            data.bonus_randoms ?? []
        );
        // The list is filled at once, not lazily, so the work state of each performance is
        // resolved through GetState before Apply returns.
        performances =
        [
            .. Required(data.performances, "performances")
                .Select(performance => new OrderSetPerformance(performance, GetState)),
        ];
        (nextOrdersAmount, maxOrdersAmount, randomResourceIds) = (
            data.next_orders,
            data.max_orders,
            data.random_resource_ids ?? []
        );
        // Matches a list with at least one entry. Null and empty both end in the warning and leave
        // the list as it was, initially empty, in which case the model finds a null commentator
        // for its orders.
        if (data.order_commentators is [_, ..] commentatorRecords)
            orderCommentators = commentatorRecords.ConvertAll(record => new OrderCommentatorData(record));
        else
            Logger.LogWarn("[object attributes] OrderSetAttributes. empty order commentators");
        // A missing ui is tolerated: both properties stay null and the model puts empty objects in
        // their place. Once ui is present its images are mandatory, while missing aliases are
        // replaced by an object whose keys are all null.
        if (data.ui == null)
            Logger.LogWarn("[object attributes] OrderSetAttributes. empty ui attributes");
        else
        {
            uiAliases = new(data.ui.aliases ?? new());
            uiImages = new(
                data.ui.images
                    ?? throw new InvalidDataException("[object attributes] Order Set ui images must be not null")
            );
        }
        fakeGoalsConfig = data.fake_character_goals is { } goals ? new(goals) : null;
    }
}

/// <summary>One show that an order set can play once its orders are filled.</summary>
public class OrderSetPerformance(PerformanceOrderSetAttributes data, Func<int?, GraphicStateData> getState)
{
    /// <summary>
    /// Missing texts give an empty list, so GetText returns null and the model falls back to an
    /// empty title and description.
    /// </summary>
    public List<PerformanceTextData> texts { get; } =
    [.. (data.texts ?? []).Select(text => new PerformanceTextData(text))];
    public int performanceFileId { get; } = data.performance_config_file_id;
    /// <summary>
    /// Resolved in the constructor, unlike performanceUrl below, which waits until it is read.
    /// </summary>
    public GraphicStateData stateWork { get; } = getState(data.work_state_id);
    public string? performanceUrl => field ??= Library.Instance.GetFileUrl(performanceFileId);

    /// <summary>
    /// With two texts, 1 gives the second, while 2 and -1 give null.
    /// </summary>
    public PerformanceTextData? GetText(int index) => index >= 0 ? texts.ElementAtOrDefault(index) : null;
}

/// <summary>The title and description that announce a performance.</summary>
public class PerformanceTextData(TextOrderSetAttributes data)
{
    readonly string titleAlias = data.title ?? "";
    readonly string descriptionAlias = data.description ?? "";

    public string title => field ??= Library.Translate(titleAlias);
    public string description => field ??= Library.Translate(descriptionAlias);
}

/// <summary>The texts of an order set's windows, each translated once.</summary>
public class OrderSetAliasData(OrderAliasesData data)
{
    /// <summary>
    /// The translation made on first read stays for the life of this object, so a text already read
    /// does not follow a later change of language.
    /// </summary>
    public string ordersTitle => field ??= Library.Translate(data.orders_title);
    public string ordersDescription => field ??= Library.Translate(data.orders_description);
    public string activeStateTimerTitle => field ??= Library.Translate(data.active_state_timer_title);
    public string workStateTimerTitle => field ??= Library.Translate(data.work_state_timer_title);
    public string waitStateTimerTitle => field ??= Library.Translate(data.wait_state_timer_title);
    public string startButtonLabel => field ??= Library.Translate(data.start_button_label);
    public string waitStateTitle => field ??= Library.Translate(data.wait_state_title);
    public string waitStateDescription => field ??= Library.Translate(data.wait_state_description);
    public string quickAccessWindowDescription => field ??= Library.Translate(data.quick_access_window_description);
    public string underConstructionDescription => field ??= Library.Translate(data.under_construction_description);
    public string shareTitle => field ??= Library.Translate(data.share_title);
    public string activeStateHintDescription => field ??= Library.Translate(data.active_state_hint_description);
    public string workStateHintDescription => field ??= Library.Translate(data.work_state_hint_description);
    public string waitStateHintDescription => field ??= Library.Translate(data.wait_state_hint_description);
    public string fullStateHintDescription => field ??= Library.Translate(data.full_state_hint_description);
    public string waitStateTableText => field ??= Library.Translate(data.wait_state_table_text);
    public string workStateTableText => field ??= Library.Translate(data.work_state_table_text);
    /// <summary>
    /// Filled from get_reward_description; the key's name differs from the property's.
    /// </summary>
    public string fullStateQuickAccessItemDescription => field ??= Library.Translate(data.get_reward_description);
    public string bonusViewTitle => field ??= Library.Translate(data.bonus_view_title);

    /// <summary>
    /// Translated anew on each call, because the resources put into the text differ from one call
    /// to the next.
    /// </summary>
    public string GetShareDescription(string resources) =>
        Translator.Translate(data.share_description, new() { ["resources"] = resources });
}

/// <summary>The pictures of an order set's windows, each resolved once.</summary>
public class OrderSetImagesData(OrderImagesData data)
{
    public string? topImageUrl => field ??= Library.Instance.GetFileUrl(data.top_image_file_id);
    public string? lightUrl => field ??= Library.Instance.GetFileUrl(data.light_file_id);
    public string? chestFullUrl => field ??= Library.Instance.GetFileUrl(data.chest_full_file_id);
    public string? chestEmptyUrl => field ??= Library.Instance.GetFileUrl(data.chest_empty_file_id);
    public string? coinsUrl => field ??= Library.Instance.GetFileUrl(data.coins_file_id);
    public string? progressViewUrl => field ??= Library.Instance.GetFileUrl(data.progress_view_file_id);
    public string? waitViewUrl => field ??= Library.Instance.GetFileUrl(data.wait_view_file_id);
    public string? progressSegmentUrl => field ??= Library.Instance.GetFileUrl(data.progress_segment_file_id);
}

/// <summary>An order set's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_ORDER_SET)]
public class RawOrderSetUserObjectData : RawUserObjectData
{
    /// <summary>
    /// Must be present when the model applies the record, or it throws InvalidDataException.
    /// </summary>
    public RawOrderSetResponse? order_set;
}

/// <summary>Where an order set stands in its cycle.</summary>
public class RawOrderSetResponse
{
    public string? timer_type;
    public int? time_left;
    public List<Cost>? rewards;
    public int? order_count;
    public int? complete_order_count;
    /// <summary>
    /// A null list counts as empty. A null entry throws when the order models are rebuilt, but is
    /// just logged when existing ones are updated.
    /// </summary>
    public List<RawOrderOrderSetResponse?>? orders;
    /// <summary>
    /// Null is read as 0, the first performance; text_index is treated the same way.
    /// </summary>
    public int? performance_index;
    public int? text_index;
}

/// <summary>One order of a set.</summary>
public class RawOrderOrderSetResponse
{
    /// <summary>
    /// The order's identity: updates are matched to models by this number, not by the position in
    /// the list.
    /// </summary>
    public int index;
    /// <summary>
    /// Required while the order is open. For a completed order it is not read, so it may be null.
    /// </summary>
    public Cost? cost;
    public List<Cost>? rewards;
    public bool completed;
    /// <summary>
    /// A position in the library's orderCommentators; one outside that list gives an order without
    /// a commentator.
    /// </summary>
    public int commentator;
}
