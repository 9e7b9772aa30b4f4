/*
 * Downloads, decodes and builds the library's data. Read fetches and decodes the file without
 * touching the instance, and Build awaits that result and runs Init on a worker thread;
 * Init(byte[]) does both jobs on the calling thread. Init fills the sections one after another
 * through MeasureExecutionTime, which adds each duration to the static InitLog. A step that throws
 * ends the build with the earlier sections already replaced. A new step has to come after
 * everything it looks up.
 */
using System.Diagnostics;

namespace Furrowdale.Data;

// Loading, and the order in which the sections are built: later steps look up what earlier ones made.
public partial class Library
{
    const string INIT_LOG_HEADER = "Library init log:";
    const string TIMING_LABEL = "library load";

#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// One stopwatch serves all measurements, so measured actions must not nest or overlap: an
    /// inner call would restart it and spoil the outer time. Read and Init time their totals with
    /// stopwatches of their own for that reason.
    /// </summary>
    public static Stopwatch MeasureTimerInstance { get; } = new();
    /// <summary>
    /// Only ever appended to, so a second load adds its lines below those of the first.
    /// </summary>
    public static string InitLog { get; private set; } = INIT_LOG_HEADER;
#pragma warning restore IDE1006

    /// <summary>
    /// Downloads the library file and decodes its records on a worker thread. Nothing is built from them yet, so this
    /// can go on while the player logs in.
    /// </summary>
    public static async Task<RawLibrary> Read()
    {
        var download = Stopwatch.StartNew();
        var bytes = await LibraryLoadManager.Load(LocalSetting.GetLibraryAssetUrl());
        Logger.LogInfo($"[library] load time {download.ElapsedMilliseconds} ms");
        try
        {
            // Awaited inside the try so that Unload runs after decoding has finished with the
            // bytes, whether it succeeded or threw.
            return await PendingWork.Run("read the library", () => Decode(bytes));
        }
        finally
        {
            LibraryLoadManager.Unload();
        }
    }

    /// <summary>Builds the data from what <see cref="Read"/> decoded, on a worker thread.</summary>
    public static async Task Build(Task<RawLibrary> read)
    {
        // A failed download or decode is rethrown here, before Init has changed anything in the
        // instance.
        var raw = await read;
        await PendingWork.Run("build the library", () => Timed(() => Instance.Init(raw)));
    }

    /// <summary>
    /// The time logged here includes decoding, while Build times the building alone.
    /// </summary>
    public void Init(byte[] bytes) => Timed(() => Init(Decode(bytes)));

    static RawLibrary Decode(byte[] bytes)
    {
        RawLibrary? raw = null;
        MeasureExecutionTime("Deserialize time", () => raw = LibraryReader.Read(bytes));
        // The lambda can leave raw null if the reader returns null, and that is turned into an
        // exception here, so callers of Decode always get an object.
        if (raw == null)
        {
            const string ERROR = "[Library] unable to deserialize library data";
            Logger.LogError(ERROR);
            throw new InvalidDataException(ERROR);
        }
        return raw;
    }

    static void Timed(Action load)
    {
        long elapsed;
        Logger.Time(TIMING_LABEL);
        try
        {
            load();
        }
        finally
        {
            // Taken in the finally block so that the timer is closed after a failure too. The
            // message below is then not logged, because the exception leaves the method first.
            elapsed = Logger.TimeEnd(TIMING_LABEL);
        }
        ExternalLogger.LogInfo($"[library] load time {elapsed}ms");
    }

