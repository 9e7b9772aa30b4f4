#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A reward that is shown as possible at a point.</summary>
[MessagePackObject(true)]
public sealed class RawFakeRandomSet : RawRandomSet
{
    public string title_alias;
    public int icon_file_id;
    public string description_alias;
}
