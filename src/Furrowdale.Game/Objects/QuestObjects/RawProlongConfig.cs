#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>An offer to prolong a phase.</summary>
[MessagePackObject(true)]
public sealed class RawProlongConfig
{
    public int time;
    public Cost[] costs;
}
