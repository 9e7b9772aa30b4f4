#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of decorations, and of every object of an unknown type.</summary>
[ObjectAttributes("decoration")]
[ObjectAttributes("user_group_decoration")]
[MessagePackObject(true)]
public sealed class RawDecorationAttributes : RawSingleStateAttributes
{
    public RawInteractionConfigData interaction;
}

/// <summary>The info window that tapping a decoration opens.</summary>
[MessagePackObject(true)]
public sealed class RawInteractionConfigData
{
    public string header;
    public string message;
    public int image_file_id;
    public string type;
    public string window_type;
}
