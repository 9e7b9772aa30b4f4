#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>The final reward of an unlocker.</summary>
[MessagePackObject(true)]
public sealed class RawUnlockConfig
{
    public string type;
    public int character_id;
    public RawUnlockLayoutConfig layout;
}
