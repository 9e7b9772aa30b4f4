namespace Furrowdale.LocalServer;

/// <summary>The player's settings, kept as the client last sent them.</summary>
public sealed class Settings
{
    public JsonObject? Record { get; set; }

    [Command("user/set-settings")]
    static void Set(Player player, JsonObject settings) =>
        player.State<Settings>().Record = settings.DeepClone().AsObject();

    [Describe]
    static object Describe(Player player, User user) => new { settings = player.State<Settings>().Record?.DeepClone() };
}
