namespace Furrowdale.LocalServer;

/// <summary>An object that the player owns. What its type does is kept in a <see cref="Stateful.State{T}"/>.</summary>
public sealed class VillageObject : Stateful
{
    public required int Id { get; init; }

    /// <summary>The library's id of its type.</summary>
    public required int ObjectId { get; set; }
    public int LocationId { get; set; }
    public double X { get; set; }
    public double Y { get; set; }
    public bool Flipped { get; set; }
    public bool Movable { get; set; } = true;
    public bool Removable { get; set; } = true;

    /// <summary>The index of the last construction step that is finished.</summary>
    public int UpgradeIndex { get; set; }

    /// <summary>Set until the step under way has been finished, which may be a moment after this time.</summary>
    public long? ConstructionEnd { get; set; }
    public long? LifeEnd { get; set; }
    public FakeWork? FakeWork { get; set; }

    /// <summary>Set while the client has still to find it a place: in these areas, or in any if there are none.</summary>
    public int[]? UnplacedIn { get; set; }
}

public sealed class VillageObjects
{
    public Dictionary<int, VillageObject> All { get; init; } = [];
}

/// <summary>An object has appeared, for whatever reason: the moment to give it its type's first state.</summary>
/// <param name="Origin">Its entry in a start village or an area's default objects, if it has one.</param>
public sealed record ObjectAdded(VillageObject Object, PlacedObject? Origin) : GameEvent;

/// <summary>An object is gone, for whatever reason.</summary>
public sealed record ObjectRemoved(VillageObject Object) : GameEvent;

/// <summary>The client says that the object's own timer has run out: the moment to pay out what that gives.</summary>
public sealed record ObjectTriggered(VillageObject Object) : GameEvent;

public enum ObjectChange
{
    Move,
    Sell,
    Store,
    Upgrade,
}

/// <summary>Heard before the player changes an object. A listener objects with a <see cref="Refusal"/>.</summary>
public sealed record ObjectChanging(VillageObject Object, ObjectChange Change) : GameEvent;

public sealed record ObjectUsed(int ObjectId, int Count) : PlayerAction;

/// <summary>Handles "object/use" for one type: <c>static void Use(Player player, VillageObject owned, int count)</c>.</summary>
public sealed class UseAttribute(string type) : HandlerAttribute(type);

/// <summary>The "objects" section, and the look-ups that every object command starts with.</summary>
public static class ObjectRules
{
    /// <summary>
    /// The types that the client reads a record of by name. Any other is read by the members it has, and naming it
    /// would spoil the whole section; a type the client does not know at all stands there as a decoration.
    /// </summary>
    internal static readonly HashSet<string> TypesReadByName =
    [
        "quest_map",
        "phase_orderboard",
        "stock",
        "generator",
        "dwelling",
        "crop",
        "plot",
        "area_unlock",
        "extraction",
        "character_unlock",
        "factory",
        "exploring",
        "farm",
        "town_hall",
        "place_locker",
        "orderboard",
        "fortune_wheel",
        "caravan",
        "pet_house",
        "visit_portal",
        "artifact_exchange",
        "quest_set",
        "quest_unlocker",
        "order_set",
        "custom_decoration",
        "target_exploring",
        "trading_map",
        "player_trader",
        "guest_trader",
        "queue_factory",
        "iterated_exploring",
        "research_center",
        "local_worker_object",
        "stock_destroyer",
        "phase_quest_set",
        "object_wish",
        "merge_game_object",
        "local_worker_queue_factory",
        "pet_exploring",
    ];

    extension(Player player)
    {
        public Dictionary<int, VillageObject> Objects => player.State<VillageObjects>().All;

        /// <summary>The player's object, which will be echoed in the answer; refused unless it is of one of the types.</summary>
        public VillageObject Object(int id, params string[] types)
        {
            Refusal.Unless(player.Objects.TryGetValue(id, out var found), $"There is no object {id}.");
            Refusal.Unless(types is [] || types.Contains(player.TypeOf(found).Type), $"Object {id} cannot do that.");
            player.Echo("objects", id);
            return found;
        }

        /// <summary>The same, and refused unless it is fully built and not being upgraded.</summary>
        public VillageObject FinishedObject(int id, params string[] types)
        {
            var found = player.Object(id, types);
            player.FinishIfShownDone(found);
            Refusal.Unless(player.IsBuilt(found) && found.ConstructionEnd is null, "It is not finished yet.");
            return found;
        }

