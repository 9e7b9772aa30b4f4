namespace Furrowdale.LocalServer;

/// <summary>The player's settings, kept as the client last sent them.</summary>
public sealed class Settings
{
    // The client sends a flat record of some thirty switches and numbers. These leave it room to grow, and keep out
    // what the user's record could not carry back at the next login.
    const int MostLevels = 8;
    const int MostBytes = 16 * 1024;

    public JsonObject? Record { get; set; }

    [Command("user/set-settings")]
    static void Set(Player player, JsonObject settings)
    {
        if (Levels(settings) > MostLevels)
            throw new Refusal($"The settings nest more than {MostLevels} levels deep.", Refusal.BadRequest);
        if (Length(settings) > MostBytes)
            throw new Refusal($"The settings are larger than {MostBytes / 1024} kB.", Refusal.BadRequest);
        player.State<Settings>().Record = settings.DeepClone().AsObject();
    }

    /// <summary>
    /// Settings that an older server stored beyond these bounds are forgotten, so that the login can tell of the
    /// village again; the client then starts from its defaults.
    /// </summary>
    [On]
    static void Mend(Player player, LoggedIn _)
    {
        var kept = player.State<Settings>();
        if (kept.Record is { } record && (Levels(record) > MostLevels || Length(record) > MostBytes))
            kept.Record = null;
    }

    static int Length(JsonObject settings) => settings.ToJsonString().Length;

    /// <summary>How many objects and arrays deep a value goes, itself included; without any recursion.</summary>
    static int Levels(JsonNode root)
    {
        var (deepest, open) = (0, new Stack<(JsonNode Node, int Level)>([(root, 1)]));
        while (open.TryPop(out var next))
        {
            deepest = Math.Max(deepest, next.Level);
            var inner = next.Node switch
            {
                JsonObject members => members.Select(member => member.Value),
                JsonArray items => items,
                _ => [],
            };
            foreach (var child in inner)
                if (child is JsonObject or JsonArray)
                    open.Push((child, next.Level + 1));
        }
        return deepest;
    }

    /// <summary>A new village starts with the settings of its start record, so that a new player is told of quests.</summary>
    [On]
    static void Found(Player player, VillageFounded founded) =>
        player.State<Settings>().Record = founded.Seed.Settings.Deserialize<JsonObject>(Json.Options);

    [Describe]
    static object Describe(Player player, User user) => new { settings = player.State<Settings>().Record?.DeepClone() };
}
