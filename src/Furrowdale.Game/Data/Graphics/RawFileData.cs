#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>An entry of the file table, through which all other records name their pictures and sounds.</summary>
[MessagePackObject(true)]
public sealed class RawFileData
{
    public int id;
    public int size;
    public string checksum;
    public string path;
}

/// <summary>A texture atlas and the bundles that hold it. Basic atlases are loaded at start-up.</summary>
[MessagePackObject(true)]
public sealed class RawAtlasData
{
    public int id;
    public int? android_bundle_file_id;
    public int? ios_bundle_file_id;
    public int basic;
}
