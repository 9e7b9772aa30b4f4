namespace Furrowdale.Data;

/// <summary>One entry of the library's file table.</summary>
public class FileData(RawFileData data, string? staticLink)
{
    public int id { get; } = data.id;
    public int size { get; } = data.size;
    public string checksum { get; } = data.checksum;
    public string path { get; } = data.path;
    public string url => staticLink + path;
}
