#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>A player's wish to join, as the service tab reads it.</summary>
public class RawJoinRequest : RawGroupMessage
{
    public int user_id;
}
