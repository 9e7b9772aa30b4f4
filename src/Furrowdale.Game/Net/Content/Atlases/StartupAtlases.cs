using System.Globalization;

namespace Furrowdale.Net;

/// <summary>
/// The atlases that a launch loaded before its village first showed, kept in the data folder, so that the next launch
/// starts loading them as soon as its library is built, while the server is still logging the player in, rather than
/// once the village's views ask for them. An atlas that the village no longer needs only costs its loading; a missing
/// or spoilt list only means that the launch loads as the views ask.
/// </summary>
public static class StartupAtlases
{
    public const string FILE_NAME = "startup.atlases";

    /// <summary>How a list line ends for an atlas whose picture is decoded only when readied or drawn.</summary>
    const string LATER = " later";

    static readonly List<(int Id, bool DecodeNow)> noted = [];
    static bool isNoting = true;

    static StartupAtlases() =>
        Statics.OnReset(() =>
        {
            noted.Clear();
            isNoting = true;
            isKept = false;
        });

    /// <summary>Whether launches keep the list and load ahead from it: the window program's, not the tests'.</summary>
    public static bool isKept { get; set; }

    static string listPath => Path.Combine(Platform.DataDirectory, FILE_NAME);

    /// <summary>Notes an atlas that begins to load, until the village has shown.</summary>
    /// <param name="decodeNow">Whether its picture is decoded as it loads, or only when readied or drawn.</param>
    public static void Note(int atlasId, bool decodeNow)
    {
        if (isKept && isNoting && !noted.Exists(atlas => atlas.Id == atlasId))
            noted.Add((atlasId, decodeNow));
    }

    /// <summary>
    /// Starts loading the atlases that the last launch noted and that the library still has, each as the first
    /// request for it would, so that the views' own requests share the loads, and those that find it loaded take it
    /// at once. On the main thread, once the library is built. The basic atlases go first, and the rest once they are
    /// in: the loading waits for the basic ones before it builds the models and the interface, and builds them while
    /// the village's own decode. Queued among those, the basic ones came in behind them all.
    /// </summary>
    public static async Task LoadAhead()
    {
        if (!isKept)
            return;
        var ahead = Read()
            .Where(atlas => Library.Instance.GetAtlasData(atlas.Id) is { assetBundleUrl.Length: > 0 })
            .ToList();
        if (ahead.Count == 0)
            return;
        Logger.LogInfo($"[assets] loading {ahead.Count} atlases ahead of the village");
        var basic = ahead.FindAll(atlas => Library.Instance.GetAtlasData(atlas.Id)!.basic);
        try
        {
            await Task.WhenAll(basic.Select(atlas => Load(Library.Instance.GetAtlasData(atlas.Id)!, decodeNow: true)));
        }
        catch (Exception)
        {
            // The loading's own wait for the basic atlases tells of it.
        }
        foreach (var (id, decodeNow) in ahead.Except(basic))
            Load(Library.Instance.GetAtlasData(id)!, decodeNow).Forget();
    }

    static async Task Load(AtlasData data, bool decodeNow)
    {
        if (await LoadManager.Instance.Get(new TextureAtlasLoader(data, decodeNow)) is { } atlas)
            AssetsBase.AddRawAtlas(atlas);
    }

    /// <summary>Keeps what this launch noted for the next, once its village has shown; later loads are not noted.</summary>
    public static void Keep()
    {
        if (!isKept || !isNoting)
            return;
        isNoting = false;
        var text = string.Concat(
            noted.Select(atlas =>
                string.Create(CultureInfo.InvariantCulture, $"{atlas.Id}{(atlas.DecodeNow ? "" : LATER)}\n")
            )
        );
        var path = listPath;
        Task.Run(() =>
                Attempt.OrLog("[assets] keep the start-up atlases", () =>
                    AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text))
                )
            )
            .Forget();
    }

    /// <summary>The atlases of the list, each once; lines that name none are passed over.</summary>
    static List<(int Id, bool DecodeNow)> Read()
    {
        try
        {
            if (!File.Exists(listPath))
                return [];
            var atlases = new List<(int Id, bool DecodeNow)>();
            foreach (var line in File.ReadLines(listPath))
            {
                var decodeNow = !line.EndsWith(LATER, StringComparison.Ordinal);
                var id = decodeNow ? line : line[..^LATER.Length];
                if (
                    int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var atlas)
                    && !atlases.Exists(known => known.Id == atlas)
                )
                    atlases.Add((atlas, decodeNow));
            }
            return atlases;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogWarn($"[assets] the start-up atlases cannot be read: {e.Message}");
            return [];
        }
    }
}
