using System.Drawing;

namespace Furrowdale.LocalServer;

/// <summary>Heard before a bought object's place is checked. A listener objects with a <see cref="Refusal"/>.</summary>
public sealed record ObjectBuying(VillageObject Object, int WareId) : GameEvent;

public sealed record ObjectBought(VillageObject Object, int WareId) : PlayerAction;

public sealed record ObjectMoved(VillageObject Object) : PlayerAction;

public sealed record ObjectSold(VillageObject Object) : PlayerAction;

public sealed record ObjectStored(VillageObject Object) : PlayerAction;

public sealed record ObjectRestored(VillageObject Object) : PlayerAction;

/// <summary>
/// A stored object is only a count to the client, so the upgrades of each copy put away are kept here, and a restored
/// copy comes back with what was paid for.
/// </summary>
public sealed class StoredUpgrades
{
    /// <summary>By stored-object resource, the upgrade index of each upgraded copy, the latest last.</summary>
    public Dictionary<int, List<int>> Indexes { get; init; } = [];
}

/// <summary>Buying, moving, selling, storing and restoring objects, and where they may stand.</summary>
public static class Placement
{
    const int LandTile = 0;
    const int WaterTile = 2;

    extension(Player player)
    {
        public Rectangle FootprintOf(VillageObject owned)
        {
            var type = player.TypeOf(owned);
            var (width, height) = (type.IsoWidth, type.IsoHeight);
            return new((int)owned.X, (int)owned.Y, owned.Flipped ? height : width, owned.Flipped ? width : height);
        }

        /// <summary>Whether it stands on the right ground of unlocked areas, clear of every other object (a charge need not be).</summary>
        /// <param name="standsHere">Already on this location, as a moved object is: there it may stay, though its kind
        /// is built only on another.</param>
        public bool Fits(VillageObject owned, bool standsHere = false)
        {
            var (type, location) = (
                player.TypeOf(owned),
                player.Library.Records<LocationRecord>().Get(owned.LocationId)
            );
            var (size, footprint) = (location.LayoutSize, player.FootprintOf(owned));
            if (owned.X is not (>= 1 and < short.MaxValue) || owned.Y is not (>= 1 and < short.MaxValue))
                return false;
            if (footprint.Right > size || footprint.Bottom > size)
                return false;

            var (tiles, areas) = (location.Tiles, location.AreaCells);
            var ground = type.Aquatic ? WaterTile : LandTile;
            var cells =
                from x in Enumerable.Range(footprint.X, footprint.Width)
                from y in Enumerable.Range(footprint.Y, footprint.Height)
                select x * size + y;
            return (standsHere || type.LocationId == 0 || type.LocationId == owned.LocationId)
                && cells.All(cell => tiles[cell] == ground && player.HasArea(areas[cell]))
                && !player.Objects.Values.Any(other =>
                    other != owned
                    && type.Type != "stock_destroyer"
                    && other.LocationId == owned.LocationId
                    && other.UnplacedIn is null
                    && player.FootprintOf(other).IntersectsWith(footprint)
                );
        }

        /// <summary>Gives the player a finished object, for which the client finds a place.</summary>
        public VillageObject GiveObject(int objectId, int locationId, params int[] areaIds)
        {
            var given = player.AddObject(objectId, locationId, 0, 0);
            (given.UpgradeIndex, given.UnplacedIn) = (player.BuiltIndex(given), areaIds);
            return given;
        }

        void Put(VillageObject owned, double x, double y, bool flipped, bool standsHere = false)
        {
            Refusal.Unless(flipped == owned.Flipped || player.TypeOf(owned).Flippable, "It cannot be turned.");
            (owned.X, owned.Y, owned.Flipped, owned.UnplacedIn) = (x, y, flipped, null);
            Refusal.Unless(player.Fits(owned, standsHere), "It cannot stand there.");
        }
    }

    [Command("object/build")]
    static void Build(Player player, int wareId, double x, double y, int flipped = 0)
    {
        var ware = player.Library.Records<WareRecord>().Get(wareId);
        Refusal.Unless(ware.Type == "object", "That is not something to build.");
        var objectId = ware.Attributes.ObjectId;
        player.BuyWare(ware);
        var built = player.AddObject(objectId, player.User.LocationId, x, y);
        player.Announce(new ObjectBuying(built, wareId));
        player.Put(built, x, y, flipped == 1);
        player.Raise(new ObjectBought(built, wareId));
    }

