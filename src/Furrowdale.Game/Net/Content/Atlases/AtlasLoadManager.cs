/*
 * Starts the loads of the requested atlases together through LoadManager, which shares those
 * already running, and hands each atlas to AssetsBase as it arrives. One that comes back null is
 * neither added nor counted, so the progress can end below 100. Unload goes back to LoadManager by
 * the atlas's id.
 */
namespace Furrowdale.Net;

/// <summary>Loads several atlases at once and reports the progress in percent.</summary>
public static class AtlasLoadManager
{
    /// <param name="decodedWhenReadied">The atlases whose pictures are decoded only when readied or drawn.</param>
    public static async Task LoadAtlases(
        IReadOnlyCollection<AtlasData?> data,
        Action<AtlasData, int>? progress = null,
        IReadOnlySet<int>? decodedWhenReadied = null
    )
    {
        // Throws when offline, before a load starts and outside the logging below.
        LoadManager.CheckAndWarnInternetReachability();
        if (data.Contains(null))
            throw new NullReferenceException("Some requested atlases data is null");

        var loaded = 0;
        try
        {
            await Task.WhenAll(
                data.Select(atlas =>
                    Track(
                        atlas!,
                        LoadManager.Instance.Get(
                            new TextureAtlasLoader(atlas!, decodedWhenReadied?.Contains(atlas!.id) != true)
                        )
                    )
                )
            );
        }
        catch (NetworkUnreachableException e)
        {
            Logger.LogError($"[AtlasLoader] Atlas load failure\n{e}");
            throw;
        }

        async Task Track(AtlasData atlasData, Task<TextureAtlas?> load)
        {
            if (await load is not { } atlas)
                return;

            AssetsBase.AddRawAtlas(atlas);
            loaded++;
            // Whole percent, rounded down: three atlases report 33, 66 and 100.
            progress?.Invoke(atlasData, loaded * 100 / data.Count);
        }
    }

    public static void Unload(TextureAtlas atlas) => LoadManager.Instance.UnloadAtlas(atlas.id);
}
