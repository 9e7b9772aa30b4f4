/*
 * Turns a raw library record into the static description of a location. Most values are copied or
 * converted once, while the object is constructed, and a layout of the wrong size stops
 * construction with an exception. Areas, atlases, texts and satellite characters start empty and
 * are assigned later through setters, so lookups that rest on them find nothing before that.
 * Particles, sounds and satellites share one scheme: a dictionary keyed by event id, read through
 * a plain getter for id 0 and an event getter for any id.
 */
namespace Furrowdale.World;

/// <summary>A location of the library: its grid, areas, ground pictures and ambience.</summary>
public class LocationData(RawLocation data)
{
    public const string WATER_CLICK_EFFECT_ID = "water_click";

    // All three are grouped by event id; 0 is what the location always has.
    readonly Dictionary<int, List<LocationParticleData>> particles = ByEvent(CreateParticles(data.particles), p =>
        p.eventId
    );
    /// <summary>
    /// A record without sounds gives an empty dictionary, so later lookups return null instead of
    /// failing.
    /// </summary>
    readonly Dictionary<int, List<SoundPoint>> sounds = ByEvent(
        (data.sounds ?? []).Select(raw => new SoundPoint(raw)),
        s => s.eventId
    );
    /// <summary>
    /// Not built from the raw record: it stays empty until satelliteCharacters is assigned.
    /// </summary>
    Dictionary<int, List<LocationSatelliteCharacterTarget>> satellites = [];

    public int id { get; } = data.id;
    public string alias { get; } = data.alias;
    public string? descriptionAlias { get; } = data.description_alias;
    public RawLocationEntourageData[] entourage { get; } = data.entourage ?? [];

    /// <summary>
    /// The name in the current language. The player's own village is named by what the player calls it, which changes
    /// while the game runs, so its name is read each time.
    /// </summary>
    public string name
    {
        // What is read may differ from what was set: the setter stores the text with its
        // placeholders, and they are filled in here at each read.
        get => Translator.WithPlayerNames(nameText);
        set => nameText = value;
    }
    /// <summary>
    /// Keeps the placeholders unfilled. NameIn needs them, because it must put in the owner's
    /// village name before WithPlayerNames can fill in the player's.
    /// </summary>
    string nameText = "";

    /// <summary>The name in another player's village: their own village goes by their name for it, not the player's.</summary>
    public string NameIn(UserModel owner) =>
        Translator.WithPlayerNames(
            nameText.Replace(
                Translator.leftSeparator + "user_village_name" + Translator.rightSeparator,
                RichText.AsTyped(owner.GetShownVillageName())
            )
        );

    public string description { get; set; } = "";
    /// <summary>
    /// The side of the square grid, so both layouts hold about layoutSize * layoutSize entries;
    /// CheckSize compares against it.
    /// </summary>
    public int layoutSize { get; } = data.layout_size;

    /// <summary>The tile type of each cell.</summary>
    public int[] isometricLayout { get; } = CheckSize(data, data.decoded_map, "decoded_map");

    /// <summary>The area id of each cell.</summary>
    public int[] areasLayout { get; } = CheckSize(data, data.decoded_areas_map, "decoded_areas_map");
    public int[] atlasIds { get; } = data.atlas_ids;
    public List<AtlasData> atlases { get; set; } = [];
    public List<AreaData> areas { get; set; } = [];
    /// <summary>
    /// A record without backgrounds gives an empty array, not null.
    /// </summary>
    public BackgroundData[] backgrouds { get; } = [.. (data.backgrounds ?? []).Select(raw => new BackgroundData(raw))];
    public List<Point> startPoints { get; } =
    [.. (data.start_points ?? []).Select(point => new Point(point.x, point.y))];
    public int bgrSoundFileId { get; } = data.bgr_sound_file_id;
    /// <summary>
    /// A missing event id becomes 0, the same value that marks what does not belong to an event.
    /// </summary>
    public int eventId { get; } = data.event_id ?? 0;
    public int episodeId { get; } = data.episode_id ?? 0;
    /// <summary>
    /// Not taken from the raw record; it is 0 until assigned.
    /// </summary>
    public int unlockerEpisodeId { get; set; }
    public bool uiNavigationEnabled { get; } = data.ui_navigation_enabled == 1;
    /// <summary>
    /// Either id is enough: with no event and episode 7 this is true, with both missing both are 0
    /// and it is false.
    /// </summary>
    public bool isTimeLimited => eventId > 0 || episodeId > 0;
    public IconData iconData { get; } = new(data.icon);
    public string? iconUrl => iconData.iconUrl;
    public string? landImageUrl { get; } = Library.Instance.GetFileUrl(data.land_image_file_id);
    public string? waterImageUrl { get; } = Library.Instance.GetFileUrl(data.water_image_file_id);
    public string? changeLocationImageUrl { get; } = Library.Instance.GetFileUrl(data.change_location_image_file_id);
    public string? recruitsImageUrl { get; } = Library.Instance.GetFileUrl(data.recruits_image_file_id);
    public string? petLocationImageUrl { get; } = Library.Instance.GetFileUrl(data.pet_location_image_file_id);
    public string? preloaderImageUrl { get; } = Library.Instance.GetFileUrl(data.preloader_image_file_id);
    public string? preloaderProgressBarImageUrl { get; } =
        Library.Instance.GetFileUrl(data.preloader_progress_bar_image_file_id);

