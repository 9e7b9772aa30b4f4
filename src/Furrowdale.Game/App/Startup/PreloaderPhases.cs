/*
 * Keeps shared PreloaderPhase instances, each built from a string key and a number. The first five
 * carry numbers that rise by 15, from 15 to 75, and the others carry 0. ApplicationBase and
 * PresentationLayer pass phases of this class to SetPreloaderErrorMessage together with the
 * error's text.
 */
namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public static class PreloaderPhases
{
    public static readonly PreloaderPhase PRELOADER_CONNECTING = new("preloader_connecting", 15);
    public static readonly PreloaderPhase PRELOADER_AUTHENTICATION = new("preloader_authentication", 30);
    public static readonly PreloaderPhase PRELOADER_LANGUAGE = new("preloader_language", 45);
    public static readonly PreloaderPhase PRELOADER_LIBRARY = new("preloader_library", 60);
    public static readonly PreloaderPhase PRELOADER_COMMON_ASSETS = new("preloader_common_assets", 75);
    public static readonly PreloaderPhase PRELOADER_DISCONNECT = new("preloader_disconnect", 0);
    public static readonly PreloaderPhase PRELOADER_LANGUAGE_IO = new("preloader_language_io", 0);
    public static readonly PreloaderPhase PRELOADER_LIBRARY_ERROR = new("preloader_library_error", 0);
    public static readonly PreloaderPhase SOCKET_CLOSE = new("socket_close", 0);
    public static readonly PreloaderPhase SOCKET_ERROR = new("socket_error", 0);
}
