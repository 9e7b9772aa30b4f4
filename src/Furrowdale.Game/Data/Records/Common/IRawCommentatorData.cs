#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A figure at the side of a window, with its remarks by the action that the window announces.</summary>
[MessagePackObject(true)]
public sealed class IRawCommentatorData
{
    public float x;
    public float y;
    public Dictionary<string, List<RawCommentsData>> comments;
    public int image_file_id;
}

/// <summary>One remark of a commentator, shown for <c>duration</c> seconds.</summary>
[MessagePackObject(true)]
public sealed class RawCommentsData
{
    public int duration;
    public string text_alias;
}
