/*
 * Carries static resource records as MessagePack delivers them. MessagePackObject(true) uses the
 * member names as keys, so renaming a field changes the key it is read from. The Init methods of
 * the data classes copy the fields they need. A key absent from a record leaves the default, so a
 * plain int cannot tell missing from 0, while a nullable one can.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Resources;

/// <summary>The keys of all resource types in one record; each type takes those that it needs.</summary>
[MessagePackObject(true)]
public sealed class RawBaseResourceData
{
    public int id;
    public string type;
    public string alias;
    public string description_alias;
    public int icon_file_id;
    public string storage_category;
    public int level;
    public string notification_color;
    public double premium_exchange_rate;
    public int giftable;
    public int nominal_value;
    public int? share_icon_file_id;
    public int[] tags;
    public List<RawNominalTexture> nominal_textures;
    public int? split_on_drop;
    public int? event_id;
    public int character_id;
    public int outfit_id;
    public int? episode_id;
    public int? season_id;
    public int storage_notifications;
    public int? level_up_disabled;
    public Dictionary<string, RawSound> sounds;
    public int? collect_window_required;
    public string collect_window_description;
    public int fertilizer_effect;
    /// <summary>
    /// Read for fertilizers and for stock destroyers, each compared by it only with its own kind.
    /// </summary>
    public int sort_index;
    public int energy_amount;
    public int object_id;
    /// <summary>
    /// A flag held as a number: StoredObjectResourceData takes 1 as true and anything else as
    /// false.
    /// </summary>
    public int restorable;
    public int storable;
    public int splash_image_id;
    public int set_id;
    public int target_resource_id;
    public int? modifier_id;
    public float? time;
    public float? end_time;
    public int? background_large_file_id;
    public int? background_small_file_id;
    public string inactive_modifier_description;
    /// <summary>
    /// RenewableResourceData turns null into 0.
    /// </summary>
    public int? cycle;
}

/// <summary>The picture of a piece of loot worth a given amount.</summary>
[MessagePackObject(true)]
public sealed class RawNominalTexture
{
    public int atlas_id;
    public string icon_texture;
    /// <summary>
    /// NominalTexture takes null as 1.
    /// </summary>
    public int? amount;
}