    [Counts("object_flip")]
    [Command("object/move")]
    static void Move(Player player, int userObjectId, int x, int y, int flipped = 0)
    {
        if (player.LivedLately(userObjectId))
            return;
        var owned = player.Object(userObjectId);
        Refusal.Unless(owned.Movable, "It cannot be moved.");
        player.RequireFree(owned, ObjectChange.Move);
        if (owned.Flipped != (flipped == 1))
            player.Raise(new Deed("object_flip") { ObjectId = owned.ObjectId });
        // Put down where it was lifted, it already stands there, whatever has come to stand over it since.
        if ((owned.X, owned.Y, owned.Flipped) != (x, y, flipped == 1))
            player.Put(owned, x, y, flipped == 1, standsHere: true);
        player.Raise(new ObjectMoved(owned));
    }

    [Command("object/commit-position")]
    static void Commit(Player player, int userObjectId, int x, int y)
    {
        var owned = player.Object(userObjectId);
        Refusal.Unless(owned.UnplacedIn is not null, "It has a place already.");
        player.Put(owned, x, y, owned.Flipped);
    }

    [Command("object/remove")]
    static void Sell(Player player, int userObjectId)
    {
        if (player.LivedLately(userObjectId))
            return;
        var owned = player.Object(userObjectId);
        Refusal.Unless(owned.Removable, "It cannot be removed.");
        player.RequireFree(owned, ObjectChange.Sell);
        player.RemoveObject(owned);
        var price = player.TypeOf(owned).SellCost;
        player.Pay("object_sell", price);
        player.Gain("object_sell", price);
        player.Raise(new ObjectSold(owned));
    }

    [Command("object/store")]
    static void Store(Player player, int userObjectId)
    {
        if (player.LivedLately(userObjectId))
            return;
        var owned = player.FinishedObject(userObjectId);
        var resource = player
            .Library.Records<ResourceRecord>()
            .All.FirstOrDefault(entry => entry.Type == "stored_object" && entry.ObjectId == owned.ObjectId);
        Refusal.Unless(resource is { Storable: true }, "It cannot be stored.");
        player.RequireFree(owned, ObjectChange.Store);
        player.RemoveObject(owned);
        if (owned.UpgradeIndex > player.BuiltIndex(owned) && player.State<StoredUpgrades>().Indexes is var stored)
            stored[resource.Id] = [.. stored.GetValueOrDefault(resource.Id) ?? [], owned.UpgradeIndex];
        player.Gain("object_store", new Cost(resource.Id, 1));
        player.Raise(new ObjectStored(owned));
    }

    [Command("object/restore")]
    static void Restore(Player player, int resourceId, double x, double y, int flipped = 0)
    {
        var resource = player.Library.Records<ResourceRecord>().Get(resourceId);
        Refusal.Unless(
            resource is { Type: "stored_object" or "stock_destroyer", Restorable: true },
            "That cannot be placed."
        );
        player.Pay("object_restore", new Cost(resourceId, -1));
        var restored = player.GiveObject(resource.ObjectId, player.User.LocationId);
        // Upgraded copies come out first, the one stored last before the others.
        if (
            player.State<StoredUpgrades>().Indexes is var stored
            && stored.GetValueOrDefault(resourceId) is [.. var rest, var upgraded]
        )
        {
            restored.UpgradeIndex = upgraded;
            if (rest is [])
                stored.Remove(resourceId);
            else
                stored[resourceId] = rest;
        }
        player.Put(restored, x, y, flipped == 1);
        player.Raise(new ObjectRestored(restored));
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        owned.UnplacedIn is null ? null : new { is_not_placed = 1, area_ids = owned.UnplacedIn };

    // An object that has evolved may still count towards the limit of what it was.
    internal static bool CountsAs(Player player, VillageObject owned, int objectId) =>
        owned.ObjectId == objectId
        || player.Library.Records<ObjectRecord>().Find(objectId)?.Evolution is { AffectWareLimit: true } evolution
            && evolution.ObjectId == owned.ObjectId;
}