    public void Init(RawLibrary raw)
    {
        var total = Stopwatch.StartNew();
        Step("Config", () => InitConfig(raw.config));
        // Receives the method, not the table, so it can be created before the resources exist; the
        // lookup reads whatever resources holds when it is called.
        resourceDataHelper = new ResourceDataHelper(GetResourceData);
        Step("Files", () => InitFiles(raw.files));
        Step("Atlases", () => atlases = raw.atlases.ToDictionary(a => a.id, a => new AtlasData(a)));
        // Must precede Resources, where InitResources asks for the group of each fertilizer.
        Step("Fertilizer group", () => InitFertilizerGroups(raw.fertilizer_groups));
        Step("Resources", () => InitResources(raw.resources));
        Step("Particles", () => particles = raw.particles.ToDictionary(p => p.id, p => new ParticleConfig(p)));
        Step("Plans", () => InitPlans(raw.plans));
        planDataHelper = new PlanDataHelper(GetObjectPlans, GetObjectPlansByIds);
        // Must precede Characters, because CreateSkin looks up its outfit there. A repeated outfit
        // id throws.
        Step("Outfits", () => _outfits = raw.outfits.Select(CreateOutfit).ToDictionary(outfit => outfit.id));
        Step("Character names", () => characterNameAliases = [.. raw.character_names.Select(name => name.alias)]);
        // Also needed before Characters: each SkinData is given this helper.
        Step("Character layers", () => characterLayerHelper = new GraphicLayerHelper(raw.character_layers));
        Step("Object layers", () => objectLayerHelper = new GraphicLayerHelper(raw.object_layers));
        Step("Visual effects", () => InitVisualEffects(raw.visual_effects));
        Step("Window configs", () => InitWindowConfigs(raw.ui_window_config));
        Step("Daily bonuses", () => dailyBonuses = [.. raw.daily_bonuses.Select(CreateDailyBonus)]);
        Step("Random sets", () => InitRandomSets(raw.random_sets));
        Step("Dialogs", () => dialogs = [.. raw.dialogs.Select(dialog => new DialogData(dialog))]);
        Step("Characters", () => InitCharacters(raw.characters));
        Step("Objects", () => InitObjects(raw.objects));
        LinkStoredObjects();
        Step("Locations", () => InitLocations(raw.locations));
        Step("Events", () => events = [.. raw.events.Select(CreateEvent)]);
        Step("Episode categories", () => InitEpisodeCategories(raw.episode_categories));
        Step("Episodes", () => InitEpisodes(raw.episodes));
        Step("Levels", () => InitLevels(raw.levels));
        // Nothing is built here. The step empties the old conditions and keeps the raw rows at
        // hand before the quests are built.
        Step("Quest conditions", () => (questConditions, rawQuestConditions) = ([], raw.quest_conditions ?? []));
        Step("Quests", () => InitQuests(raw.quests));
        LinkQuestChildren();
        Step("Wares", () => InitWares(raw.wares));
        Step("Collections", () => collections = [.. raw.collections.Select(CreateCollection).OrderBy(c => c.index)]);
        Step("Researches", () => researchsData = [.. raw.research.Select(CreateResearch)]);
        Step("Research groups", () => researchGroups = [.. (raw.research_group ?? []).Select(CreateResearchGroup)]);
        Step("Achievements", () => InitAchievements(raw.achievements));
        Step("Spawn objects", () => spawnObjects = [.. (raw.spawn_objects ?? []).Select(CreateSpawnObject)]);
        Step("Products", () => InitProducts(raw.products));
        Step("Vip levels", () => InitVipLevels(raw.vip_levels));
        Step("UserGroup emblems", () => InitEmblems(raw));
        Step("Seasons", () => seasons = [.. (raw.seasons ?? []).Select(CreateSeason)]);
        Step("Season levels", () => InitSeasonLevels(raw.season_levels));
        Step("Avatar Icons", () => avatarIcons = raw.avatar_icons.ToDictionary(i => i.id, i => new AvatarIconData(i)));
        Step("Local Ratings", () => localRatings = [.. (raw.local_rating ?? []).Select(r => new LocalRatingData(r))]);
        // A missing or empty section leaves null here, and likewise for modifiers, not an empty
        // dictionary, so readers must check.
        Step("Event Milestones", () =>
            eventMilestones = NullIfEmpty(raw.event_milestone)?.ToDictionary(m => m.id, m => new EventMilestoneData(m))
        );
        Step("Modifiers", () =>
            modifiers = NullIfEmpty(raw.modifiers)?.ToDictionary(m => m.id, ModifierFactory.CreateObjectFromData)
        );
        Step("Tutorial Slides", () =>
            slides = (raw.tutorial_slides ?? []).ToDictionary(s => s.id, s => new TutorialSlideData(s))
        );
        // Null and empty titles are removed; an empty string is contained in every text and would
        // match anything in a substring search.
        Step("ForbiddenWords", () =>
            forbiddenWords = [
                .. (raw.forbidden_words ?? []).Select(word => word.title).Where(title => !string.IsNullOrEmpty(title)),
            ]
        );
        Step("Chat stickers", () => InitStickers(raw.sticker, raw.sticker_pack));
        Step("PiggyBank", () => piggyBanks = [.. (raw.piggy_bank ?? []).Select(bank => new PiggyBankData(bank))]);

        Logger.LogInfo($"Library init time {total.ElapsedMilliseconds} ms");
        InitLog += $"\nTotal:{total.ElapsedMilliseconds} ms";

        static void Step(string name, Action build) => MeasureExecutionTime(name, build);
        static T[]? NullIfEmpty<T>(T[]? section) => section is { Length: > 0 } ? section : null;
    }

    /// <summary>
    /// Runs the action at once on the calling thread. If it throws, the exception passes through
    /// and InitLog gets no line for it, so the last line names the last step that finished.
    /// </summary>
    public static void MeasureExecutionTime(string name, Action target)
    {
        MeasureTimerInstance.Restart();
        target();
        MeasureTimerInstance.Stop();
        InitLog += $"\n{name}:{MeasureTimerInstance.ElapsedMilliseconds} ms";
    }

    void InitConfig(RawConfigData data)
    {
        // The field changes only if the constructor succeeds; after a failure the previous
        // configuration and the two cached values remain.
        config = new GameConfig(data);
        // Both were derived from the previous file's configuration.
        (resettleCost, socialResultResource) = (null, null);
    }

    /// <summary>
    /// Returns the list stored under the key, first storing an empty one if there is none. Callers
    /// can add to the result directly: two calls with key 3 give the same list. A lookup with an
    /// unknown key therefore also adds an entry.
    /// </summary>
    static List<T> ListAt<TKey, T>(Dictionary<TKey, List<T>> table, TKey key)
        where TKey : notnull => table.TryGetValue(key, out var list) ? list : table[key] = [];
}
