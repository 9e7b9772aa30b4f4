namespace Furrowdale.LocalServer;

/// <summary>The player's settings, kept as the client last sent them.</summary>
public sealed class Settings
{
    public JsonObject? Record { get; set; }

    [Command("user/set-settings")]
    static void Set(Player player, JsonObject settings) =>
        player.State<Settings>().Record = settings.DeepClone().AsObject();

    /// <summary>A new village starts with the settings of its start record, so that a new player is told of quests.</summary>
    [On]
    static void Found(Player player, VillageFounded founded) =>
        player.State<Settings>().Record = founded.Village["settings"].As<JsonObject>();

    [Describe]
    static object Describe(Player player, User user) => new { settings = player.State<Settings>().Record?.DeepClone() };
}