    public List<LocationSatelliteCharacterTarget> satelliteCharacters
    {
        // Replaces the whole grouping, so an assignment must carry the satellites of all events,
        // not just the new ones.
        set => satellites = ByEvent(value, target => target.eventId);
    }

#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// Searches the assigned areas, not areasLayout, so it is false for every id until areas is
    /// filled.
    /// </summary>
    public bool containsArea(int id) => areas.Exists(area => area.id == id);
#pragma warning restore IDE1006

    /// <summary>
    /// An unknown area gives a new empty list, so callers can loop over the result without a null
    /// check.
    /// </summary>
    public List<DefaultObjectData> GetAreaDefaultObjects(int areaId) =>
        areas.Find(area => area.id == areaId)?.defaultObjects ?? [];

    public List<LocationParticleData>? GetParticles()
    {
        // Logs only when no event has particles either. If all of them belong to event 5, nothing
        // is logged and the result is still null.
        if (particles.Count == 0)
            Logger.Log("Location Data getParticles count = 0");
        return GetEventParticles(0);
    }

    public List<SoundPoint>? GetSounds() => GetEventSounds(0);

    public List<LocationSatelliteCharacterTarget>? GetSatelliteCharacters() => GetEventSatelliteCharacters(0);

    /// <summary>
    /// Null, not an empty list, when the event has no particles; the sound and satellite getters
    /// below behave the same.
    /// </summary>
    public List<LocationParticleData>? GetEventParticles(int eventId) => particles.GetValueOrDefault(eventId);

    public List<SoundPoint>? GetEventSounds(int eventId) => sounds.GetValueOrDefault(eventId);

    public List<LocationSatelliteCharacterTarget>? GetEventSatelliteCharacters(int eventId) =>
        satellites.GetValueOrDefault(eventId);

    /// <summary>
    /// Items keep their order within a group. An event id without items gets no key, which is why
    /// the getters can return null.
    /// </summary>
    static Dictionary<int, List<T>> ByEvent<T>(IEnumerable<T> items, Func<T, int> eventId) =>
        items.GroupBy(eventId).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// Compares the whole part of the root with the side: for a side of 4, 16 entries pass, while
    /// 15 give 3 and throw. It runs in property initializers, so a throw means that no LocationData
    /// is made.
    /// </summary>
    static int[] CheckSize(RawLocation data, int[] map, string key) =>
        (int)Math.Sqrt(map.Length) == data.layout_size
            ? map
            : throw new InvalidDataException(
                $"Location {data.id} {key} items count must be equals to square of layout_size"
            );

    /// <summary>
    /// A missing list counts as an empty one. The try sits inside the loop so that one bad particle
    /// is logged and left out while the others, and the location itself, still load.
    /// </summary>
    static List<LocationParticleData> CreateParticles(RawParticleData[]? data)
    {
        if (data == null)
            Logger.Log("location data initParticles. data == null");
        List<LocationParticleData> made = [];
        foreach (var raw in data ?? [])
            try
            {
                made.Add(new LocationParticleData(raw));
            }
            catch (Exception e)
            {
                Logger.LogError($"location data particle create error. {e.Message}");
            }
        return made;
    }
}
