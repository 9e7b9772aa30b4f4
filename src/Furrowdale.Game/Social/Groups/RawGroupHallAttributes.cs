#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>Attributes of the group hall.</summary>
[ObjectAttributes("group_hall")]
[MessagePackObject(true)]
public sealed class RawGroupHallAttributes
{
    public int state_id;
}
