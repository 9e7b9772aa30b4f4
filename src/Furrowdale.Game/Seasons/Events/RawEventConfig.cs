#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The window that announces a coming event.</summary>
[MessagePackObject(true)]
public sealed class RawEventConfig
{
    public string coming_up_event_message;
    public string coming_up_event_window_header;
    public int coming_up_image_file_id;
}
