/*
 * Gathers the fields of different message types in one flat record; a null number means that no
 * value was given, which differs from zero.
 */
#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>What a message holds beside its sender.</summary>
public class RawGroupMessageData
{
    public string message;
    public RawUserData by_user;
    public string previous_group_role;
    public string new_group_role;
    public int? resource_id;
    public int? time_left;
    public int? capacity;
    public int? help_count;
    public int? progress;
    public Dictionary<int, int> users;
    public int? generate;
}
