using MessagePack;

namespace Furrowdale.Resources;

/// <summary>What the library says about a resource. The player's holding of it is a <see cref="GameResource"/>.</summary>
[MessagePackFormatter(typeof(RawResourceDataFormatter))]
public abstract partial class AbstractResourceData : TableRenderedItem, IRenderableIcon
{
    /// <summary>The kind's own type, which is "basic" for premium and piggy-bank records too.</summary>
    public abstract string type { get; }

    public int id { get; private set; }
    public string alias { get; private set; } = "";
    public string? descriptionAlias { get; private set; }
    public string? category { get; private set; }
    public int level { get; private set; }
    public int[] tags { get; private set; } = [];
    public int iconFileId { get; private set; }
    public int? shareIconFileId { get; private set; }
    public int eventId { get; private set; }
    public int episodeId { get; private set; }
    public int seasonId { get; private set; }
    public bool giftable { get; private set; }
    public bool notifyStorage { get; private set; }
    public bool splitOnDrop { get; private set; }
    public bool levelUpDisabled { get; private set; }
    public bool collectWindowRequired { get; private set; }
    public string? collectWindowDescriptionAlias { get; private set; }
    public Color notificationColor { get; private set; }
    public SoundData? sounds { get; private set; }

    /// <summary>The loot pictures, smallest amount first.</summary>
    public List<NominalTexture> nominalTextures { get; private set; } = [];
    public AtlasParams atlasParams => nominalTextures[0].atlasParams;
    public string? portraitIconUrl => iconUrl;

    /// <summary>The worth of one unit, in a measure common to all resources.</summary>
    public int nominalValue { get; private set; }

    /// <summary>Premium currency per missing unit; 0 when the resource cannot be bought.</summary>
    public float premiumExchangeRate { get; private set; }

    // Completed by the library once the file table, the configuration and the translations are known.
    public string name { get; set; } = "";

    /// <summary>The name after an amount of one, where <see cref="name"/> is a plural ("1 gem", not "1 gems").</summary>
    public string? oneName { get; set; }

    public string? iconUrl { get; set; }
    public string? shareIconFileUrl { get; set; }
    public bool isMain { get; set; }

    /// <summary>The resources that are made from this one.</summary>
    public List<AbstractResourceData> derivativeResources { get; } = [];

    /// <summary>The name that follows the amount, plus or minus.</summary>
    public string NameFor(int amount) => Math.Abs(amount) == 1 && oneName != null ? oneName : name;

    public virtual void Init(RawBaseResourceData data)
    {
        id = data.id;
        alias = data.alias ?? "";
        descriptionAlias = data.description_alias;
        category = data.storage_category;
        level = data.level;
        tags = data.tags ?? [];
        iconFileId = data.icon_file_id;
        shareIconFileId = data.share_icon_file_id;
        eventId = data.event_id ?? 0;
        episodeId = data.episode_id ?? 0;
        seasonId = data.season_id ?? 0;
        giftable = data.giftable == 1;
        notifyStorage = data.storage_notifications == 1;
        splitOnDrop = data.split_on_drop is null or 1;
        levelUpDisabled = data.level_up_disabled == 1;
        collectWindowRequired = data.collect_window_required == 1;
        collectWindowDescriptionAlias = data.collect_window_description;
        nominalValue = data.nominal_value;
        premiumExchangeRate = (float)data.premium_exchange_rate;
        notificationColor = ColorUtil.HexToColor(data.notification_color);
        sounds = data.sounds is null ? null : new SoundData(data.sounds);
        var textures = data.nominal_textures ?? throw new InvalidDataException("Nominal textures must be not null");
        nominalTextures = textures.ConvertAll(texture => new NominalTexture(texture));
        nominalTextures.Sort((a, b) => a.amount.CompareTo(b.amount));
    }

    public virtual GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new(record, this, handler);

    /// <summary>The record of a resource that the login answer does not list.</summary>
    public virtual RawResourceParam GetDefaultUserData() => new() { id = id, capacity = 0 };

    public void AddProductionResource(AbstractResourceData resource)
    {
        if (!derivativeResources.Contains(resource))
            derivativeResources.Add(resource);
    }

    public void RemoveProductionResource(AbstractResourceData resource) => derivativeResources.Remove(resource);

    /// <summary>Whether the resource has any of the tags; no list at all accepts every resource.</summary>
    public bool ContainsTag(int[]? checkTags) => checkTags is null || tags.AsSpan().ContainsAny(checkTags);

    public string StringifyTags() => string.Join(",", tags);
}
