namespace Furrowdale.App;

/// <summary>A set of servers, and the resource path of its settings file.</summary>
public record EnvironmentData(string name, string path);

/// <summary>The settings file of an environment.</summary>
public class RawEnv
{
    public bool release;
    public string link_api = "";
    public string link_application_android = "";
    public string link_application_ios = "";
    public string link_static = "";
    public string link_websocket = "";
    public string path_translation = "";
    public string path_library_asset = "";
    public string support_email = "";
    public string community_url = "";
    public string policy_url = "";
    public string terms_url = "";
    public string google_oauth_client_id = "";
    public string helpshift_domain_name = "";
    public string helpshift_app_id_android = "";
    public string helpshift_app_id_ios = "";
}

/// <summary>The version's name, and the build number that a store compares.</summary>
public record VersionInfo(string version, int androidBundleVersionCode)
{
    public static VersionInfo Of(Version version) =>
        new(version.ToString(3), version.Major * 10_000 + version.Minor * 100 + version.Build);
}
