namespace Furrowdale.App;

/// <summary>Fetches the bundle that holds a language's texts.</summary>
public static class TranslationLoadManager
{
    public static async Task<Dictionary<string, string>?> Load(string? url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        Bundle? bundle;
        try
        {
            bundle = await LoadManager.Instance.Get<Bundle>(url);
        }
        catch (Exception e)
        {
            Logger.LogError($"[translation] load asset failure. {e.Message}");
            throw;
        }
        var name = bundle?.Names.FirstOrDefault() ?? throw new InvalidDataException("Asset is empty");
        var file = bundle.Get<DataAsset>(name) ?? throw new InvalidDataException("Unable to load library text asset");
        LoadManager.Instance.Unload(bundle);
        // A bundle whose index is spoilt where it gives the file's length and checksum holds an empty file that passes
        // its check; the game would show every text by its alias.
        return WireJson.Read<Dictionary<string, string>>(file.Text) is { Count: > 0 } texts
            ? texts
            : throw new InvalidDataException($"The texts of {url} are empty");
    }
}
