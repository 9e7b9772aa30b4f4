/*
 * Gives access to all static data through one Instance, and holds the tables that fit no other
 * group: files, atlases, particles, effects, windows and tutorial slides. Lookups mostly return
 * null for an unknown id, and those where that signals broken data log it through Missing. Init
 * methods fill the tables from raw records without giving names to the data. UpdateLanguages does
 * that afterwards for every group at once, so it has to run after the load and again whenever the
 * language changes.
 */
namespace Furrowdale.Data;

/// <summary>All static game data. Filled on a worker thread at every start, then only read, on the main thread.</summary>
public partial class Library
{
    const string PLATFORM = "android";

    /// <summary>
    /// On a reset the whole library is replaced by an empty one, along with its log. References to
    /// the old Instance kept elsewhere go on showing the old data.
    /// </summary>
    static Library() => Statics.OnReset(() => (Instance, InitLog) = (new(), INIT_LOG_HEADER));

#pragma warning disable IDE1006 // as the game's design names it
    public static Library Instance { get; private set; } = new();
#pragma warning restore IDE1006

    Dictionary<int, FileData> _files = [];
    Dictionary<int, AtlasData> atlases = [];
    Dictionary<int, ParticleConfig> particles = [];
    Dictionary<string, AbstractVisualEffect> _visualEffects = [];
    Dictionary<string, WindowConfigData> windowConfigs = [];
    Dictionary<int, TutorialSlideData> slides = [];

    public GameConfig config { get; private set; } = null!;
    public List<string> forbiddenWords { get; private set; } = [];
    public Dictionary<int, AbstractModifierData>? modifiers { get; private set; }
    /// <summary>
    /// Reads config directly, so it fails until the config has been loaded; GetDefaultSounds, in
    /// contrast, allows for that.
    /// </summary>
    public List<string>? getEnabledLanguages => config.enabled_languages;

    /// <summary>
    /// A null id gives null, so callers can pass on an optional file id unchecked.
    /// </summary>
    public FileData? GetFile(int? fileId) => fileId is { } id ? _files.GetValueOrDefault(id) : null;

    /// <summary>Despite the name, the path under the static-content link: the loaders add the link.</summary>
    public string? GetFileUrl(int? fileId) => GetFile(fileId)?.path;

    public string? GetFilePath(int id) => GetFileUrl(id);

    public AtlasData? GetAtlasData(int id) => atlases.GetValueOrDefault(id);

    public List<AtlasData> GetBasicAtlases() => [.. atlases.Values.Where(atlas => atlas.basic)];

    /// <summary>
    /// Null means that no ids were given, while ids that are not found are logged and left out.
    /// With only atlas 1 loaded, asking for 1 and 9 gives a list with just atlas 1, so the result
    /// can be shorter than the request, or empty.
    /// </summary>
    public List<AtlasData>? GetAtlases(IReadOnlyCollection<int>? atlasIds)
    {
        if (atlasIds is not { Count: > 0 })
        {
            Logger.LogWarn("Library. Get atlases error. Atlas atlasIds == null || atlasIds.Length == 0 ");
            return null;
        }
        List<AtlasData> found = [];
        foreach (var id in atlasIds)
            if (GetAtlasData(id) is { } atlas)
                found.Add(atlas);
            else
                Logger.LogWarn($"Library. Get atlases error. Atlas {id} not found");
        return found;
    }

    public ParticleConfig? GetParticle(int id) =>
        particles.GetValueOrDefault(id) ?? Missing<ParticleConfig>($"library particle must be null , id {id}");

    public AbstractVisualEffect? GetVisualEffect(string id) => _visualEffects.GetValueOrDefault(id);

    public WindowConfigData? GetWindowConfig(string windowType) => windowConfigs.GetValueOrDefault(windowType);

    /// <summary>
    /// Sets by key, so a second config for the same type replaces the first.
    /// </summary>
    public void AddWindowConfig(string type, WindowConfigData config) => windowConfigs[type] = config;

    public TutorialSlideData? GetTutorialSlideData(int id)
    {
        if (!slides.TryGetValue(id, out var slide))
            Logger.Log($"[tutorial] Slide {id} not found.");
        return slide;
    }

