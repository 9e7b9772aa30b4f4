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
