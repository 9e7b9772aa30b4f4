using System.Text;
using Newtonsoft.Json;

namespace Furrowdale.App;

/// <summary>The settings of the active environment. They last through reloads; a new process starts on "live".</summary>
public static class LocalSetting
{
    /// <summary>Stands, in a settings file, for the local server's host and port, which change with every launch.</summary>
    public const string LOCAL_SERVER = "{local_server}";

    private const string PLATFORM_POSTFIX = "_android";

    public static readonly EnvironmentData dev = new("dev", "LocalSetting/dev");
    public static readonly EnvironmentData stage = new("stage", "LocalSetting/stage");
    public static readonly EnvironmentData live = new("live", "LocalSetting/live");
    public static readonly EnvironmentData[] environments = [dev, stage, live];

    private static RawEnv _localParams = new();

    /// <summary>Why the folder's file could not be read again at a reload: the start stops on it at its first step.</summary>
    private static string? unreadable;

    static LocalSetting() =>
        Statics.OnReset(() =>
            (activeEnv, _localParams, folder, localServer, unreadable) = (null, new(), null, null, null)
        );

    /// <summary>A folder with dev.json, stage.json and live.json, to read in place of the built-in files.</summary>
    public static string? folder { get; set; }

    /// <summary>What <see cref="LOCAL_SERVER"/> stands for.</summary>
    public static string? localServer { get; set; }

    public static EnvironmentData? activeEnv { get; private set; }

    public static bool isReleaseBuild => _localParams.release;
    public static string fileBaseUrl => link_static;
    public static string link_websocket => _localParams.link_websocket;
    public static string link_static => _localParams.link_static;
    public static string link_api => _localParams.link_api;
    public static string path_translation => _localParams.path_translation;
    public static string path_library_asset => _localParams.path_library_asset;
    public static string link_application_android => _localParams.link_application_android;
    public static string link_application_ios => _localParams.link_application_ios;
    public static string community_url => _localParams.community_url;
    public static string policy_url => _localParams.policy_url;
    public static string terms_url => _localParams.terms_url;
    public static string support_email => _localParams.support_email;
    public static string google_oauth_client_id => _localParams.google_oauth_client_id;

    /// <summary>
    /// Reads the settings at start. A reload keeps the active environment, and reads its file again only from a folder:
    /// there another copy of the game rewrites its links at each of its starts, with a new port.
    /// </summary>
    /// <exception cref="InvalidDataException">The settings file is missing or malformed at start.</exception>
    public static void Init()
    {
        if (activeEnv == null)
            ApplyEnvironment(GetDefaultEnvironment());
        else if (folder != null)
            ReadAgain(activeEnv);
    }

    // A file that cannot be read now leaves the last links in place, and the start stops, naming it, at its first step.
    private static void ReadAgain(EnvironmentData env)
    {
        try
        {
            ApplyEnvironment(env);
        }
        catch (InvalidDataException e)
        {
            unreadable = e.Message;
        }
    }

    public static void ApplyEnvironment(EnvironmentData env, RawEnv? settings = null) =>
        (_localParams, activeEnv, unreadable) = (settings ?? Read(env), env, null);

    /// <summary>Switches to another environment and reloads; false if it is the active one or there is none of that name.</summary>
    public static bool ChangeEnvironment(string name)
    {
        if (name == GetActiveEnvironmentName() || Array.Find(environments, env => env.name == name) is not { } chosen)
            return false;
        ApplyEnvironment(chosen);
        AssetsBase.ClearCachedTextures();
        ApplicationBase.Reload();
        return true;
    }

    /// <summary>
    /// Writes dev.json, stage.json and live.json into a folder, with the local server's host and port where the built-in
    /// files have <see cref="LOCAL_SERVER"/>: another copy of the game that reads its settings from that folder plays on
    /// this copy's server, as another device.
    /// </summary>
    public static void WriteLinks(string into)
    {
        var server = localServer ?? throw new InvalidOperationException("No local server runs.");
        foreach (var env in environments)
        {
            var text = BuiltIn.Load<DataAsset>(env.path)?.Text ?? throw new FileNotFoundException(env.path);
            AtomicFile.Write(
                Path.Combine(into, $"{env.name}.json"),
                Encoding.UTF8.GetBytes(text.Replace(LOCAL_SERVER, server))
            );
        }
    }

    public static EnvironmentData GetDefaultEnvironment() => live;

    public static string? GetActiveEnvironmentName() => activeEnv?.name;

    public static string GetHelpshiftDomainName() => _localParams.helpshift_domain_name;

    public static string GetHelpshiftApplicationId() => _localParams.helpshift_app_id_android;

    public static string GetApplicationDownloadUlr() => link_application_android;

    public static string GetAssetBundlePlatformPostfix() => PLATFORM_POSTFIX;

    public static string GetLibraryAssetUrl() => link_static + path_library_asset + PLATFORM_POSTFIX;

    public static string GetTranslationAssetUrl(string locale) =>
        link_static + path_translation + locale + PLATFORM_POSTFIX;

    /// <summary>
    /// A settings file may leave links out, but the way to the village needs the game's, the content's and the live
    /// link's servers.
    /// </summary>
    /// <exception cref="MissingSettingException">One of them is empty, or the file could not be read again; it is named.</exception>
    public static void CheckServerLinks()
    {
        if (unreadable != null)
            throw new MissingSettingException(unreadable);
        (string key, string link)[] needed =
        [
            (nameof(RawEnv.link_api), link_api),
            (nameof(RawEnv.link_static), link_static),
            (nameof(RawEnv.link_websocket), link_websocket),
        ];
        foreach (var (key, link) in needed)
            if (string.IsNullOrWhiteSpace(link))
                throw MissingLink(key);
    }

    /// <summary>The fault of a link that the settings file leaves empty, named with the file.</summary>
    public static MissingSettingException MissingLink(string key) =>
        new($"The setting \"{key}\" is empty in the settings file {FileOf(activeEnv ?? live)}.");

    public static VersionInfo GetVersionInfo() =>
        VersionInfo.Of(
            typeof(LocalSetting).Assembly.GetName().Version
                ?? throw new InvalidOperationException("Unable to load version info")
        );

    private static string FileOf(EnvironmentData env) =>
        folder == null ? env.path : Path.Combine(folder, $"{env.name}.json");

    private static RawEnv Read(EnvironmentData env)
    {
        var file = FileOf(env);
        try
        {
            var text =
                folder != null
                    ? File.ReadAllText(file)
                    : BuiltIn.Load<DataAsset>(file)?.Text ?? throw new FileNotFoundException();
            return WireJson.Read<RawEnv>(text.Replace(LOCAL_SERVER, localServer))
                ?? throw new JsonException("It is empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The runtime's own words for a missing file name the path a second time.
            var why = e is FileNotFoundException or DirectoryNotFoundException ? "It is missing." : e.Message;
            throw new InvalidDataException($"Unable to read the settings file {file}. {why}", e);
        }
    }
}