    /// <summary>
    /// Before the config is loaded the result is an empty dictionary; afterwards a sound type that
    /// is not configured gives null, so callers must handle both.
    /// </summary>
    public Dictionary<string, ISoundActionData>? GetDefaultSounds(string soundType) =>
        config == null ? [] : config.sounds.GetValueOrDefault(soundType);

    /// <summary>
    /// A record that names no platforms is meant for all of them.
    /// </summary>
    public bool AvailableForPlatform(IReadOnlyCollection<string>? platformOnly) =>
        platformOnly is not { Count: > 0 } || platformOnly.Contains(PLATFORM);

    /// <summary>Gives every data object its name in the current language.</summary>
    public void UpdateLanguages()
    {
        foreach (var resource in resources.Values)
        {
            resource.name = Translate(resource.alias);
            // Only a name that is a plural has a form of its own for one.
            var one = resource.alias + "_one";
            // For the alias "egg" the key tried is "egg_one". Without such a translation oneName
            // is reset to null, which also clears what an earlier language had left there.
            resource.oneName = Translator.HasTranslation(one) ? Translator.Translate(one) : null;
        }
        Name(objects.Values);
        Name(characters.Values);
        Name(wares);
        Name(fertilizerGroups);
        foreach (var quest in _quests.Values)
            (quest.name, quest.description) = (Translate(quest.alias), Translate(quest.descriptionAlias));
        Name(collections);
        // Achievements have a method of their own, so their names can also be renewed without
        // going through all the rest.
        UpdateAchievementNames();
        // A location's name may stand for one of the player's, which it fills in when it is read.
        foreach (var location in _locations.Values)
            (location.name, location.description) = (
                string.IsNullOrEmpty(location.alias)
                    ? ""
                    : Translator.Translate(location.alias, useReplacements: false),
                Translate(location.descriptionAlias)
            );
        Name(products.Values);
        // Each object is guarded by itself, so one with faulty upgrades does not keep the groups
        // below from getting their names.
        foreach (var data in objects.Values)
            Attempt.OrLog($"[library] object {data.id} upgrade names error. ", () =>
                data.constructionBehavior.UpdateObjectUpgradeNames()
            );
        Name(events);
        Name(episodes);
        foreach (var research in researchsData)
            research.title = Translate(research.alias);
        foreach (var group in researchGroups)
            group.title = Translate(group.alias);
        Name(seasons);

        // Serves the types that share INamedData; those with a title, a description or a second
        // form are written out above.
        static void Name(IEnumerable<INamedData> items)
        {
            foreach (var item in items)
                item.name = Translate(item.alias);
        }
    }

    /// <summary>The text of an alias that a record may leave out.</summary>
    internal static string Translate(string? alias) => string.IsNullOrEmpty(alias) ? "" : Translator.Translate(alias);

    /// <summary>
    /// A repeated file id throws here, unlike in the effects and windows below, where the later
    /// record wins.
    /// </summary>
    void InitFiles(RawFileData[] data) =>
        _files = data.ToDictionary(file => file.id, file => new FileData(file, LocalSetting.link_static));

    void InitVisualEffects(RawVisualEffectData[] data)
    {
        _visualEffects = [];
        foreach (var effect in data)
            _visualEffects[effect.id] = VisualEffectFactory.GetVisualEffect(effect);
    }

    void InitWindowConfigs(RawWindowConfigData[] data)
    {
        // Window types that get a config even if the file has no record for them. They come after
        // the file's records and are set by key, so a "news" record from the file is replaced by
        // the bare one made here.
        string[] builtIn =
        [
            "news",
            "confirm_decline",
            "settings_about",
            "settings_additional",
            "settings_notifications",
            "settings_language",
            "developer",
        ];
        windowConfigs = [];
        foreach (var window in data.Concat(builtIn.Select(type => new RawWindowConfigData { type = type })))
            AddWindowConfig(window.type, WindowConfigFactory.GetWindowConfig(window));
    }

    /// <summary>
    /// Logs and returns null as an expression, so that a lookup can end in "?? Missing" and stay a
    /// single line.
    /// </summary>
    static T? Missing<T>(string error)
        where T : class
    {
        Logger.LogError(error);
        return null;
    }
}
