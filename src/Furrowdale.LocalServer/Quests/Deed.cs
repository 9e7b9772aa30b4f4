namespace Furrowdale.LocalServer;

/// <summary>Something done that the conditions of one type count. Say all that is known of it: a condition may ask for any of it.</summary>
/// <param name="Kind">The type of condition, such as "crop_plant".</param>
public sealed record Deed(string Kind, int Count = 1) : PlayerAction
{
    // All are library ids.
    public int ObjectId { get; init; }
    public int[] CharacterIds { get; init; } = [];
    public int ResourceId { get; init; }
    public int WareId { get; init; }

    /// <summary>One more attribute that a condition may state, such as ("plan_id", 7) or ("action", "feed").</summary>
    public (string Key, object Value)? Detail { get; init; }

    /// <summary>A condition that names nothing takes anything; one with tags also takes whatever bears one of them.</summary>
    internal bool Meets(Player player, Entry condition)
    {
        var (asks, library) = (condition["attributes"], player.Library);
        if (
            condition.Type != Kind
            || Detail is var (key, value) && asks[key].Exists && $"{asks[key].As<JsonElement>()}" != $"{value}"
        )
            return false;
        if (asks.Texts("object_types") is [_, ..] types && !types.Contains(library.Find("objects", ObjectId).Type))
            return false;
        var characters = asks.Ints("character_ids");
        var needsAll = (asks.Text("character_compare_mode") ?? asks.Text("compareMode")) == "all";
        if (needsAll && !characters.All(CharacterIds.Contains))
            return false;
        if (asks.Ints("character_tags") is [_, ..] ownTags && !Bears("characters", CharacterIds, ownTags))
            return false;

        (string Table, int[] Wanted, int[] Done)[] subjects =
        [
            (
                "objects",
                [
                    .. Named("object_ids", "crop_object_id"),
                    .. asks.List("state").Select(state => state.Int("object_id")),
                ],
                [ObjectId]
            ),
            ("characters", characters, CharacterIds),
            ("resources", Named("resource_ids", "resource_id"), [ResourceId]),
            ("wares", Named("ware_ids", "ware_id"), [WareId]),
        ];
        var tags = condition.Ints("tags");
        var named = subjects.Where(subject => subject.Wanted is not []).ToList();
        return named is []
            ? tags is [] || subjects.Any(subject => Bears(subject.Table, subject.Done, tags))
            : named.All(subject =>
                subject.Wanted.Intersect(subject.Done).Any() || Bears(subject.Table, subject.Done, tags)
            );

        int[] Named(string many, string one) => [.. asks.Ints(many).Append(asks.Int(one)).Where(id => id != 0)];

        bool Bears(string table, int[] ids, int[] anyOf) =>
            ids.Any(id => library.Find(table, id).Ints("tags").Intersect(anyOf).Any());
    }
}
