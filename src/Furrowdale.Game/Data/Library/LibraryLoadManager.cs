namespace Furrowdale.Data;

/// <summary>Fetches the bundle that holds the library file, and keeps it until the library is built.</summary>
public static class LibraryLoadManager
{
    static Bundle? libAsset;

    public static async Task<byte[]> Load(string? url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        try
        {
            libAsset = await LoadManager.Get(url);
        }
        catch (NetworkUnreachableException e)
        {
            Logger.LogError($"[library] load asset failure. {e.Message}");
            throw;
        }
        var name = libAsset.AssetNames.FirstOrDefault() ?? throw new InvalidDataException("Library asset is empty");
        return libAsset.LoadBytes(name) ?? throw new InvalidDataException("Unable to load library text asset");
    }

    public static void Unload()
    {
        libAsset?.Unload(true);
        libAsset = null;
    }
}
