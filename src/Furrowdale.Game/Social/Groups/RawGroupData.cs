#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>What the group's editors set: the group form, and the base of a whole group's record.</summary>
public class RawGeneralGroupData
{
    public string join_type;
    public int? is_hidden;
    public string name;
    public string description;
    public int min_level;
    public int emblem_id;
    public int emblem_color_id;
    public int emblem_background_id;

    /// <summary>Null keeps the id already known.</summary>
    public int? id;

    /// <summary>Null keeps the count already known.</summary>
    public int? user_count;
}

/// <summary>A whole group, as "group/get", "group/search" and the answers' "group" section bring it.</summary>
public class RawGroupData : RawGeneralGroupData
{
    public int? contest_id;

    /// <summary>Every member with their role, by user id; one left out has left.</summary>
    public Dictionary<string, RawMemberData> members;

    /// <summary>The members' whole records, when sent.</summary>
    public List<RawUserData> users;
    public int? is_deleted;

    /// <summary>1 while the player's request to join waits, 0 once it is answered or was never made.</summary>
    public int? join_requested;
    public List<int> unlocked_emblem;
    public List<int> unlocked_emblem_background;
}

/// <summary>A member and their role.</summary>
public class RawMemberData
{
    public int id;
    public string role;

    /// <summary>Set while the members are matched with the known players; never sent.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool isProcessed;
}
