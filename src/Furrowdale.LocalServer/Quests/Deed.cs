namespace Furrowdale.LocalServer;

/// <summary>Something done that the conditions of one type count. Say all that is known of it: a condition may ask for any of it.</summary>
/// <param name="Kind">The type of condition, such as "crop_plant".</param>
public sealed record Deed(string Kind, int Count = 1) : PlayerAction
{
    // All are library ids.
    public int ObjectId { get; init; }
    public int[] CharacterIds { get; init; } = [];
    public int ResourceId { get; init; }

    /// <summary>The resources of a deed done with several at once, such as a caravan's load; any of them will do.</summary>
    public int[] ResourceIds { get; init; } = [];
    public int WareId { get; init; }

    /// <summary>One more attribute that a condition may state, such as ("plan_id", 7) or ("action", "feed").</summary>
    public (string Key, object Value)? Detail { get; init; }

    /// <summary>A condition that names nothing takes anything; one with tags also takes whatever bears one of them.</summary>
    internal bool Meets(Player player, QuestConditionRecord condition)
    {
        var (asks, library) = (condition.Attributes, player.Library);
        if (condition.Type != Kind)
            return false;
        if (Detail is var (key, value))
        {
            // A slip of the bookkeeping, as a deed of a kind that nothing marks: the request stands.
            if (!asks.Detail(key, out var named))
                player.OnFault(
                    new InvalidOperationException(
                        $"A deed states \"{key}\", which no condition's attributes have: add it to QuestConditionRecord.Asks."
                    )
                );
            else if (named is not null && $"{named}" != $"{value}")
                return false;
        }
        if (asks.ObjectTypes is [_, ..] types && !types.Contains(library.Records<ObjectRecord>().Find(ObjectId)?.Type))
            return false;
        var characters = asks.CharacterIds;
        var needsAll = (asks.CharacterCompareMode ?? asks.CompareMode) == "all";
        if (needsAll && !characters.All(CharacterIds.Contains))
            return false;
        if (asks.CharacterTags is [_, ..] ownTags && !BearsAny(Tagged.Characters, CharacterIds, ownTags))
            return false;

        // Of the objects, characters, resources and wares, those that the condition names must each be among what was
        // done with, or bear one of its tags; if it names none, any tag of any of them will do, or no tags at all.
        // Quests ask this of every object and every resource the player has, so it is worked out without lists.
        var tags = condition.Tags;
        var states = asks.State;
        var (objects, resources, wares) = (
            Named(asks.ObjectIds, asks.CropObjectId) || states is not [],
            Named(asks.ResourceIds, asks.ResourceId),
            Named(asks.WareIds, asks.WareId)
        );
        if (!objects && characters is [] && !resources && !wares)
            return tags is []
                || Bears(Tagged.Objects, ObjectId, tags)
                || BearsAny(Tagged.Characters, CharacterIds, tags)
                || Bears(Tagged.Resources, ResourceId, tags)
                || BearsAny(Tagged.Resources, ResourceIds, tags)
                || Bears(Tagged.Wares, WareId, tags);
        return (
                !objects
                || Names(asks.ObjectIds, asks.CropObjectId, ObjectId)
                || InStates()
                || Bears(Tagged.Objects, ObjectId, tags)
            )
            && (
                characters is []
                || SharesAny(characters, CharacterIds)
                || BearsAny(Tagged.Characters, CharacterIds, tags)
            )
            && (
                !resources
                || Names(asks.ResourceIds, asks.ResourceId, ResourceId)
                || NamesAny(asks.ResourceIds, asks.ResourceId, ResourceIds)
                || Bears(Tagged.Resources, ResourceId, tags)
                || BearsAny(Tagged.Resources, ResourceIds, tags)
            )
            && (!wares || Names(asks.WareIds, asks.WareId, WareId) || Bears(Tagged.Wares, WareId, tags));

        // An id of 0 is no id, but a state names its object as it stands.
        static bool Named(int[] many, int one) => one != 0 || Array.Exists(many, id => id != 0);

        static bool Names(int[] many, int one, int id) => id != 0 && (one == id || Array.IndexOf(many, id) >= 0);

        static bool NamesAny(int[] many, int one, int[] ids)
        {
            foreach (var id in ids)
                if (Names(many, one, id))
                    return true;
            return false;
        }

        bool InStates()
        {
            foreach (var state in states)
                if (state.ObjectId == ObjectId)
                    return true;
            return false;
        }

        bool Bears(Tagged kind, int id, int[] anyOf) =>
            anyOf is not []
            && SharesAny(
                kind switch
                {
                    Tagged.Objects => library.Records<ObjectRecord>().Find(id)?.Tags ?? [],
                    Tagged.Characters => library.Records<CharacterRecord>().Find(id)?.Tags ?? [],
                    Tagged.Resources => library.Records<ResourceRecord>().Find(id)?.Tags ?? [],
                    _ => library.Records<WareRecord>().Find(id)?.Tags ?? [],
                },
                anyOf
            );

        bool BearsAny(Tagged kind, int[] ids, int[] anyOf)
        {
            foreach (var id in ids)
                if (Bears(kind, id, anyOf))
                    return true;
            return false;
        }
    }

    enum Tagged
    {
        Objects,
        Characters,
        Resources,
        Wares,
    }

    static bool SharesAny(int[] some, int[] others)
    {
        foreach (var id in some)
            if (Array.IndexOf(others, id) >= 0)
                return true;
        return false;
    }
}
