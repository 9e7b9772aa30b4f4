#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>The state that an unlocker shows during one quest.</summary>
[MessagePackObject(true)]
public sealed class StateProgress
{
    public int quest_id;
    public int state_id;
}
