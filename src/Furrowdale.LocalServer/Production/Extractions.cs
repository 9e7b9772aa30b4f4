/*
 * Lets a worker carry a stock into an extraction site, cycle by cycle, for the player to collect.
 * Start links site and stock to each other and sets the first cycle's end; Advance then calls
 * FinishCycle for each cycle that has run out. The private End undoes the link and frees the
 * worker, whether the site is full, the stock is used up or gone, no worker is left or the player
 * stops. StockId and the End time are set and cleared together, and a StockId that is not null
 * marks a busy site.
 */
namespace Furrowdale.LocalServer;

public sealed class Extraction
{
    /// <summary>
    /// What lies at the site uncollected. It outlasts the job and counts against Capacity when the
    /// next one starts.
    /// </summary>
    public int Amount { get; set; }
    public int? StockId { get; set; }

    /// <summary>When the running cycle ends.</summary>
    public long? End { get; set; }
}

/// <summary>Sites whose worker carries a stock off, a load in each cycle, until the site is full or the stock is gone.</summary>
static class Extractions
{
    const string Type = "extraction";

    [Command("extraction-start")]
    static void Start(Player player, int userObjectId, int botId, int targetId)
    {
        var (site, stock) = (player.FinishedObject(userObjectId, Type), player.FinishedObject(targetId, "stock"));
        var (work, attributes) = (site.State<Extraction>(), player.AttributesOf<ExtractionRecord>(site));
        Refusal.Unless(work.StockId is null, "The site is busy.");
        Refusal.Unless(Room(player, site) > 0, "The site is full.");
        // The stock must be at the site's own location and hold the resource that this site works.
        Refusal.Unless(
            stock.LocationId == site.LocationId
                && player.AttributesOf<StockRecord>(stock).ResourceId == attributes.ResourceId,
            "The site cannot work that."
        );
        // The stock's side of the link: one that another site works is refused here, before a
        // worker is engaged or anything is paid.
        Stocks.RequireUnworked(stock);
        player.EngageWorkers([botId], 1, attributes.Cycle, site);
        player.PayAt(site, "extraction_start", attributes.StartCosts);
        (work.StockId, work.End, stock.State<Stock>().SiteId) = (stock.Id, player.Now + attributes.Cycle, site.Id);
        player.Saw(Countdown.Of(site));
        Count(player, site, "object_start_work");
    }

    // The last cycle may have ended while the player was being asked, which is no error.
    [Command("extraction-stop")]
    static void Stop(Player player, int userObjectId)
    {
        var site = player.FinishedObject(userObjectId, Type);
        if (site.State<Extraction>().StockId is null)
            return;
        // The cycle under way brings nothing, while loads from finished cycles stay in Amount to
        // be collected.
        End(player, site);
        Count(player, site, "extraction_stop");
    }

