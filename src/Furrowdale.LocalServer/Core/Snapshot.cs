using System.Collections;

namespace Furrowdale.LocalServer;

/// <summary>The save as the client would see it. An answer is the difference between two snapshots.</summary>
sealed class Snapshot
{
    readonly Dictionary<string, (JsonNode? Body, bool IsKeyed)> sections = [];

    public Snapshot(Player player, bool atLogin = false)
    {
        // Look-ups made while rendering are not the command's, and must not count as echoes.
        var echoes = player.Echoes.ToList();
        player.IsLoggingIn = atLogin;
        foreach (var (name, handler) in Handlers.Sections)
            if (atLogin || handler.Mark is SectionAttribute { AtLoginOnly: false })
            {
                var body = handler.Call(player);
                sections[name] = (Json.From(body), body is IDictionary);
            }
        player.Echoes.IntersectWith(echoes);
        player.IsLoggingIn = false;
    }

    public JsonObject Whole() =>
        new(sections.Where(s => s.Value.Body is not null).Select(s => KeyValuePair.Create(s.Key, s.Value.Body)));

    public JsonObject Since(Snapshot earlier, Player player)
    {
        var answer = new JsonObject();
        foreach (var (name, (body, isKeyed)) in sections)
        {
            var before = earlier.sections[name].Body;
            if (
                isKeyed
                && ChangedRecords(name, before as JsonObject ?? [], body!.AsObject(), player) is { Count: > 0 } records
            )
                answer[name] = records;
            if (
                !isKeyed
                && body is not null
                && (player.Echoes.Contains((name, null)) || !JsonNode.DeepEquals(before, body))
            )
                answer[name] = body;
        }
        if (player.AppliedCosts.Count > 0)
            answer["applied_costs"] = Json.From(player.AppliedCosts);
        return answer;
    }

    static JsonObject ChangedRecords(string section, JsonObject before, JsonObject after, Player player)
    {
        var changed = new JsonObject();
        foreach (var (id, _) in before.Where(record => !after.ContainsKey(record.Key)))
            changed[id] = null;
        foreach (var (id, record) in after)
            if (player.Echoes.Contains((section, id)) || !JsonNode.DeepEquals(before[id], record))
                changed[id] = record?.DeepClone();
        return changed;
    }
}
