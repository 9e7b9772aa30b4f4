using System.Drawing;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;

namespace Furrowdale.Bench;

/// <summary>
/// The showcase village in the middle of the large village's land: around the showcase's own ground, the large
/// village's thousands of things where they stand there, and its hundred villagers living among them. The windows are
/// timed in it, as in the large village, since only the showcase has what opens every kind of window: a quest, an
/// order, a research, a contest... and the large village has none of those. Its neighbours, club, season and trading
/// map are the showcase's own.
/// </summary>
static class GrownShowcase
{
    /// <summary>The large village's things that the last growth added.</summary>
    static int Added;

    /// <summary>The cells left clear around the showcase's own things, so that what is pressed there is its own.</summary>
    const int Margin = 3;

    /// <summary>Adds the large village's things outside the showcase's ground and its villagers, to a new save.</summary>
    public static void Grow(Player save)
    {
        Added = 0;
        var large = save.Library.Seed("large");
        var own = save.Objects.Values.ToList();
        var ground = own.Select(owned => Footprint(save, owned.ObjectId, owned.X, owned.Y)).Aggregate(Rectangle.Union);
        ground.Inflate(Margin, Margin);
        // The land that the large village has open, but what the showcase's windows open: the birch wood, and the
        // areas that its signs sell.
        HashSet<int> locked = [save.Library.Id("areas", "birch_wood")];
        foreach (var owned in own.Where(owned => save.TypeOf(owned).Type == "area_unlock"))
            locked.Add(save.AttributesOf<AreaUnlockRecord>(owned).AreaId);
        foreach (var area in large.AreaIds.Where(area => !locked.Contains(area) && !save.HasArea(area)))
            save.UnlockArea(area);
        var placed = large.Objects;
        // What the large village has one of, the showcase has its own of: its club's hall, its trading post...
        var single = placed.GroupBy(entry => entry.ObjectId).Where(kind => kind.Count() == 1).Select(kind => kind.Key);
        var skipped = own.Select(owned => owned.ObjectId).Intersect(single).ToHashSet();
        // The build panel sells two barns at most, and a window is opened in building the showcase's second.
        skipped.Add(save.Library.Id("objects", "barn"));
        // Each where the large village has it, or, where the showcase's ground or the birch wood is, elsewhere on the
        // open land.
        var chance = new Random(1);
        foreach (var entry in placed.Where(entry => !skipped.Contains(entry.ObjectId)))
        {
            var standing = new VillageObject
            {
                Id = 0,
                ObjectId = entry.ObjectId,
                LocationId = entry.LocationId,
                X = entry.X,
                Y = entry.Y,
            };
            var side = save.Library.Records<LocationRecord>().Get(standing.LocationId).LayoutSize;
            for (var tries = 0; tries < Tries && !Clear(standing); tries++)
                (standing.X, standing.Y) = (chance.Next(1, side), chance.Next(1, side));
            if (!Clear(standing))
                throw new InvalidOperationException($"The grown showcase has no room for object {standing.ObjectId}.");
            var added = save.AddObject(entry, standing.LocationId);
            (added.X, added.Y) = (standing.X, standing.Y);
            Added++;
        }
        bool Clear(VillageObject standing)
        {
            var at = Footprint(save, standing.ObjectId, standing.X, standing.Y);
            return !at.IntersectsWith(ground)
                && !ShowcaseWindows.OnTheMeadow(at.Left, at.Bottom - 1)
                && save.Fits(standing);
        }

        foreach (var entry in save.Library.Seed("large").Characters.Where(entry => entry.Count > 0))
            for (var copy = 0; copy < entry.Count; copy++)
                save.AddVillager(entry.CharacterId, entry.LocationId, entry);
    }

    /// <summary>Whether the client plays a village of the large village's size, with the HUD shown.</summary>
    /// <exception cref="InvalidOperationException">It does not.</exception>
    public static void Check()
    {
        var location = World.LocationViewController.locationModel!;
        var (objects, people) = (location.GetLocationObjects().Count, location.GetLocationCharacters().Count);
        if (Added < LargeVillage.ObjectCount * 4 / 5 || objects < Added || people < LargeVillage.WalkerCount)
            throw new InvalidOperationException(
                $"The grown showcase has {objects} objects and {people} people, {Added} of them added."
            );
        Console.Error.WriteLine(
            $"  the grown showcase: {objects} objects, {Added} of them the large village's, and {people} people"
        );
    }

    const int Tries = 2000;

    static Rectangle Footprint(Player save, int objectId, double x, double y)
    {
        var kind = save.Library.Records<ObjectRecord>().Get(objectId);
        return new((int)x, (int)y, Math.Max(1, kind.IsoWidth), Math.Max(1, kind.IsoHeight));
    }
}
