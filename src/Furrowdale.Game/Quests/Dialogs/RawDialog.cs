#nullable disable

using MessagePack;

namespace Furrowdale.Quests;

/// <summary>A story dialog of a quest or an object.</summary>
[MessagePackObject(true)]
public sealed class RawDialog
{
    public int id;
    public int? quest_id;
    public int? object_id;
    public string on_event;
    public List<RawSlideData> slides;
}

/// <summary>A slide of a dialog.</summary>
[MessagePackObject(true)]
public sealed class RawSlideData
{
    public int id;
    public int index;
    public List<RawDialogLayerData> layers;
}

/// <summary>A text, picture or option button on a slide. A picture's <c>content</c> is its file id as text.</summary>
[MessagePackObject(true)]
public sealed class RawDialogLayerData
{
    public string content;
    public int direction;
    public int id;
    public int index;
    public int slide_id;
    public string subtype;
    public string text_colour;
    public string type;
    public int width;
    public float x;
    public float y;
}
