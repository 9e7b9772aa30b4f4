#nullable disable

using MessagePack;

namespace Furrowdale.Quests;

/// <summary>A help slide of a window.</summary>
[MessagePackObject(true)]
public sealed class RawTutorialSlideData
{
    public int id;
    public int image_file_id;
    public RawTutorialDecorationData[] decoration;
    public string top_description;
    public string bottom_description;
    public string[] tags;
}

/// <summary>A shine or picture on a help slide.</summary>
[MessagePackObject(true)]
public sealed class RawTutorialDecorationData
{
    public int x;
    public int y;
    public int size;
    public string type;
    public int? file_id;
}
