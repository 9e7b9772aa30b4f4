#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A sound: one of its files is picked at random each time it plays.</summary>
[MessagePackObject(true)]
public class RawSound
{
    public float? delay;
    public int[] file_ids;
}
