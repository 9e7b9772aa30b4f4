using System.Runtime.Serialization;

namespace Furrowdale.Data;

/// <summary>The server's record of a user. It is always sent whole, so a missing field means its default.</summary>
public class RawUserData
{
    public int id;
    public string? facebook_id;
    public int? level;
    public int? group_id;
    public string? group_role;
    public int? login_time;
    public int? location_id;
    public string? village_name;
    public List<int>? wishlist;
    public string? name;
    public string? title;
    public string? gender;
    public string? picture_url;
    public int? pet_id;
    public List<RawLocationUserData>? locations;
    public List<int>? favourites;
    public List<int>? blacklist;
    public RawSettingsData? settings;
    public int? event_id;
    public int? group_join_time;
    public int? current_vip_level;
    public int? avatar_icon_id;
    public List<int>? unlocked_avatar_icons;
    public int? level_milestone_index;
    public int terms_and_privacy_confirmed;
    public int? rate_app;

    // No player is below the first level: such a level is read as none, which leaves the one shown as it was.
    [OnDeserialized]
    void RefuseANoLevel(StreamingContext _)
    {
        if (level is >= 1 or null)
            return;
        Logger.LogWarn($"[user] user {id} sent at level {level}, below the first: the level is left unread");
        level = null;
    }
}

/// <summary>One of a user's locations.</summary>
public class RawLocationUserData
{
    public int location_id;
}
