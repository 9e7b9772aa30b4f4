#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>A pair of colours for a group's emblem.</summary>
[MessagePackObject(true)]
public sealed class RawEmblemColor
{
    public int id;
    public string color;
    public string stroke_color;
    public Cost[] costs;
}
