namespace Furrowdale.Trading;

/// <summary>A type of exchange: a building that turns ingredients of some worth into one chosen resource.</summary>
[LibraryType(ObjectType.TYPE_ARTIFACT_EXCHANGE)]
public class ArtifactExchangeObjectData : AbstractObjectData
{
    public ArtifactExchangeAttributes exchangeAttributes => (ArtifactExchangeAttributes)attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ArtifactExchangeModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => exchangeAttributes.stateIdle;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawArtifactExchangeData { artifact_exchange = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new ArtifactExchangeAttributes();
}

/// <summary>What the library says of an exchange: its targets, its ingredients, its slots, its fee and its window.</summary>
public class ArtifactExchangeAttributes : AbstractObjectAttributes
{
    const string DEFAULT_ANIMATION = "collect";

    public List<ArtifactExchangeSlotData> targetResources { get; private set; } = [];
    public List<int> exchangeResources { get; private set; } = [];
    public float exchangeCoefficient { get; private set; }
    public int exchangeTime { get; private set; }
    public int exchangeLimit { get; private set; }
    public List<CostData> exchangeCosts { get; private set; } = [];
    public List<CostData> usageCosts { get; private set; } = [];
    public GraphicStateData stateBusy { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public string animationStateAlias { get; private set; } = DEFAULT_ANIMATION;
    public List<IRawCommentatorData> commentators { get; private set; } = [];
    public bool showZeroResources { get; private set; }

    /// <summary>Read and kept; nothing uses it.</summary>
    public bool buyResourceEnabled { get; private set; }
    public ArtifactExchangeLayoutConfig layout { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawArtifactExchangeAttributes)attributes;
        targetResources = data.slots ?? [];
        exchangeResources = [.. data.exchange_resources ?? []];
        (exchangeCoefficient, exchangeTime, exchangeLimit) = (data.coef, data.time, data.exchange_limit);
        exchangeCosts = CostData.CreateCosts(data.exchange_costs);
        usageCosts = CostData.CreateCosts(data.usage_costs);
        stateBusy = GetHideableState(data.state_busy_id);
        stateFull = GetState(data.state_full_id);
        stateIdle = GetHideableState(data.state_idle_id);
        animationStateAlias = string.IsNullOrEmpty(data.animation) ? DEFAULT_ANIMATION : data.animation;
        commentators = data.commentators ?? [];
        showZeroResources = data.show_zero_resources == 1;
        buyResourceEnabled = data.buy_resource_enabled == 1;
        layout = ArtifactExchangeLayoutConfig.Create(
            data.layout
                ?? throw new InvalidDataException(
                    "[object attributes] ArtifactExchangeAttributes. Layout data must be not null"
                )
        );
    }
}

/// <summary>The texts and colours of an exchange's window, and which window it is.</summary>
public class ArtifactExchangeLayoutConfig
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_CHRISTMAS = "christmas";
    const string BLACK = "#000000";

    readonly Dictionary<string, string> translations = [];
    AnimationLayout? animationLayout;

    protected ArtifactExchangeLayoutConfig(RawArtifactExchangeLayoutConfig data)
    {
        action = data.action ?? "";
        ingredientTitleAlias = data.exchanged_ingredients_title ?? "";
        progressOverflowAlias = data.progress_overflow_alias ?? "";
        progressFullAlias = data.progress_full_alias ?? "";
        progressIncompleteAlias = data.progress_incomplete_alias ?? "";
        progressStartAlias = data.progress_start_alias ?? "";
        progressFullColors = data.progress_full_colors is { Length: >= 2 } colors ? [.. colors] : [BLACK, BLACK];
    }

    public string action { get; }
    public string ingredientTitleAlias { get; }
    public string progressOverflowAlias { get; }
    public string progressFullAlias { get; }
    public string progressIncompleteAlias { get; }
    public string progressStartAlias { get; }
    public List<string> progressFullColors { get; }
    public string progressFullTopColor => progressFullColors[0];
    public string progressFullBottomColor => progressFullColors[1];

