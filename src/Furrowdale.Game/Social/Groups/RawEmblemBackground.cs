#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>A background for a group's emblem.</summary>
[MessagePackObject(true)]
public sealed class RawEmblemBackground : RawEmblemSymbol;