    [Command("object/extraction-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var site = player.FinishedObject(userObjectId, Type);
        var work = site.State<Extraction>();
        // Sent in the last second of a cycle that has run out since: done, and free.
        if (player.IsLate(Countdown.Of(site)))
            return;
        Refusal.Unless(work.StockId is not null, "There is nothing to skip.");
        var units = Math.Min(Room(player, site), player.UnitsIn(player.Objects[work.StockId.Value]));
        player.PayToSkip("extraction_skip", work.End + units * player.AttributesOf<ExtractionRecord>(site).Cycle);
        // Runs all remaining cycles at once. FinishCycle calls End when the stock is empty or the
        // site full, and that clears the time that this loop tests.
        while (work.End is not null)
            FinishCycle(player, site);
        Count(player, site, "extraction_skip");
    }

    [Use(Type)]
    static void Collect(Player player, VillageObject site, int count)
    {
        var (work, attributes) = (site.State<Extraction>(), player.AttributesOf<ExtractionRecord>(site));
        // StockId is not looked at, so a site can be emptied while its worker carries on.
        Refusal.Unless(work.Amount > 0 && count == 1, "There is nothing to collect.");
        player.PayAt(site, "object_use", attributes.UsageCosts);
        player.Gain("usage_costs", new Cost(attributes.ResourceId, work.Amount));
        player.Gain("object_use", attributes.UsageCosts);
        // Only after the gain above, which reads Amount. The site has its full Capacity as room
        // again.
        work.Amount = 0;
        Count(player, site, "extraction_collect");
        Count(player, site, "object_get_result");
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        IsSite(player, owned) && owned.State<Extraction>() is var work
            ? new
            {
                extraction = new
                {
                    resource_amount = work.Amount,
                    user_character_index = work.StockId is null ? 0 : player.WorkersAt(owned).FirstOrDefault()?.Id,
                    time_left = player.TimeLeft(work.End),
                    target_user_object_index = work.StockId ?? 0,
                },
            }
            : null;

    [On]
    static void Advance(Player player, TimePassed _)
    {
        // BusySites returns a list made beforehand, so ending a job in the loop does not disturb
        // the walk through the sites.
        foreach (var site in BusySites(player))
        {
            // Several cycles may have passed since the last call. With an end at 1000, a Cycle of
            // 60 and the time at 1130, those ending at 1000, 1060 and 1120 are finished and the
            // next ends at 1180.
            while (player.RunsOut(Countdown.Of(site), site.State<Extraction>().End))
                FinishCycle(player, site);
            // A job cannot go on without its worker. If FinishCycle has just ended it, End may run
            // again, which it allows for by accepting a null StockId.
            if (!player.WorkersAt(site).Any())
                End(player, site);
        }
    }

    // A blast can take a stock from under its worker.
    [On]
    static void Abandon(Player player, ObjectRemoved removed)
    {
        foreach (var site in BusySites(player).Where(site => site.State<Extraction>().StockId == removed.Object.Id))
            End(player, site);
    }

    /// <summary>
    /// A busy site refuses every change announced this way. An idle one that still holds goods may
    /// only be upgraded, so the other changes must wait until it is collected.
    /// </summary>
    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (!IsSite(player, changing.Object))
            return;
        var work = changing.Object.State<Extraction>();
        Refusal.Unless(work.StockId is null, "The site is busy.");
        Refusal.Unless(work.Amount == 0 || changing.Change == ObjectChange.Upgrade, "The site is not empty.");
    }

    /// <summary>
    /// Needs a busy site, as StockId is read without a test. If the stock no longer exists, nothing
    /// is added and the job ends.
    /// </summary>
    static void FinishCycle(Player player, VillageObject site)
    {
        var (work, attributes) = (site.State<Extraction>(), player.AttributesOf<ExtractionRecord>(site));
        // A load is at least 1 and never more than the room left: with a Delta of 5 and room for
        // 3, it asks for 3. Amount grows by what TakeUnits reports.
        if (player.Objects.TryGetValue(work.StockId!.Value, out var stock))
            work.Amount += player.TakeUnits(stock, Math.Min(Math.Max(1, attributes.Delta), Room(player, site)));
        // Counted from the end of the last cycle and not from now, so time that passed unprocessed
        // is not lost.
        work.End += attributes.Cycle;
        if (stock is null || player.UnitsIn(stock) == 0 || Room(player, site) == 0)
            End(player, site);
    }

    static void End(Player player, VillageObject site)
    {
        var work = site.State<Extraction>();
        // The stock may already be gone, and then there is no SiteId to clear. Otherwise this must
        // come before StockId is cleared, or the stock would stay marked as worked.
        player.Objects.GetValueOrDefault(work.StockId ?? 0)?.State<Stock>().SiteId = null;
        (work.StockId, work.End) = (null, null);
        player.ReleaseWorkers(site);
    }

    /// <summary>
    /// The attributes list the deeds that the callers pass. Each is raised with the site's library
    /// id, not the Id of the single site.
    /// </summary>
    [Counts("extraction_collect")]
    [Counts("extraction_skip")]
    [Counts("extraction_stop")]
    [Counts("object_get_result")]
    [Counts("object_start_work")]
    static void Count(Player player, VillageObject site, string deed) =>
        player.Raise(new Deed(deed) { ObjectId = site.ObjectId });

    /// <summary>
    /// Start, Skip and FinishCycle all measure fullness here; 0 means full, as with a Capacity of
    /// 20 and an Amount of 20.
    /// </summary>
    static int Room(Player player, VillageObject site) =>
        player.AttributesOf<ExtractionRecord>(site).Capacity - site.State<Extraction>().Amount;

    static List<VillageObject> BusySites(Player player) =>
        [
            .. player.Objects.Values.Where(owned =>
                IsSite(player, owned) && owned.State<Extraction>().StockId is not null
            ),
        ];

    static bool IsSite(Player player, VillageObject owned) => player.TypeOf(owned).Type == Type;
}
