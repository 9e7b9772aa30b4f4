/*
 * Load fetches the bundle, keeps it in a static field and returns the bytes of its first asset;
 * Unload gives the bundle back to LoadManager. A bundle without names or without a readable asset
 * is an error, not an empty result.
 */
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
            libAsset = await LoadManager.Instance.Get<Bundle>(url);
        }
        catch (NetworkUnreachableException e)
        {
            Logger.LogError($"[library] load asset failure. {e.Message}");
            throw;
        }
        var name = libAsset?.Names.FirstOrDefault() ?? throw new InvalidDataException("Library asset is empty");
        return libAsset.Get<DataAsset>(name)?.Bytes
            ?? throw new InvalidDataException("Unable to load library text asset");
    }

    /// <summary>
    /// Does nothing when no bundle is held, so a second call, or one after a failed first load,
    /// does no harm.
    /// </summary>
    public static void Unload()
    {
        if (libAsset != null)
            LoadManager.Instance.Unload(libAsset);
        libAsset = null;
    }
}