        public void RemoveObject(VillageObject owned)
        {
            player.ReleaseWorkers(owned);
            if (player.Objects.Remove(owned.Id))
                player.Raise(new ObjectRemoved(owned));
        }

        /// <summary>Refuses unless the object is free for that, which every feature has a say in.</summary>
        public void RequireFree(VillageObject owned, ObjectChange change)
        {
            player.FinishIfShownDone(owned);
            Refusal.Unless(owned.ConstructionEnd is null, "It is under construction.");
            player.Announce(new ObjectChanging(owned, change));
        }

        /// <summary>The objects of a name used in the content folder.</summary>
        public IEnumerable<VillageObject> ObjectsNamed(string name) =>
            player.Objects.Values.Where(owned => owned.ObjectId == player.Library.Id("objects", name));

        /// <summary>Its kind in the library; one of no type if the content no longer has it.</summary>
        public ObjectRecord TypeOf(VillageObject owned) =>
            player.Library.Records<ObjectRecord>().Find(owned.ObjectId) ?? ObjectRecord.Unknown(owned.ObjectId);

        /// <summary>Its attributes as a typed record of their kind, as its finished upgrades have left them.</summary>
        public T AttributesOf<T>(VillageObject owned)
            where T : class => player.Library.Records<T>().At(owned.ObjectId, owned.UpgradeIndex);

        /// <summary>What the server alone knows of its type, as a typed record of its kind.</summary>
        public T RulesOf<T>(VillageObject owned)
            where T : class => player.Library.Records<T>().Get(owned.ObjectId);

        /// <summary>Adds an object none of whose construction steps is done. The place is not checked.</summary>
        public VillageObject AddObject(int objectId, int locationId, double x, double y, PlacedObject? origin = null)
        {
            var added = new VillageObject
            {
                Id = player.NewId(),
                ObjectId = player.Library.Records<ObjectRecord>().Get(objectId).Id,
                LocationId = locationId,
                X = x,
                Y = y,
            };
            player.Objects.Add(added.Id, added);
            player.Raise(new ObjectAdded(added, origin));
            return added;
        }

        /// <summary>Adds an object as the content describes it: fully built unless it has an "upgrade_index".</summary>
        internal VillageObject AddObject(PlacedObject placed, int locationId)
        {
            var added = player.AddObject(placed.ObjectId, locationId, placed.X, placed.Y, placed);
            added.UpgradeIndex = placed.UpgradeIndex ?? player.BuiltIndex(added);
            (added.Flipped, added.Movable, added.Removable) = (placed.Flipped, placed.Movable, placed.Removable);
            return added;
        }
    }

    [Section("objects")]
    static object Section(Player player) => player.RecordsById(player.Objects.Values, owned => owned.Id);

    // Made as the record itself rather than as an object to be written into one: a village has thousands of things,
    // and each writing of an object's members is read through reflection.
    [Describe]
    static JsonObject Record(Player player, VillageObject owned)
    {
        var record = new JsonObject
        {
            ["id"] = owned.Id,
            ["object_id"] = owned.ObjectId,
            ["location_id"] = owned.LocationId,
            ["x"] = owned.X,
            ["y"] = owned.Y,
            ["upgrade_index"] = owned.UpgradeIndex,
            ["flipped"] = owned.Flipped.Flag(),
            ["movable"] = owned.Movable.Flag(),
            ["removable"] = owned.Removable.Flag(),
        };
        if (player.TypeOf(owned).Type is var type && TypesReadByName.Contains(type))
            record["type"] = type;
        return record;
    }

    [Command("object/use")]
    static void Use(Player player, int userObjectId, int count = 1)
    {
        var owned = player.FinishedObject(userObjectId);
        Refusal.Unless(count > 0, "That is not a possible count.");
        Refusal.Unless(Handlers.Uses.TryGetValue(player.TypeOf(owned).Type, out var use), "It has no use.");
        use.Call(player, owned, count);
        player.Saw(Countdown.Of(owned));
        player.Raise(new ObjectUsed(owned.ObjectId, count));
    }

    // What has run out was finished on TimePassed, or shows in the record by itself; the client only needs to see it.
    [Trigger("object")]
    static void Trigger(Player player, int id)
    {
        if (!player.Objects.ContainsKey(id))
            return;
        player.Saw(Countdown.Of(player.Object(id)));
        player.Raise(new ObjectTriggered(player.Object(id)));
    }

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var placed in founded.Seed.Objects)
            player.AddObject(placed, placed.LocationId);
    }
}
