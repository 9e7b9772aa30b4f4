#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The link of a track to another feature, such as a local rating.</summary>
[MessagePackObject(true)]
public sealed class IEventMilestoneRelation
{
    public int id;
    public string type;
}
