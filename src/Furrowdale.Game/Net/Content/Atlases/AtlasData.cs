namespace Furrowdale.Net;

/// <summary>An atlas of the library: where its bundle is, and whether it is loaded at start-up.</summary>
public class AtlasData
{
    public AtlasData(RawAtlasData data)
    {
        id = data.id;
        ios_bundle_file_id = data.ios_bundle_file_id ?? 0;
        android_bundle_file_id = data.android_bundle_file_id ?? 0;
        basic = data.basic == 1;
        if (ios_bundle_file_id == 0 && android_bundle_file_id == 0)
            Logger.LogError($"[library] atlas {id} without any bundle file id");
    }

    public int id { get; }
    public int ios_bundle_file_id { get; }
    public int android_bundle_file_id { get; }
    public bool basic { get; }
    public string? assetBundleUrl => Library.Instance.GetFileUrl(android_bundle_file_id);
}

/// <summary>Names one frame of one atlas.</summary>
public record AtlasParams(int atlasId, string texture)
{
    public override string ToString() => $"AtlasParams. Id {atlasId}, texture {texture}";
}
