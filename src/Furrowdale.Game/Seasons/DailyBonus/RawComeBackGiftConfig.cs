#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The header of the come-back gift's window.</summary>
[MessagePackObject(true)]
public sealed class RawComeBackGiftConfig
{
    public int header_file_id;
}
