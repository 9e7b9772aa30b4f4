#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of an object that keeps a place blocked.</summary>
[ObjectAttributes("place_locker")]
[MessagePackObject(true)]
public sealed class RawPlaceLockerAttributes : RawSingleStateAttributes
{
    public string cursor_texture_name;
    public string action;
}
