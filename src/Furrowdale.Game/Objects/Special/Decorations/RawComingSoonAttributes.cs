#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of an object that announces future content.</summary>
[ObjectAttributes("coming_soon")]
[MessagePackObject(true)]
public sealed class RawComingSoonAttributes : RawSingleStateAttributes
{
    public string description_alias;
    public int? image_file_id;
}
