/*
 * Data classes for looks, their skins and outfits, as MessagePack reads and writes them. The
 * argument true makes the member names the keys, so renaming a field changes the format. Nullable
 * checks are off, so the compiler does not warn that a string or array here may be null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters;

/// <summary>A look of a character.</summary>
[MessagePackObject(true)]
public sealed class RawAppearance
{
    public int id;
    public int character_id;
    public string alias;
    public int? icon_file_id;
    public string gender;
    public int? miniature_file_id;
    public int? share_icon_file_id;
    public int index;
    public int enabled;
    public RawSkins[] skins;
    public Cost[] costs;
    public int? panel_icon_file_id;
}

/// <summary>One skin of a look. Each state_ field is the id of the state shown for that action.</summary>
[MessagePackObject(true)]
public sealed class RawSkins
{
    public int id;
    public string developer_alias;
    public string alias;
    /// <summary>
    /// Names the look by id, although the skin is also nested in the skins of a RawAppearance.
    /// </summary>
    public int appearance_id;
    public int? preview_file_id;
    public int? index;
    /// <summary>
    /// The link to the outfit; costs and requirements are kept with the outfit, not with the skin.
    /// </summary>
    public int? outfit_id;
    public int? enabled;
    public EffectConfig effect_config;
    public RawSound[] sounds;
    public RawState[] states;
    public int? state_idle;
    /// <summary>
    /// The go states cover s, se, e, ne and n; there is no field for a direction with w.
    /// </summary>
    public int? state_go_s;
    public int? state_go_se;
    public int? state_go_e;
    public int? state_go_ne;
    public int? state_go_n;
    public int? state_collect;
    public int? state_plant;
    public int? state_cut;
    public int? state_pick;
    public int? state_swim_se;
    public int? state_swim_ne;
    public int? state_water_idle;
    public int? state_water_work;
    public int? state_build;
    public int? state_attack;
    public int? state_hungry;
}

/// <summary>An outfit and what unlocks it.</summary>
[MessagePackObject(true)]
public sealed class RawOutfitData
{
    public int id;
    public int? share_icon_file_id;
    public Cost[] costs;
    public int[] required_quest_ids;
    public string description;
    /// <summary>
    /// The nullable numbers from here on keep a value that was left out, null, apart from a real 0.
    /// </summary>
    public int? level;
    public int? event_id;
    public int? required_resource_id;
    public int? episode_id;
    public int? season_id;
    public int? research_id;
    public int? vip_level;
    public int? research_icon_file_id;
    public string research_title;
}