    public string ingredientTitle => Translation(ingredientTitleAlias);
    public string progressOverflowText => Translation(progressOverflowAlias);
    public string progressFullText => Translation(progressFullAlias);
    public string progressIncompleteText => Translation(progressIncompleteAlias);
    public string progressStartText => Translation(progressStartAlias);

    /// <exception cref="InvalidDataException">A type that is neither basic nor christmas.</exception>
    public static ArtifactExchangeLayoutConfig Create(RawArtifactExchangeLayoutConfig data) =>
        data.type switch
        {
            TYPE_BASIC => new ArtifactExchangeLayoutConfig(data),
            TYPE_CHRISTMAS => new ChristmasArtifactExchangeLayoutConfig(data),
            _ => throw new InvalidDataException($"Unknown artifact exchange layout config type [{data.type}]"),
        };

    public virtual ArtifactExchangeWindowModel CreateWindowModel(ArtifactExchangeModel exchange) =>
        new(exchange, GetWindowType());

    public virtual string GetWindowType() => ArtifactExchangeWindowModel.TYPE;

    /// <summary>
    /// The layer of the flying icons, made with the first window that asks, and kept for the next ones; a window that
    /// has gone, with all that was under it, hands the layer to the one that asks next.
    /// </summary>
    public AnimationLayout GetAnimationLayout(UiNode window) =>
        animationLayout is { targetLayer.IsDestroyed: false } kept ? kept : animationLayout = CreateLayout(window);

    public virtual AnimationLayout CreateLayout(UiNode window) => new(window);

    /// <summary>Looked up on first use, and kept once it is not empty.</summary>
    string Translation(string alias)
    {
        if (translations.TryGetValue(alias, out var text))
            return text;
        text = Library.Translate(alias);
        if (!string.IsNullOrEmpty(text))
            translations[alias] = text;
        return text;
    }
}

/// <summary>The festive window: a background of its own and a picture over each slot.</summary>
public class ChristmasArtifactExchangeLayoutConfig : ArtifactExchangeLayoutConfig
{
    public ChristmasArtifactExchangeLayoutConfig(RawArtifactExchangeLayoutConfig data)
        : base(data)
    {
        backgroundImageFileId = data.background_image_file_id;
        slotIcons = data.slot_icons is [_, ..] icons ? icons.ConvertAll(icon => new SlotIconData(icon)) : null;
    }

    public int backgroundImageFileId { get; }
    public string? backgroundImageUrl => field ??= Library.Instance.GetFileUrl(backgroundImageFileId);
    public List<SlotIconData>? slotIcons { get; }

    public override string GetWindowType() => ArtifactExchangeWindowModel.EVENT_TYPE;

    public string GetSlotIconUrl(int index) => SlotIcon(index)?.iconUrl ?? "";

    public string GetSlotPartIconUrl(int index) => SlotIcon(index)?.partIconUrl ?? "";

    SlotIconData? SlotIcon(int index) =>
        slotIcons is { } icons && index >= 0 && index < icons.Count ? icons[index] : null;
}

/// <summary>The pictures over one slot of the festive window.</summary>
public class SlotIconData(RawArtifactExchangeSlotIcon data)
{
    public int iconFileId { get; } = data.icon_file_id;
    public int partIconFileId { get; } = data.partIconFileId;
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string? partIconUrl => field ??= Library.Instance.GetFileUrl(partIconFileId);
}

/// <summary>An exchange's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_ARTIFACT_EXCHANGE)]
public class RawArtifactExchangeData : RawFakeWorkUserObjectData
{
    public RawArtifactExchangeResponse? artifact_exchange;
}

/// <summary>The running or ready exchange: how long it has left, which target, and how much is ready.</summary>
public class RawArtifactExchangeResponse
{
    public int? time_left;
    public int? slot_id;
    public int? resource_amount;
}
