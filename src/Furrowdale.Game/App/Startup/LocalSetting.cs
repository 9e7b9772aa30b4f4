namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public static class LocalSetting
{
    public static string link_websocket { get; set; } = "";
    public static string link_api { get; set; } = "";
    public static string link_static { get; set; } = "";
    public static string path_library_asset { get; set; } = "library/library";

    public static string GetLibraryAssetUrl() => link_static + path_library_asset + GetAssetBundlePlatformPostfix();

    public static string GetAssetBundlePlatformPostfix() => "_android";
}
