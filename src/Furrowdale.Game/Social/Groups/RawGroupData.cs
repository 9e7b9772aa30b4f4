#nullable disable

namespace Furrowdale.Social.Groups;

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
