/*
 * Sows, ripens and harvests crops, either on a plot or as an object that is itself a crop. The
 * Growth state holds it all: a CropId of 0 means that nothing is planted, and a crop whose
 * CycleEnd is null is ripe. Sow starts the cycle, Ripen or Skip clears its end, and Reap pays the
 * harvest and empties the state. A plot can then be sown again, while a crop object is removed.
 */
namespace Furrowdale.LocalServer;

/// <summary>A crop of that library id has been sown.</summary>
public sealed record CropPlanted(int ObjectId, int WareId) : PlayerAction;

/// <summary>
/// A crop grows for one cycle and is gone with its harvest. A start village sows a plot with
/// <c>crop_object_id</c>, and <c>ripe: true</c> has it ready.
/// </summary>
static class Crops
{
    public const string Plot = "plot";
    public const string Crop = "crop";

    [Command("crop-plant")]
    static void Plant(Player player, int userObjectId, int wareId)
    {
        var (plot, ware) = (
            player.FinishedObject(userObjectId, Plot),
            player.Library.Records<WareRecord>().Get(wareId)
        );
        var crop = player.Library.Records<ObjectRecord>().Find(ware.Attributes.ObjectId);
        // An unknown object id leaves crop null, which fails this test too. Both refusals come
        // before BuyWare, so a wrong ware or an occupied plot costs nothing.
        Refusal.Unless(crop?.Type == Crop, "That is no seed.");
        Refusal.Unless(plot.State<Growth>().CropId == 0, "Something grows there already.");
        player.BuyWare(ware);
        Sow(player, plot, crop.Id);
        player.Raise(new CropPlanted(crop.Id, wareId));
    }

    [Command("crop-skip")]
    static void Skip(Player player, int userObjectId, int libraryObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Plot, Crop);
        var growth = owned.State<Growth>();
        // Sent in the crop's last second: it is ripe now, for nothing.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        // The command names the crop it means, so a request for one crop does not skip another
        // that has taken its place.
        Refusal.Unless(
            growth.CropId == libraryObjectId && IsGrowing(player, growth),
            "That crop is not growing there."
        );
        player.PayToSkip("crop_skip", growth.CycleEnd);
        growth.CycleEnd = null;
    }

    /// <summary>
    /// Reap clears CropId, so the use is reported with the id that it returns.
    /// </summary>
    [Use(Plot)]
    static void UsePlot(Player player, VillageObject plot, int count) =>
        player.Raise(new ObjectUsed(Reap(player, plot), 1));

    [Use(Crop)]
    static void UseCrop(Player player, VillageObject crop, int count)
    {
        Reap(player, crop);
        player.RemoveObject(crop);
    }

    [On]
    static void Place(Player player, ObjectAdded added)
    {
        // A crop object grows itself; anything else grows what its origin names, and 0 stands for
        // nothing to sow.
        var cropId = player.TypeOf(added.Object).Type == Crop ? added.Object.ObjectId : added.Origin?.CropObjectId ?? 0;
        if (cropId == 0)
            return;
        Sow(player, added.Object, cropId);
        // Must follow Sow, which would set the end of the cycle again.
        if (added.Origin?.Ripe == true)
            added.Object.State<Growth>().CycleEnd = null;
    }

    [On]
    static void Ripen(Player player, TimePassed _)
    {
        // CropOn leaves out empty plots and other types of object, so Growth is read only where
        // something is planted.
        foreach (var owned in player.Objects.Values.Where(owned => CropOn(player, owned) != 0))
            if (owned.State<Growth>() is var growth && player.RunsOut(Countdown.Of(owned), growth.CycleEnd))
                growth.CycleEnd = null;
    }

    /// <summary>
    /// Keeps crops from being bought as objects of their own; Plant is the way to buy one, and it
    /// needs a plot.
    /// </summary>
    [On]
    static void RefuseWithoutPlot(Player player, ObjectBuying buying) =>
        Refusal.Unless(player.TypeOf(buying.Object).Type != Crop, "A seed needs a plot.");

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (CropOn(player, owned) == 0)
            return null;
        var growth = owned.State<Growth>();
        return new
        {
            crop = new
            {
                object_id = growth.CropId,
                amount = IsGrowing(player, growth)
                    ? 0
                    : player.Library.Records<GeneratorRecord>().Find(growth.CropId)?.Delta ?? 0,
                fertilized = growth.Fertilized.Flag(),
                time_left = player.TimeLeft(growth.CycleEnd),
            },
        };
    }

    /// <summary>
    /// The type is tested first, so the Growth state of other objects is not touched and they
    /// answer 0.
    /// </summary>
    internal static int CropOn(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type is Plot or Crop ? owned.State<Growth>().CropId : 0;

    static bool IsGrowing(Player player, Growth growth) => player.TimeLeft(growth.CycleEnd) is not null;

    /// <summary>
    /// Sown at 1000 with a CycleTime of 60, a crop ends its cycle at 1060. Callers check beforehand
    /// that the place is free, as this overwrites whatever grows there.
    /// </summary>
    static void Sow(Player player, VillageObject owned, int cropId)
    {
        var growth = owned.State<Growth>();
        (growth.CropId, growth.CycleEnd) = (
            cropId,
            player.Now + player.Library.Records<GeneratorRecord>().Get(cropId).CycleTime
        );
        player.Saw(Countdown.Of(owned));
    }

    /// <summary>Answers the id of the crop.</summary>
    static int Reap(Player player, VillageObject owned)
    {
        var growth = owned.State<Growth>();
        // Refuses both an empty plot and an unripe crop, so neither UseCrop's removal nor
        // UsePlot's report happens without a harvest.
        Refusal.Unless(growth.CropId != 0 && !IsGrowing(player, growth), "There is nothing to harvest yet.");
        var (crop, attributes) = (
            player.Library.Records<ObjectRecord>().Get(growth.CropId),
            player.Library.Records<GeneratorRecord>().Get(growth.CropId)
        );
        player.Harvest(crop, attributes, attributes.Delta);
        (growth.CropId, growth.Fertilized) = (0, false);
        return crop.Id;
    }
}
