/*
 * Builds and looks up the tables behind the game's economy. InitResources needs the configuration,
 * the files and the fertilizer groups, so those steps run before it. The sections differ in how
 * they take bad input: random sets, wares and products are tried row by row and a failing row is
 * logged, an empty level table is only logged, and missing wares or VIP levels throw. The resettle
 * cost and social resource are cached on first use and cleared by InitConfig.
 */
namespace Furrowdale.Data;

// Resources, random sets, levels, wares and shop products.
public partial class Library
{
    Dictionary<string, RandomSetData> randomSets = [];
    List<LevelData> _levels = [];
    CostData? resettleCost;
    AbstractResourceData? socialResultResource;

    public ResourceDataHelper resourceDataHelper { get; private set; } = null!;
    public Dictionary<int, AbstractResourceData> resources { get; private set; } = [];
    public List<AbstractWareData> wares { get; private set; } = [];

    /// <summary>In shop order.</summary>
    public Dictionary<int, AbstractProductData> products { get; private set; } = [];
    public List<VipLevelData> vipLevels { get; private set; } = [];

    /// <summary>
    /// Uses the indexer, as do the two premium properties, so it throws when the configured id has
    /// no resource; GetResourceData returns null instead.
    /// </summary>
    public string? experienceResourceIconUrl => resources[config.experienceResourceId].iconUrl;
    public string? premiumResourceIconUrl => resources[config.premiumResourceId].iconUrl;
    public string? premiumResourceName => resources[config.premiumResourceId].name;
    /// <summary>
    /// Only a resource that was found is cached. While the lookup gives null, each read tries
    /// again.
    /// </summary>
    public AbstractResourceData? socialResourceData =>
        socialResultResource ??= GetResourceData(config.socialResultResourceId);

    public AbstractResourceData? GetResourceData(int id) => resources.GetValueOrDefault(id);

    public RandomSetData? GetRandomSetData(string id) => randomSets.GetValueOrDefault(id);

    public CostData GetResettleCost() => resettleCost ??= CostData.Create(config.resettleCost!);

    public List<AbstractWareData> GetWaresByTags(int[]? wareTags) => wares.FindAll(ware => ware.ContainsTag(wareTags));

    public AbstractProductData? GetProduct(int id) => products.GetValueOrDefault(id);

    public Dictionary<int, AbstractProductData> GetProducts() => products;

    public List<VipLevelData> GetVipLevels() => vipLevels;

    /// <summary>
    /// Takes the last row, so the table must be in ascending order. InitLevels keeps the file's
    /// order without sorting, and with an empty table this throws.
    /// </summary>
    public LevelData GetMaxLevel() => _levels[^1];

    /// <summary>The level that a player with this much experience is working towards, not the one reached.</summary>
    public LevelData GetLevelData(int experience) =>
        _levels.Find(data => data.experience > experience) ?? GetMaxLevel();

    /// <summary>
    /// An exact match wins. With levels 1 to 50, asking for 51 gives level 50 and asking for 0
    /// gives a FirstLevelData.
    /// </summary>
    public LevelData GetLevelDataByLevel(int level) => FindLevel(level) ?? ClampLevel(level);

    /// <summary>
    /// Level 5 gives level 4. Level 1 looks for level 0 and, if the table has none, falls back to
    /// FirstLevelData, as does null.
    /// </summary>
    public LevelData GetPreviousLevelData(LevelData? level) =>
        level == null ? new FirstLevelData() : FindLevel(Math.Max(level.level - 1, 0)) ?? ClampLevel(level.level);

    LevelData? FindLevel(int level) => _levels.Find(data => data.level == level);

    /// <summary>
    /// Reached only after FindLevel fails, so a gap inside the table also ends in FirstLevelData,
    /// not in the nearest row.
    /// </summary>
    LevelData ClampLevel(int level) => GetMaxLevel().level < level ? GetMaxLevel() : new FirstLevelData();

    void InitResources(AbstractResourceData[] data)
    {
        resources = [];
        foreach (var resource in data)
        {
            // Both the class and the type text must match, so a FertilizerResourceData of another
            // type gets no group here.
            if (resource is FertilizerResourceData { type: "fertilizer" } fertilizer)
                fertilizer.fertilizerGroup = fertilizerGroupHelper.GetFertilizerGroupByResource(resource.id);
            resource.isMain = config.IsMainResource(resource.id);
            resource.iconUrl = GetFileUrl(resource.iconFileId);
            resource.shareIconFileUrl = GetFileUrl(resource.shareIconFileId);
            resources[resource.id] = resource;
        }
    }

    void InitRandomSets(RawRandomSet[] data)
    {
        randomSets = [];
        // Rows without an id are dropped silently because the id is the dictionary key. With a
        // repeated id the later set wins.
        foreach (var set in data.Where(set => set.id != null))
            Attempt.OrLog($"[library] create random set error. Set id:{set.id}. Error: ", () =>
                randomSets[set.id] = new RandomSetData(set)
            );
    }

    void InitLevels(RawLevel[]? data)
    {
        _levels = [.. (data ?? []).Select(level => new LevelData(level))];
        if (_levels.Count == 0)
            Logger.LogError("Can't init experience table. Check the library");
    }

    /// <summary>
    /// A null section throws, whereas a single bad ware costs only itself. Wares with enabled set
    /// to 0 are left out before creation.
    /// </summary>
    void InitWares(RawWareData[]? data)
    {
        wares = [];
        if (data == null)
            throw new InvalidDataException("Can't init wares with null data.");
        foreach (var raw in data.Where(ware => ware.enabled != 0))
            Attempt.OrLog($" [library] create ware {raw.id} error ", () => wares.Add(CreateWare(raw)));
    }

    static AbstractWareData CreateWare(RawWareData data)
    {
        var ware = WareFactory.GetAbstractWare(data);
        // A ware without a picture is reported but still returned, so it does reach the list.
        if (ware.iconUrl == null)
            Logger.LogError($"[library] ware {ware.id} images is not configured");
        return ware;
    }

    void InitProducts(RawProduct[]? data)
    {
        products = [];
        // Sorting comes before insertion because readers of products rely on the order in which
        // entries were added. Inactive products and those for another platform never enter the
        // table.
        foreach (var raw in (data ?? []).OrderBy(product => product.item_index))
            if (raw.active != 0 && AvailableForPlatform(raw.platform_only))
                Attempt.OrLog("Error Library/InitProducts ", () =>
                    products[raw.id] = ProductFactory.CreateProductFromData(raw)
                );
    }

    void InitVipLevels(RawVipLevel[]? data) =>
        vipLevels = data is { Length: > 0 }
            ? [.. data.Select(level => new VipLevelData(level))]
            : throw new InvalidDataException("Can't init vip levels. Library data is empty");
}
