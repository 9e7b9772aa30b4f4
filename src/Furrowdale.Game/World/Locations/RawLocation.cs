#nullable disable

using MessagePack;

namespace Furrowdale.World;

/// <summary>A playable location. Cell (x, y) is entry x * layout_size + y of the two decoded maps.</summary>
[MessagePackObject(true)]
public sealed class RawLocation
{
    public int id;
    public string alias;
    public string map;
    public string areas_map;
    public int layout_size;
    public int[] atlas_ids;
    public int bgr_sound_file_id;
    public RawIcon icon;
    public RawPoint[] start_points;
    public RawSatelliteCharacterParams[] animals;
    public RawLocationEntourageData[] entourage;
    public RawParticleData[] particles;
    public int land_image_file_id;
    public int water_image_file_id;
    public RawLocationSound[] sounds;
    public string description_alias;
    public int? change_location_image_file_id;
    public int? recruits_image_file_id;
    public int? event_id;
    public int? ui_navigation_enabled;
    public int? episode_id;
    public int? season_id;
    public int? pet_location_image_file_id;
    public int? preloader_image_file_id;
    public int? preloader_progress_bar_image_file_id;
    public RawLocationBackgroundData[] backgrounds;
    public RawAreaData[] areas;
    public int[] decoded_map;
    public int[] decoded_areas_map;
}

/// <summary>A background picture, placed in multiples of its own size.</summary>
[MessagePackObject(true)]
public sealed class RawLocationBackgroundData
{
    public int id;
    public int location_id;
    public string texture;
    public int atlas_id;
    public float x;
    public float y;
}

/// <summary>An ambient emitter on a cell.</summary>
[MessagePackObject(true)]
public sealed class RawParticleData
{
    public int event_id;
    public int particle_id;
    public int x;
    public int y;
    public int rotation;
    public uint place_below_objects;
}

/// <summary>An ambient sound that comes from a cell.</summary>
[MessagePackObject(true)]
public sealed class RawLocationSound : RawSound
{
    public int x;
    public int y;
    public int event_id;
}

/// <summary>An object that the server may make appear at a free place of some areas.</summary>
[MessagePackObject(true)]
public sealed class RawSpawnObject
{
    public int id;
    public int object_id;
    public int? spawn_time;
    public int[] location_ids;
    public int[] area_ids;
}

/// <summary>A route on which birds cross a location.</summary>
[MessagePackObject(true)]
public sealed class RawLocationEntourageData
{
    /// <summary>They take turns.</summary>
    public int[] character_ids;
    public RawPoint[] points;

    /// <summary>The seconds that one crossing takes.</summary>
    public int duration;

    /// <summary>The milliseconds before the first crossing; the times between the others are in seconds.</summary>
    public int start_time;
    public int spawn_min_time;
    public int spawn_max_time;

    /// <summary>The number of crossings: one if absent, no end if -1.</summary>
    public int? repeat;
}
