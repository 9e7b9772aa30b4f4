/*
 * Defines the loading phases and the order in which PreloaderModel steps through them.
 * PRELOADER_ACTIVE_PHASES holds the ordered ones, and must stay below the fields it takes: static
 * fields are initialized in textual order, so it would otherwise hold nulls. Records compare by
 * value, so the model finds a phase in the list by its alias and percentage together.
 */
namespace Furrowdale.App;

/// <summary>Everything that the loading screen can say.</summary>
public static class PreloaderPhases
{
    public static readonly PreloaderPhase PRELOADER_CONNECTING = new("preloader_connecting", 15);
    public static readonly PreloaderPhase PRELOADER_AUTHENTICATION = new("preloader_authentication", 30);
    public static readonly PreloaderPhase PRELOADER_LANGUAGE = new("preloader_language", 45);
    public static readonly PreloaderPhase PRELOADER_LIBRARY = new("preloader_library", 60);
    public static readonly PreloaderPhase PRELOADER_COMMON_ASSETS = new("preloader_common_assets", 75);
    /// <summary>
    /// At 90 the model counts the bar as nearly done: it starts no timer, and MoveToNextState then
    /// goes on only for PRELOADER_INITIALIZING.
    /// </summary>
    public static readonly PreloaderPhase PRELOADER_ENTRY_LOCATION_ASSETS = new("preloader_location_assets", 90);
    /// <summary>
    /// Shares its alias with the entry phase, but the 0 makes it unequal to that one, so it counts
    /// as outside the list.
    /// </summary>
    public static readonly PreloaderPhase PRELOADER_CHANGE_LOCATION_ASSETS = new("preloader_location_assets", 0);
    public static readonly PreloaderPhase PRELOADER_VISITING = new("preloader_visiting", 99);
    /// <summary>
    /// Last in the list; at 100 the model asks for no next phase, which would lie past the end.
    /// </summary>
    public static readonly PreloaderPhase PRELOADER_INITIALIZING = new("preloader_initializing", 100);

    public static readonly PreloaderPhase PRELOADER_DISCONNECT = new("preloader_disconnect", 0);
    public static readonly PreloaderPhase PRELOADER_LANGUAGE_IO = new("preloader_language_io", 0);
    public static readonly PreloaderPhase PRELOADER_LIBRARY_ERROR = new("preloader_library_error", 0);
    public static readonly PreloaderPhase PRELOADER_MODELS_ERROR = new("preloader_models_error", 0);
    public static readonly PreloaderPhase SOCKET_CLOSE = new("socket_close", 0);
    public static readonly PreloaderPhase SOCKET_ERROR = new("socket_error", 0);
    public static readonly PreloaderPhase DRAW_LOCATION_ERROR = new("draw_location_error", 0);
    public static readonly PreloaderPhase CONTROLLER_ERROR = new("controller_error", 0);
    public static readonly PreloaderPhase INTERFACE_ERROR = new("interface_error", 0);
    public static readonly PreloaderPhase VISIT_ERROR = new("visit_error", 0);
    public static readonly PreloaderPhase VISIT_UNABLE = new("visit_unable", 0);

    /// <summary>The phases that the bar steps through.</summary>
    public static readonly List<IPreloaderPhase> PRELOADER_ACTIVE_PHASES =
    [
        PRELOADER_CONNECTING,
        PRELOADER_AUTHENTICATION,
        PRELOADER_LANGUAGE,
        PRELOADER_LIBRARY,
        PRELOADER_COMMON_ASSETS,
        PRELOADER_ENTRY_LOCATION_ASSETS,
        PRELOADER_INITIALIZING,
    ];
}
